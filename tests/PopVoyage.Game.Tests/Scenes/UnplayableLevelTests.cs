/*
 * Opens level 1 from a temporary resource folder whose level file is missing, broken or
 * unplayable, and follows the player back to the map. The constructor prepares the folder before
 * the host is made over it, and each case may then add its own level file before the scene loads.
 * The test checks the notice card, the lives and the current level, both while the card is up and
 * after it is closed.
 */
using PopVoyage.Engine;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Core;
using PopVoyage.Game.Lives;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tests.Core;

namespace PopVoyage.Game.Tests.Scenes;

/// <summary>A level whose file cannot be played, opened as the map opens it.</summary>
public sealed class UnplayableLevelTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("levels").FullName;
    private readonly MemoryStore store = new();
    private readonly HeadlessHost host;

    public UnplayableLevelTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        Directory.CreateDirectory(Path.Combine(root, "LevelsInfo"));
        // The shared level info is the real file, which leaves the level file as the part that
        // varies between cases. Levels itself starts out empty.
        File.Copy(Path.Combine(Engine.Resources.ResourceLoader.DefaultRoot, "LevelsInfo", "levelInfo.json"), Path.Combine(root, "LevelsInfo", "levelInfo.json"));
        host = new HeadlessHost(seed: 3, store: store, resourceRoot: root);
    }

    private PlayerData PlayerData => PlayerData.Of(host.Host);

    public void Dispose()
    {
        // The host goes first because it was built over this folder, which is then deleted with
        // its contents.
        host.Dispose();
        Directory.Delete(root, true);
    }

    /// <summary>
    /// Null writes no file at all, and the second entry is JSON cut off in the middle. The
    /// remaining entries are built by the level helper, so it is their content that has to be
    /// refused.
    /// </summary>
    public static TheoryData<string?> Files => new()
    {
        null,
        "{ \"bubbles\": [",
        LevelJson.Level("type_4", (999, 0, 1), (1, 1, 1)),
        LevelJson.Level("type_4", (7, 0, 1), (100, 1, 1)),
        LevelJson.Level("type_2", (1, 3, 5), (2, 4, 6)),
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_player_is_told_and_goes_back_to_the_map_without_losing_a_life(string? file)
    {
        // File names count from zero, so level_0.json belongs to level 1.
        if (file != null) File.WriteAllText(Path.Combine(root, "Levels", "level_0.json"), file);
        PlayerData.SetLives(3);
        PlayerData.CurrentLevel = 1;
        host.Scenes.Register(MainGameScene.Name, scene =>
        {
            // The lookups keep an existing card or life manager from being created a second time
            // if the scene is built again.
            if (scene.Host.Services.Find<NoticeCard>() == null) NoticeCard.Create(scene);
            if (scene.Host.Services.Find<LiveManager>() == null) scene.CreateNode(nameof(LiveManager)).AddComponent<LiveManager>();
            MainGameScene.Build(scene, new AudioTableData([]));
        });
        // A bare node stands for the map, since the test looks only at the name of the active
        // scene.
        host.Scenes.Register(SelectLevelScene.Name, scene => scene.CreateNode("Map"));

        host.LoadScene(MainGameScene.Name);
        host.Step(30);

        var card = host.Get<NoticeCard>();
        Assert.Equal("Level 1 cannot be played", card.Showing?.Title);
        Assert.Equal("Back to map", card.Showing?.Button);
        Assert.Equal(MainGameScene.Name, host.Scenes.Active?.Name);
        // closing the window now costs nothing either
        ProcessServices.OnApplicationQuit(host.Host);
        // Three lives were set at the start, so a life charged on quitting would show here as 2.
        Assert.Equal(3, PlayerData.GetLives());

        card.Close();
        Assert.True(host.StepUntil(() => host.Scenes.Active?.Name == SelectLevelScene.Name, 120), "the map never opened");
        Assert.Null(card.Showing);
        Assert.Equal(3, PlayerData.GetLives());
        Assert.Equal(1, PlayerData.CurrentLevel);
    }
}
