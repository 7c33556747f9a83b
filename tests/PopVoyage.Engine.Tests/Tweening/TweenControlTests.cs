/*
 * Checks the handle side of tweens: completing, killing, pausing, targets, delayed calls and
 * callbacks that throw. Most tests start a tween on the stage's node, step quarter-second frames
 * and compare positions with the calls recorded in a shared list. xUnit makes a new instance for
 * each test case, so neither the stage nor the list carries over. Several tests clear the list
 * midway, so that what follows is judged alone. The last test builds its own host, because it
 * needs other error handling than the stage.
 */
using System.Numerics;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Engine.Tests.Tweening;

public class TweenControlTests : IDisposable
{
    private readonly TweenStage stage = new();
    private readonly List<string> calls = new();
    private Node Node => stage.Node;

    public void Dispose() => stage.Dispose();

    /// <summary>A stand-in for a renderer: a component with a colour.</summary>
    private sealed class Tinted : Component
    {
        public Color Color = Color.White;
    }

    /// <summary>
    /// Records the three callbacks by name and returns the handle of the configured tween, so a
    /// test can wrap a tween where it makes it.
    /// </summary>
    private Tween Watched(Tween tween) =>
        tween.OnStart(() => calls.Add("start")).OnUpdate(() => calls.Add("update")).OnComplete(() => calls.Add("complete"));

    [Fact]
    public void A_tween_completes_once_and_then_its_handle_is_stale()
    {
        var tween = Watched(Node.DoMoveX(1f, 0.5f));
        // The tween lasts two frames, which gives two updates. The three extra frames and the
        // later Kill and Complete must add no call.
        stage.Step(5);
        Assert.Equal(new[] { "start", "update", "update", "complete" }, calls);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
        // A stale handle reports a duration of 0 instead of the 0.5 s that the tween had.
        Assert.Equal(0f, tween.Duration);

        tween.Kill();
        tween.Complete();
        Assert.Equal(4, calls.Count);
    }

