/*
 * Runs ObjectInstanceManager through a scene start and a dispose, and checks the analytics events,
 * the play count, the game state, the frame rate and the service registration. The events are
 * compared as a whole list, so their order counts too.
 */
using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Level;

public sealed class ObjectInstanceManagerTests
{
    /// <summary>
    /// The per-level event comes only while the level is below the limit: 7 under 8 has it, 7 under
    /// 7 does not. Names are padded to three digits, so 7 gives 007 and 1234 stays whole.
    /// </summary>
    [Theory]
    [InlineData(7, 8, new[] { "game_scene_play_007", "game_scene_play level=Integer:7", "game_scene_level level_name=Text:level_007" })]
    [InlineData(7, 7, new[] { "game_scene_play level=Integer:7", "game_scene_level level_name=Text:level_007" })]
    [InlineData(7, 3, new[] { "game_scene_play level=Integer:7", "game_scene_level level_name=Text:level_007" })]
    [InlineData(1234, 2000, new[] { "game_scene_play_1234", "game_scene_play level=Integer:1234", "game_scene_level level_name=Text:level_1234" })]
    [InlineData(0, 256, new[] { "game_scene_play_000", "game_scene_play level=Integer:0", "game_scene_level level_name=Text:level_000" })]
    public void The_scene_start_records_the_level_start(int level, int logEventLevelLimit, string[] events)
    {
        var analytics = new RecordingAnalytics();
        var registry = new ObjectInstanceManager(analytics, level, logEventLevelLimit);

        using var scene = new TestScene<ObjectInstanceManager>(registry, host =>
        {
            // Values the start must change: -1 to 60, GameOver to Waiting, 4 plays to 5.
            host.Time.TargetFrameRate = -1;
            GameSession.Of(host).GameState.state = GameState.State.GameOver;
            RunAnalytics.Of(host).countPlay = 4;
        });

        Assert.Equal(events, analytics.Events);
        Assert.Equal(5, scene.Host.RunAnalytics().countPlay);
        Assert.Equal(GameState.State.Waiting, scene.GameState.state);
        Assert.Equal(60, scene.Host.Host.Time.TargetFrameRate);
        Assert.Same(registry, scene.Host.Get<ObjectInstanceManager>());
        // Disposed early so that the lookup below can see the registration gone; the using then
        // disposes it again.
        scene.Dispose();
        Assert.Null(scene.Host.Host.Services.Find<ObjectInstanceManager>());
    }
}
