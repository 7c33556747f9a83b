/*
 * Runs the way from the loading screen through the home to the map or the first level, on the
 * scenes that HomeFlowScene registers. A test calls StartToHome, or loads the Loading scene itself
 * when it has to act before the intro ends, then clicks playBtn and steps the host until the
 * active scene changes. Where PLAY leads depends on the stored "is_firt_open_app", so tests reuse
 * or prepare a MemoryStore to be a first or a later launch. LoadingManager covers the old scene,
 * loads the next and uncovers it, and the waits are built from its FadeSeconds and RevealSeconds.
 */
using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Storage;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Home;
using PopVoyage.Game.Loading;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta;

public sealed class HomeFlowTests
{
    [Fact]
    public void The_first_launch_plays_the_first_level_and_later_launches_open_the_map()
    {
        // One store outlives the three runs, while each run's host is disposed at the end of its
        // turn, so only stored data carries over from launch to launch.
        var store = new MemoryStore();
        foreach (var expected in new[] { GameManager.SCENE_MAINSCENE, GameManager.SCENE_SELECTMAP, GameManager.SCENE_SELECTMAP })
        {
            using var run = new HomeFlowScene(store);
            var home = run.StartToHome();
            Assert.Equal(expected == GameManager.SCENE_MAINSCENE, home.firstTimeOpenApp);

            home.playBtn!.Click();
            Assert.True(run.Host.StepUntil(() => run.ActiveScene == expected, maxFrames: 200));
            // This is the value that sends the next launch to the map.
            Assert.Equal(1, store.GetInt("is_firt_open_app"));
            Assert.Contains("home_scene", run.Analytics.Events);
        }
    }

    /// <summary>
    /// The comparison is strict: a best level of 10 gets no advert, 11 is the first that does.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_home_offers_its_advert_once_the_player_is_past_the_remote_level(int bestLevel, bool offered)
    {
        using var run = new HomeFlowScene();
        run.PlayerData.BestLevelFinish = bestLevel;

        var home = run.StartToHome();

        Assert.Equal(offered, home.displayHomeAds);
    }

    [Fact]
    public void The_intro_ends_with_the_cast_in_place_and_the_play_button_pulsing_and_usable()
    {
        using var run = new HomeFlowScene();
        var home = run.StartToHome();

        // The last argument is a number of decimals here, not a tolerance.
        Assert.Equal(0f, home.mainCam!.Node.Position.Y, 3);
        Assert.Equal(0f, home.groupTree_1!.LocalPosition.X, 3);
        Assert.Equal(0f, home.groupTree_2!.LocalPosition.X, 3);
        Assert.True(home.pig!.ActiveSelf && home.soc!.ActiveSelf);
        Assert.Equal(0.8f, home.title!.LocalScale.X, 3);
        Assert.Equal(1.15f, home.mooka!.LocalScale.X, 3);
        Assert.Equal(1.25f, home.mooka.LocalPosition.X, 2);
        Assert.Equal(-3.6f, home.mooka.LocalPosition.Y, 2);
        Assert.Equal("Floating", home.mookaSkel!.State.GetCurrent(0)!.Clip.Name);
        Assert.Equal("Idle_after_jump", home.balloonSkel!.State.GetCurrent(0)!.Clip.Name);
        Assert.All(home.parallaxes, layer => Assert.True(layer.Enabled));

        var play = home.playBtn!;
        Assert.True(play.IsInteractable);
        // The pulse starts from a scale of 1, so half a second in it has to be visibly above that
        // but no more than 5% larger.
        run.Host.StepSeconds(0.5f);
        Assert.InRange(play.Node.LocalScale.X, 1.001f, 1.05f);

        // the first-load scenery has been handed over and put away
        Assert.False(run.Manager.firstLoadingObj!.ActiveSelf);
        Assert.False(run.Manager.firstLoadRtCanvas!.Node.ActiveSelf);
    }

