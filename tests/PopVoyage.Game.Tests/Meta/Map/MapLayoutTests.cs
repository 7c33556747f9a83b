/*
 * Checks the places computed for level buttons and island decorations, without running a scene.
 * Entries is built once and only read; the test that damages a database builds its own. Positions
 * are measured against the MapLayout sizes, so a change to those moves the expected values with
 * it, while the repeat of 75 levels is fixed in the test rows.
 */
using System.Numerics;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Map;

namespace PopVoyage.Game.Tests.Meta.Map;

public sealed class MapLayoutTests
{
    private static readonly IReadOnlyList<LevelSelectData> Entries = LevelSelectDatabase.CreateDefault().levelSelectDatas;

    [Fact]
    public void Every_level_has_one_entry_in_order_and_a_second_build_gives_the_same_places()
    {
        Assert.Equal(GameDefine.MAX_LEVEL, Entries.Count);
        Assert.Equal(Enumerable.Range(1, GameDefine.MAX_LEVEL), Entries.Select(e => e.levelID));
        var again = LevelSelectDatabase.CreateDefault().levelSelectDatas;
        Assert.Equal(Entries.Select(e => e.position), again.Select(e => e.position));
    }

    [Fact]
    public void The_path_climbs_with_even_steps_and_every_button_stands_on_its_own_island()
    {
        // The first and last buttons sit at the ends of an island's path, so there is one step
        // fewer than there are buttons.
        float step = MapLayout.PathLength() / (MapLayout.LevelPerChapter - 1);
        for (int i = 0; i < Entries.Count; i++)
        {
            var p = Entries[i].position;
            // The index is zero-based and the division drops the remainder, so the first
            // LevelPerChapter entries fall on island 0.
            int island = i / MapLayout.LevelPerChapter;
            // Height measured from the middle of the button's own island; the next check keeps it
            // at least one unit inside both edges.
            float local = p.Y - MapLayout.ChapterY(island);
            Assert.InRange(local, -MapLayout.ChapterHeight / 2f + 1f, MapLayout.ChapterHeight / 2f - 1f);
            Assert.InRange(MathF.Abs(p.X), 0f, MapLayout.ChapterWidth / 2f - 1f);
            if (i == 0) continue;
            var prev = Entries[i - 1].position;
            Assert.True(p.Y > prev.Y, $"level {i + 1} is not above level {i}");
            float gap = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(prev.X, prev.Y));
            // within an island the steps along the path are even (a chord is a little shorter
            // than its arc); the step onto the next island crosses its bridge
            if (i % MapLayout.LevelPerChapter != 0) Assert.InRange(gap, 0.9f * step, step + 0.01f);
            else Assert.InRange(gap, MapLayout.ChapterLinkHeight, 3f * step + MapLayout.ChapterLinkHeight);
        }
    }

    [Theory]
    [InlineData(1, 76)]
    [InlineData(75, 150)]
    [InlineData(1000, 1075)]
    [InlineData(2925, 3000)]
    public void Levels_repeat_three_chapters_higher(int level, int repeat)
    {
        // The rows are 75 levels apart, so a lift of exactly three chapters implies 25 levels to a
        // chapter. X must match exactly, while Y allows 0.01 for float rounding at great heights.
        var a = Entries[level - 1].position;
        var b = Entries[repeat - 1].position;
        Assert.Equal(a.X, b.X);
        Assert.Equal(a.Y + 3f * (MapLayout.ChapterHeight + MapLayout.ChapterLinkHeight), b.Y, 0.01f);
    }

    [Fact]
    public void Recalculating_keeps_the_first_chapters_and_rebuilds_the_rest()
    {
        var database = LevelSelectDatabase.CreateDefault();
        // Index 200 is level 201, moved off its place, and the next line drops levels 2001 to
        // 3000. The rebuild must put both right, giving the same ids and positions as the
        // untouched Entries.
        database.levelSelectDatas[200].position = new Vector3(9f, 9f, 0f);
        database.levelSelectDatas.RemoveRange(2000, 1000);
        database.ReCalculateSelectDatabase(MapLayout.LevelPerChapter, MapLayout.ChapterHeight, MapLayout.ChapterLinkHeight);
        Assert.Equal(Entries.Select(e => (e.levelID, e.position)), database.levelSelectDatas.Select(e => (e.levelID, e.position)));
    }

    [Fact]
    public void Island_decorations_keep_off_the_path_and_repeat_exactly()
    {
        var path = MapLayout.PathByLength(0.1f);
        for (int theme = 0; theme < MapThemes.All.Length; theme++)
        {
            // The second call with the same theme and count must return the same places in the
            // same order. A decoration's distance is taken to the nearest path sample and must
            // exceed one unit.
            var places = MapDecorLayout.For(theme, MapThemes.All[theme].Decor.Length);
            Assert.NotEmpty(places);
            Assert.Equal(places, MapDecorLayout.For(theme, MapThemes.All[theme].Decor.Length));
            foreach (var (place, _) in places)
                Assert.True(path.Min(q => Vector2.Distance(q, place)) > 1f, $"theme {theme}: {place} stands on the path");
        }
    }
}
