/*
 * Checks that the spawner keeps only what is near the view active and returns the rest to pools
 * for reuse. The tests move the view with ViewAt, which steps three frames so the spawner can
 * catch up, and then read its active and inactive lists. New buttons are counted by ButtonsMade,
 * through the wrapped buttonPrefab, while chapters and links are counted as active plus inactive.
 * AssertOnlyNearbyButtons holds the rules for buttons that two of the tests share.
 */
using PopVoyage.Game.Content;

namespace PopVoyage.Game.Tests.Meta.Map;

public sealed class SpawnerTests
{
    [Fact]
    public void A_fresh_install_opens_on_level_one_with_only_its_neighbourhood_made()
    {
        using var map = new MapScene();
        var spawner = map.Spawner;
        var target = spawner.TargetPoint(1, last: true);

        Assert.Equal(target, spawner.avatar!.Position);
        Assert.Equal(map.Controller.minY, map.CameraY); // the first frames clamp the view into the map
        Assert.NotNull(map.Button(1));
        Assert.InRange(spawner.activeButtonList.Count, 10, 30);
        AssertOnlyNearbyButtons(map);
        Assert.Contains(spawner.activeChapterList, c => c.chapterID == 0);
    }

    [Fact]
    public void Scrolling_far_and_back_reuses_buttons_and_pictures_instead_of_making_more()
    {
        using var map = new MapScene();
        float top = map.Controller.maxY;
        float[] stops = [20f, 80f, 300f, top, 1500f, 40f, 0f];

        // The first pass fills the pools. The counts taken after it are the baseline that three
        // more rounds over the same stops must not raise.
        foreach (float y in stops) map.ViewAt(y);
        int buttons = map.ButtonsMade;
        int chapters = map.Spawner.activeChapterList.Count + map.Spawner.inactiveChapterList.Count;
        int links = map.Spawner.activeChapterLink.Count + map.Spawner.inactiveChapterLink.Count;

        for (int round = 0; round < 3; round++)
            foreach (float y in stops)
            {
                map.ViewAt(y);
                AssertOnlyNearbyButtons(map);
            }

        Assert.Equal(buttons, map.ButtonsMade);
        Assert.Equal(chapters, map.Spawner.activeChapterList.Count + map.Spawner.inactiveChapterList.Count);
        Assert.Equal(links, map.Spawner.activeChapterLink.Count + map.Spawner.inactiveChapterLink.Count);
        // a walk through the whole map never needs more than a screenful or two of buttons
        Assert.InRange(buttons, 1, 3 * MapLayout.LevelPerChapter);
    }

    [Fact]
    public void Pictures_far_from_the_view_go_back_to_their_pools()
    {
        using var map = new MapScene();
        map.ViewAt(1000f);
        var spawner = map.Spawner;
        // Islands are spaced one chapter plus one link apart, starting at height 0, so the rounded
        // quotient is the index of the island nearest to the view.
        int near = (int)MathF.Round(1000f / (MapLayout.ChapterHeight + MapLayout.ChapterLinkHeight));

        Assert.All(spawner.activeChapterList, c => Assert.InRange(c.chapterID, near - 2, near + 2));
        // A link is known by the island below it, so a bottom id of near + 1 already reaches up to
        // island near + 2. That is why its upper limit is one lower than the chapters'.
        Assert.All(spawner.activeChapterLink, l => Assert.InRange(l.bottomChapterID, near - 2, near + 1));
        Assert.All(spawner.inactiveChapterList, c => Assert.False(c.Node.ActiveSelf));
        Assert.Contains(spawner.inactiveChapterList, c => c.chapterID == 0);
        // a picture keeps the theme of its template wherever it is shown
        Assert.All(spawner.activeChapterList, c => Assert.Equal(c.chapterID % MapThemes.All.Length, c.chapterPrefabIndex));
        Assert.All(spawner.activeChapterList, c => Assert.Equal(spawner.ChapterLocalY(c.chapterID), c.Node.LocalPosition.Y));
    }

    [Fact]
    public void Scroll_bounds_run_from_just_below_the_first_island_to_the_top_of_the_last_full_chapter_clear_of_the_lives_bar()
    {
        using var map = new MapScene();
        // The camera's size is half the view's height. At minY the view's lower edge is minY - s =
        // -e - 0.5, half a unit below the first island. At maxY its upper edge lies 2 * s *
        // TopBandShare above the top of the island with index 119, which leaves the top band free.
        float s = map.Spawner.mapCamera!.OrthographicSize;
        float e = MapLayout.ChapterHeight / 2f;
        Assert.Equal(-e + s - 0.5f, map.Controller.minY, 0.001f);
        Assert.Equal(e + (MapLayout.ChapterHeight + MapLayout.ChapterLinkHeight) * 119 - s * (1f - 2f * MapLayout.TopBandShare), map.Controller.maxY, 0.01f);
    }

    private static void AssertOnlyNearbyButtons(MapScene map)
    {
        var spawner = map.Spawner;
        // The limit is wider than areaOfEffect by the trigger margin, minUpdateRange and half a
        // unit, so a button slightly outside the area still passes.
        float reach = spawner.areaOfEffect + MapSceneValues.TriggerMargin + spawner.minUpdateRange + 0.5f;
        foreach (var button in spawner.activeButtonList)
        {
            Assert.True(button.Node.ActiveSelf);
            Assert.InRange(button.Node.Position.Y, spawner.Node.Position.Y - reach, spawner.Node.Position.Y + reach);
        }
        // Equal counts mean no level is shown by two active buttons at once.
        Assert.Equal(spawner.activeButtonList.Count, spawner.activeButtonList.Select(b => b.currentID).Distinct().Count());
        Assert.All(spawner.inactiveButtonList, b => Assert.False(b.Node.ActiveSelf));
    }
}
