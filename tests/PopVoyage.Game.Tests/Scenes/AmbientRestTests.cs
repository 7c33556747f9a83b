/*
 * Counts the frames whose draw list differs from the one before, in three stages: movement at
 * first, none after the quiet and settling times, and movement again after a pointer event. One
 * FrameChanges serves all stages, so each count starts by comparing with the last frame observed.
 */
using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Tests.Meta;

namespace PopVoyage.Game.Tests.Scenes;

/// <summary>The home, the map and a level left alone come to rest, so the window has nothing to draw; the mouse wakes them.</summary>
public class AmbientRestTests
{
    public static TheoryData<string> Screens => new() { "home", "map", "level" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_left_alone_comes_to_rest_and_the_mouse_wakes_it(string screen)
    {
        var (host, owner) = Open(screen);
        using var _ = owner;
        var changes = new FrameChanges();
        // Without early movement, the later count of zero would prove nothing.
        Assert.True(FramesChanged(host, changes, 30) > 0, "nothing moved to begin with");

        host.StepSeconds(AmbientClock.QuietSeconds + AmbientClock.SettleSeconds);
        // The wait above was not observed, so this frame only renews the basis for comparison; its
        // own change is ignored.
        FramesChanged(host, changes, 1);
        Assert.Equal(0, FramesChanged(host, changes, 120));

        // a script's clock starts when it is handed over
        host.Host.InputSource = new ScriptedInputSource([new InputEvent(0.0, InputEventKind.PointerMove, new Vector2(20, 20))]);
        Assert.True(FramesChanged(host, changes, 10) > 0, "the mouse did not wake it");
    }

    private static int FramesChanged(HeadlessHost host, FrameChanges changes, int frames)
    {
        int changed = 0;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            changes.Observe(host.Host.Rendering.DrawList);
            if (!changes.Unchanged) changed++;
        }
        return changed;
    }

    /// <summary>
    /// The host belongs to the level or the flow, so the caller disposes of Owner and not of the
    /// host.
    /// </summary>
    private static (HeadlessHost Host, IDisposable Owner) Open(string screen)
    {
        if (screen == "level")
        {
            var level = new LevelInPlay(5, atlas: GameArt.Atlas);
            return (level.Host, level);
        }
        var flow = new HomeFlowScene(realMap: true);
        flow.Host.Host.Sprites.LoadAtlas(GameArt.Atlas);
        if (screen == "home") flow.StartToHome();
        else
        {
            // The map is loaded without StartToHome, so this branch creates the sound manager
            // itself, with an empty table, before the scene loads.
            SoundManager.Create(flow.Host.Scenes.Kept, new AudioTableData([]));
            flow.Host.LoadScene(SelectLevelScene.Name);
        }
        return (flow.Host, flow);
    }
}
