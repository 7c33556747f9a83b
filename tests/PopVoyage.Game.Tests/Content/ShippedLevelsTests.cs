/*
 * Loads every level file through the real loader and catalogue, resolves the random colours, and
 * compares the results with the information file that LoadMap reads. All steps share one log,
 * which must still be empty at the end.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Resources;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Tests.Bubbles;

namespace PopVoyage.Game.Tests.Content;

/// <summary>The level files copied next to the program load and hold only catalogue kinds.</summary>
public sealed class ShippedLevelsTests
{
    [Fact]
    public void Every_shipped_level_loads_cleanly_with_known_kinds_and_is_listed_in_the_information_file()
    {
        var log = new MemoryLog();
        var catalogue = new BubbleManager(BubbleCatalog.Create(), new FakeBoardColors(), new GameRandom(1), log);
        var loader = new MapLoader(new ResourceLoader(ResourceLoader.DefaultRoot, log), log, catalogue.KindOfLevelId);
        // Zero is allowed in a level table although it has no record in the catalogue.
        var ids = BubbleCatalog.Create().Select(d => d.ID).Append(0).ToHashSet();
        int count = Directory.GetFiles(Path.Combine(ResourceLoader.DefaultRoot, "Levels"), "level_*.json").Length;

        var modes = new List<int>();
        // GetMap counts from 0, while the level numbers compared below run from 1 to count.
        for (int n = 0; n < count; n++)
        {
            var level = loader.GetMap(n);
            Assert.True(level is not null, string.Join("\n", log.Lines));
            // Rewrites the table in place and must come before the check, since placeholders such
            // as 171 have no record. Seeding with the level's index makes a failure repeatable.
            MathUtils.ConverRandomColor(level.bubbles, level.row, level.col, new GameRandom(n));
            Assert.All(level.bubbles.Cast<int>(), id => Assert.Contains(id, ids));
            // Collected in level order, to be compared entry by entry with the objectives LoadMap
            // reads.
            modes.Add((int)MapData.ModeForTarget(level.nameTarget));
        }

        Assert.InRange(count, 30, GameDefine.MAX_LEVEL);
        Assert.True(loader.LoadMap());
        Assert.Equal(Enumerable.Range(1, count), loader.levelNums);
        Assert.Equal(modes, loader.gameObjectives);
        Assert.Empty(log.Lines);
    }
}