    [Theory]
    [InlineData(0)] // killed before its first frame
    [InlineData(1)] // killed halfway
    public void A_killed_tween_stops_where_it_is_and_never_calls_back(int framesBeforeKill)
    {
        var tween = Watched(Node.DoMoveX(1f, 0.5f));
        // With 0 frames the tween has never started, so x stays 0. With 1 frame it is halfway, at
        // 0.5.
        stage.Step(framesBeforeKill);
        calls.Clear();
        tween.Kill();
        stage.Step(4);
        Assert.Empty(calls);
        Assert.Equal(framesBeforeKill * 0.5f, Node.Position.X, 4);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(1, LoopType.Restart, 2f)]
    [InlineData(2, LoopType.Yoyo, 0f)]  // an even number of yoyo loops ends at the start
    [InlineData(-1, LoopType.Yoyo, 2f)] // an endless loop ends at its end value
    public void Complete_jumps_to_where_the_last_loop_ends_and_completes_once(int loops, LoopType type, float endX)
    {
        var tween = Watched(Node.DoMoveX(2f, 1f).SetLoops(loops, type));
        stage.Step();
        calls.Clear();
        // Complete applies the end value through one last update and then completes. For two yoyo
        // loops that value is the start, 0, because the second loop runs backwards.
        tween.Complete();
        Assert.Equal(endX, Node.Position.X, 4);
        Assert.Equal(new[] { "update", "complete" }, calls);
        Assert.False(tween.IsActive);
        stage.Step(4);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Complete_before_the_first_frame_still_reads_the_start_and_completes()
    {
        Node.Position = new Vector2(5, 0);
        var tween = Watched(Node.DoMoveX(1f, 1f));
        // No frame has run, so Complete has to do the start step itself. That is why "start" is
        // recorded before the update.
        tween.Complete();
        Assert.Equal(1f, Node.Position.X);
        Assert.Equal(new[] { "start", "update", "complete" }, calls);
    }

    [Fact]
    public void A_stale_handle_does_not_control_the_tween_that_reuses_its_object()
    {
        var first = Node.DoMoveX(1f, 0.25f);
        stage.Step(2); // finished, and its object is back in the pool
        var second = Node.DoMoveX(3f, 1f);
        // These calls go through the handle of a finished tween and must not reach the second one,
        // which runs from 1 to 3 and stands at 2 after two frames.
        first.Kill();
        first.Pause();
        first.SetLoops(5);
        stage.Step(2);
        Assert.True(second.IsActive);
        Assert.Equal(2f, Node.Position.X, 4);
        Assert.Equal(1, second.Loops);
        Assert.False(first.IsActive);
        Assert.False(default(Tween).IsActive);
    }

    [Fact]
    public void Pause_holds_a_tween_until_play()
    {
        var tween = Node.DoMoveX(1f, 1f);
        stage.Step();
        tween.Pause();
        stage.Step(3);
        // The three paused frames add no progress, so x keeps the 0.25 of the first frame and goes
        // on from there after Play.
        Assert.Equal(0.25f, Node.Position.X, 4);
        Assert.False(tween.IsPlaying);
        tween.Play();
        stage.Step();
        Assert.Equal(0.5f, Node.Position.X, 4);
    }

    [Fact]
    public void A_destroyed_target_kills_its_tweens_silently()
    {
        // Three ways to bind a tween to a target are covered: a node method, a component passed to
        // To, and SetTarget on a tween made from plain delegates.
        var tinted = stage.AddNode("tinted").AddComponent<Tinted>();
        var move = Watched(Node.DoMoveX(1f, 1f));
        var tint = stage.Tweens.To(tinted, static t => t.Color, static (t, c) => t.Color = c, Color.Black, 1f)
            .OnComplete(() => calls.Add("tint complete"));
        var routed = stage.Tweens.To(() => 0f, _ => calls.Add("routed"), 1f, 1f).SetTarget(Node);
        stage.Step();
        calls.Clear();

        Node.Destroy();
        tinted.Destroy();
        stage.Step(8);
        Assert.Empty(calls);
        Assert.False(move.IsActive || tint.IsActive || routed.IsActive);
        // One frame took red a quarter of the way from 1 to 0, and it stays at 0.75 after the node
        // is destroyed.
        Assert.Equal(0.75f, tinted.Color.R, 4);
    }

    [Fact]
    public void Colours_and_alpha_tween_through_the_generic_maker()
    {
        var tinted = stage.AddNode("tinted").AddComponent<Tinted>();
        tinted.Color = new Color(1, 0, 0, 0);
        var color = new Color(1, 0, 0, 0);
        stage.Tweens.To(tinted, static t => t.Color, static (t, c) => t.Color = c, new Color(0, 0, 1, 1), 1f);
        stage.Tweens.To(() => color, c => color = c, color.WithAlpha(1f), 1f).SetEase(Ease.InQuad);
        stage.Step(2);
        // After half the time the linear tween is at the middle of both colours, while InQuad has
        // taken alpha to only 0.5 * 0.5 = 0.25.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), tinted.Color);
        Assert.Equal(0.25f, color.A, 4);
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens()
    {
        var other = stage.AddNode("other");
        Watched(Node.DoMoveX(1f, 1f));
        Node.DoScale(2f, 1f);
        var kept = other.DoMoveX(1f, 1f);
        stage.Step();

        // The result counts the tweens that were ended, here the move and the scale. With complete
        // set they jump to their end values and run their completion callbacks.
        Assert.Equal(2, Node.DoKill(complete: true));
        Assert.Equal(1f, Node.Position.X);
        Assert.Equal(new Vector2(2, 2), Node.LocalScale);
        Assert.Equal(1, calls.Count(c => c == "complete"));
        Assert.True(kept.IsActive);
        Assert.Equal(1, stage.Tweens.Count);
    }

    [Fact]
    public void Delayed_calls_run_once_unless_killed()
    {
        // At half speed two frames are 0.5 s unscaled but 0.25 s scaled, so the unscaled call
        // comes first and the scaled one needs four frames.
        stage.Host.Time.TimeScale = 0.5f;
        stage.Tweens.DelayedCall(0.5f, () => calls.Add("scaled"));
        stage.Tweens.DelayedCall(0.5f, () => calls.Add("unscaled"), unscaled: true);
        var cancelled = stage.Tweens.DelayedCall(0.25f, () => calls.Add("cancelled"));
        cancelled.Kill();

        stage.Step(2);
        Assert.Equal(new[] { "unscaled" }, calls);
        stage.Step(2);
        Assert.Equal(new[] { "unscaled", "scaled" }, calls);
        stage.Step(4);
        Assert.Equal(2, calls.Count);
        Assert.Equal(0, stage.Tweens.Count);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_only_its_tween_when_errors_are_not_rethrown()
    {
        // This host is not made through the stage, so its default ease is not set to linear and
        // the tween below sets its own.
        using var host = new Host(new HostOptions());
        var log = (MemoryLog)host.Log;
        float value = 0;
        host.Tweens.DelayedCall(0f, () => throw new InvalidOperationException("boom"));
        host.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        host.Step(0.25f);
        host.Step(0.25f);
        Assert.Equal(0.5f, value, 4);
        Assert.Contains(log.Lines, line => line.Contains("boom"));
        // The call that threw is gone, while the value tween went on to 0.5 and is still counted.
        Assert.Equal(1, host.Tweens.Count);
    }
}
