/*
 * Checks the clock that slows ambient motion to rest when nobody is active and brings it back
 * afterwards. The tests load a small scene, step the headless host by a number of frames worked
 * out from the clock's own constants, and read Speed, where 1 is full pace and 0 is rest. Quiet
 * time or the Away flag leads to rest, and input or clearing the flag wakes the clock. The last
 * test checks which tweens and skeleton clips follow this clock and which keep normal time.
 */
using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using static PopVoyage.Engine.Tests.Animation.TestSkeleton;

namespace PopVoyage.Engine.Tests.Timing;

public class AmbientClockTests
{
    /// <summary>
    /// A power of two, so frame times add up exactly in floating point and the frame counts below
    /// do not drift.
    /// </summary>
    private const float Frame = 1f / 64f;
    private readonly HeadlessHost host = new(frameTime: Frame);

    private AmbientClock Ambient => host.Host.Time.Ambient;

    private void Load(Action<Engine.Scene.Scene> build)
    {
        host.Scenes.Register("T", scene => build(scene));
        host.LoadScene("T");
    }

    /// <summary>
    /// Rounds up to the frame in which the time is complete: 0.1 seconds is 6.4 frames, so 7.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / Frame);

    [Fact]
    public void Pace_settles_after_the_quiet_time_and_wakes_on_input()
    {
        Load(_ => { });
        host.Step(Frames(AmbientClock.QuietSeconds) - 2);
        Assert.Equal(1f, Ambient.Speed);

        // Two frames reach the end of the quiet time and the rest cover half the settling, so the
        // speed is near the middle.
        host.Step(Frames(AmbientClock.SettleSeconds / 2f) + 2);
        Assert.InRange(Ambient.Speed, 0.3f, 0.7f); // slowing down, not stopped in one frame
        host.Step(Frames(AmbientClock.SettleSeconds));
        Assert.Equal(0f, Ambient.Speed);

        host.Host.InputSource = new ScriptedInputSource([new InputEvent(0.0, InputEventKind.PointerMove, new Vector2(10, 10))]);
        host.Step(Frames(AmbientClock.WakeSeconds) + 1);
        Assert.Equal(1f, Ambient.Speed);
    }

    [Fact]
    public void Away_window_settles_at_once_and_its_return_wakes_it()
    {
        Load(_ => { });
        Ambient.Away = true;
        // The quiet time is not stepped through here, so the speed can reach 0 only if Away starts
        // the settling directly.
        host.Step(Frames(AmbientClock.SettleSeconds) + 1);
        Assert.Equal(0f, Ambient.Speed);

        Ambient.Away = false;
        host.Step(Frames(AmbientClock.WakeSeconds) + 1);
        Assert.Equal(1f, Ambient.Speed);
    }

    [Fact]
    public void Ambient_tweens_and_looping_clips_rest_while_plain_ones_go_on()
    {
        Engine.Scene.Node decor = null!, mover = null!;
        SkeletonAnimation idle = null!, action = null!;
        Load(scene =>
        {
            decor = scene.CreateNode("decor");
            mover = scene.CreateNode("mover");
            decor.DoLocalMove(new Vector2(100, 0), 1f).SetLoops(-1, LoopType.Yoyo).SetAmbient();
            // Lasts 60 seconds, so the tween is still under way when the positions are compared.
            mover.DoLocalMove(new Vector2(100, 0), 60f);
            idle = scene.CreateNode("idle").AddComponent(new SkeletonAnimation(Arm()));
            idle.SetAnimation(0, "Swing", loop: true);
            action = scene.CreateNode("action").AddComponent(new SkeletonAnimation(Arm()));
            action.SetAnimation(0, "Swing", loop: false);
            action.AddAnimation(0, "Swing", loop: true, delay: 30f); // queued: the game may wait on it
        });
        Ambient.Away = true;
        host.Step(Frames(AmbientClock.SettleSeconds) + 1);

        var (decorAt, moverAt) = (decor.LocalPosition, mover.LocalPosition);
        var (idleAt, actionAt) = (idle.State.GetCurrent(0)!.TrackTime, action.State.GetCurrent(0)!.TrackTime);
        // Sampled at full rest, so the ambient tween and the looping clip must match exactly after
        // eight more frames, while the plain tween and the clip with a queued follower must have
        // moved.
        host.Step(8);
        Assert.Equal(decorAt, decor.LocalPosition);
        Assert.Equal(idleAt, idle.State.GetCurrent(0)!.TrackTime);
        Assert.NotEqual(moverAt, mover.LocalPosition);
        Assert.NotEqual(actionAt, action.State.GetCurrent(0)!.TrackTime);
    }
}