    [Fact]
    public void The_play_button_is_up_and_leads_on_while_the_intro_still_plays()
    {
        using var run = new HomeFlowScene(PlayedBefore());
        run.Host.LoadScene(LoadingScene.Name);
        // StartToHome would step until the intro is over, so this waits for PlayReady instead,
        // which comes earlier.
        Assert.True(run.Host.StepUntil(() => run.Host.Host.Services.Find<UIHomeController>() is { PlayReady: true }, maxFrames: 900));
        var home = run.Host.Get<UIHomeController>();

        // Guards the test itself: if the intro had already ended, the click would prove nothing.
        Assert.False(home.IntroDone);
        Assert.True(home.playBtn!.IsInteractable);
        Assert.InRange(home.playBtn.Node.LocalScale.X, 0.99f, 1.05f);
        Assert.Contains(run.Host.Log.Lines, line => line == "Home: PLAY can be tapped");
        home.playBtn.Click();
        Assert.True(run.Host.StepUntil(() => run.ActiveScene == GameManager.SCENE_SELECTMAP, maxFrames: 200));
    }

    [Fact]
    public void The_first_load_brings_the_home_as_soon_as_it_is_built()
    {
        using var run = new HomeFlowScene(PlayedBefore());
        run.Host.LoadScene(LoadingScene.Name);
        Assert.True(run.Host.StepUntil(() => run.ActiveScene == GameManager.SCENE_HOME, maxFrames: 900));
        // Unscaled time isn't affected by the time scale, so it shows how long the run has really
        // taken. Less than half a fade rules out that the home waited for a whole one.
        Assert.True(run.Host.Host.Time.UnscaledTime < LoadingManager.FadeSeconds / 2f, "the home waited for the loading screen's fade");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_or_key_during_the_intro_hurries_it_to_its_usual_end(bool key)
    {
        using var run = new HomeFlowScene(PlayedBefore());
        run.Host.LoadScene(LoadingScene.Name);
        Assert.True(run.Host.StepUntil(() => run.Host.Host.Services.Find<UIHomeController>() is { PlayReady: true }, maxFrames: 900));
        var home = run.Host.Get<UIHomeController>();
        Assert.False(home.IntroDone);

        // on the sky, away from the play button
        InputEvent[] press = key
            ? [new(0.0, InputEventKind.KeyDown, Key: Key.Space), new(0.05, InputEventKind.KeyUp, Key: Key.Space)]
            : [new(0.0, InputEventKind.PointerDown, new Vector2(270, 100)), new(0.05, InputEventKind.PointerUp)];
        // Press and release are 0.05 s apart, so both arrive well within the frames stepped below.
        run.Host.Host.InputSource = new ScriptedInputSource(press);
        // The small limit is the point of the test: 40 frames are about two thirds of a second,
        // too few for the intro at its own pace.
        Assert.True(run.Host.StepUntil(() => home.IntroDone, maxFrames: 40), "the intro was not hurried");

        // Hurrying must leave the time scale at 1, or everything after the intro would run at the
        // wrong speed.
        Assert.Equal(1f, run.Host.Host.Time.TimeScale);
        Assert.Equal(0f, home.mainCam!.Node.Position.Y, 3);
        Assert.Equal(0.8f, home.title!.LocalScale.X, 3);
        Assert.Equal("Floating", home.mookaSkel!.State.GetCurrent(0)!.Clip.Name);
        // The tap only hurries the intro; it must not count as PLAY and start a switch.
        Assert.Equal(GameManager.SCENE_HOME, run.ActiveScene);
    }

    /// <summary>
    /// A store as a first launch leaves it, so that PLAY opens the map and not the first level.
    /// </summary>
    private static MemoryStore PlayedBefore()
    {
        var store = new MemoryStore();
        store.SetInt("is_firt_open_app", 1);
        return store;
    }

    [Fact]
    public void The_real_map_uncovers_itself_when_it_starts()
    {
        using var run = new HomeFlowScene(PlayedBefore(), realMap: true);
        run.StartToHome().playBtn!.Click();

        Assert.True(run.Host.StepUntil(() => run.ActiveScene == GameManager.SCENE_SELECTMAP, maxFrames: 300));
        // The cover comes down only if the map asks for it when it starts; otherwise it would
        // still be active after this wait.
        run.Host.StepSeconds(LoadingManager.RevealSeconds + 0.1f);

        Assert.False(run.Manager.rtCanvas!.Node.ActiveSelf);
    }

    [Fact]
    public void A_switch_is_covered_for_a_second_before_loading_and_uncovered_after_activation()
    {
        // The store is empty, so this is a first launch and the switch leads to the main scene.
        using var run = new HomeFlowScene();
        run.StartToHome().playBtn!.Click();
        var cover = run.Manager.rtCanvas!;
        var bars = run.Manager.loadprogress;

        run.Host.StepSeconds(0.5f);
        Assert.True(cover.Node.ActiveSelf);
        // Part of the way through the fade, with a wide range so that the test doesn't depend on
        // its curve.
        Assert.InRange(cover.Alpha, 0.3f, 0.9f);
        Assert.True(run.Manager.loadingAnim!.Node.ActiveSelf);
        // Nothing is loading while the cover is still rising.
        Assert.All(bars, bar => Assert.Equal(0f, bar.Value));

        // the bars follow the staged build, then show 1 from activation on
        var seen = new List<float>();
        // The condition runs after each step and notes the bar before it checks the scene, so seen
        // holds the bar's whole course up to activation.
        Assert.True(run.Host.StepUntil(() =>
        {
            seen.Add(bars[0].Value);
            return run.ActiveScene == GameManager.SCENE_MAINSCENE;
        }, maxFrames: 200));
        // A list that equals its own sorted copy never goes down.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.Contains(seen, v => v > 0f && v < LoadingManager.ActivationProgress);
        Assert.Equal(1f, bars[0].Value);
        Assert.All(bars, bar => Assert.Equal(bars[0].Value, bar.Value));
        // The cover is still opaque when the new scene becomes active, so the change itself is
        // hidden.
        Assert.Equal(1f, cover.Alpha);

        run.Host.StepSeconds(LoadingManager.RevealSeconds + 0.05f);
        Assert.False(cover.Node.ActiveSelf);
        Assert.False(run.Manager.loadingAnim.Node.ActiveSelf);
        Assert.Equal(0f, cover.Alpha);
    }

    [Fact]
    public void The_load_starts_only_when_the_cover_is_up()
    {
        using var run = new HomeFlowScene();
        run.StartToHome().playBtn!.Click();
        // Stops just short of the end of the fade, the last moment at which the old scene must
        // still be active and the bars empty.
        run.Host.StepSeconds(LoadingManager.FadeSeconds - 0.05f);
        Assert.Equal(GameManager.SCENE_HOME, run.ActiveScene);
        Assert.Equal(0f, run.Manager.loadprogress[0].Value);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_is_logged_and_the_current_one_uncovered()
    {
        using var run = new HomeFlowScene();
        run.StartToHome();
        run.Manager.LoadScene("Nowhere");
        // Long enough for the cover to rise fully, the load to fail and the cover to go again, so
        // the player isn't left behind it.
        run.Host.StepSeconds(LoadingManager.FadeSeconds + LoadingManager.RevealSeconds + 0.1f);

        Assert.Equal(GameManager.SCENE_HOME, run.ActiveScene);
        Assert.False(run.Manager.rtCanvas!.Node.ActiveSelf);
        Assert.True(run.Host.Log.Contains("LoadingManager: scene \"Nowhere\" could not be loaded; staying here"));
    }

    [Fact]
    public void A_second_loading_manager_removes_itself_with_its_scenery()
    {
        using var run = new HomeFlowScene();
        run.StartToHome();
        var first = run.Manager;

        // The Loading scene builds its own LoadingManager again, while the first one has been kept
        // across the loads.
        run.Host.LoadScene(PopVoyage.Game.Scenes.LoadingScene.Name);
        run.Host.Step();

        Assert.Same(first, run.Host.Get<LoadingManager>());
        Assert.False(first.IsDestroyed);
        var copies = run.Host.Scenes.Active!.Roots.Where(r => r.Name == nameof(LoadingManager));
        // A copy may already be gone from the roots; those still listed must be destroyed.
        Assert.All(copies, copy => Assert.True(copy.IsDestroyed));
    }
}
