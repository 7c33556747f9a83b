/*
 * Covers how sequences place, loop, nest, complete and drop their child tweens. The tests build a
 * timeline from the stage's node, step it in quarter-second frames and compare sampled values and
 * the order of recorded callbacks. xUnit creates a new instance of the class for each test case,
 * so the stage and the call list start fresh. Expected values rely on the linear default ease that
 * the stage sets.
 */
using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Engine.Tests.Tweening;

public class SequenceTests : IDisposable
{
    private readonly TweenStage stage = new();
    private readonly List<string> calls = new();
    private Node Node => stage.Node;
    private TweenManager Tweens => stage.Tweens;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Rounds to three decimals so that samples can be compared for exact equality as tuples.
    /// </summary>
    private (float X, float Y, float Scale) Sample() =>
        (MathF.Round(Node.Position.X, 3), MathF.Round(Node.Position.Y, 3), MathF.Round(Node.LocalScale.X, 3));

    [Fact]
    public void Inserted_tweens_overlap_and_a_yoyo_loop_plays_the_timeline_back()
    {
        // On the timeline x moves from 0 to 1 s, y from 1 to 2 s and scale from 0.5 to 1.5 s. The
        // insert overlaps both moves without lengthening the 2 s, so two yoyo loops fill 16
        // frames.
        var sequence = Tweens.Sequence()
            .Append(Node.DoMoveX(2f, 1f))
            .Append(Node.DoMoveY(2f, 1f))
            .Insert(0.5f, Node.DoScale(3f, 1f))
            .AppendCallback(() => calls.Add("end of timeline"))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => calls.Add("complete"));
        Assert.Equal(2f, sequence.Duration);

        var seen = new List<(float, float, float)>();
        for (int frame = 1; frame <= 16; frame++)
        {
            stage.Step();
            if (frame % 2 == 0) seen.Add(Sample());
        }
        Assert.Equal(new[]
        {
            (1f, 0f, 1f), (2f, 0f, 2f), (2f, 1f, 3f), (2f, 2f, 3f), // forward, 0.5 s apart
            (2f, 1f, 3f), (2f, 0f, 2f), (1f, 0f, 1f), (0f, 0f, 1f), // and back
        }, seen);
        Assert.Equal(new[] { "end of timeline", "complete" }, calls); // callbacks run going forward
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_restart_loop_rewinds_its_children_and_runs_their_callbacks_each_loop()
    {
        // A loop lasts two frames. Frame 2 completes the child and runs the callback, yet shows x
        // at 0 because the next loop has already begun. The last loop has no successor and stays
        // at 2.
        var sequence = Tweens.Sequence()
            .Append(Node.DoMoveX(2f, 0.5f).OnComplete(() => calls.Add("child")))
            .AppendCallback(() => calls.Add("callback"))
            .SetLoops(3)
            .OnComplete(() => calls.Add("complete"));

        var xs = new List<float>();
        for (int frame = 0; frame < 6; frame++)
        {
            stage.Step();
            xs.Add(MathF.Round(Node.Position.X, 3));
        }
        Assert.Equal(new[] { 1f, 0f, 1f, 0f, 1f, 2f }, xs); // a loop boundary shows the next loop's start
        Assert.Equal(new[] { "child", "callback", "child", "callback", "child", "callback", "complete" }, calls);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Join_and_intervals_place_tweens_and_callbacks_in_time()
    {
        // Join starts the scale together with the move, and the interval puts the callback at 1 s.
        // Prepending 0.25 s shifts everything already placed, so the callback lands at 1.25 s.
        var sequence = Tweens.Sequence()
            .Append(Node.DoMoveX(2f, 0.5f))
            .Join(Node.DoScale(2f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add("callback"))
            .PrependInterval(0.25f);
        Assert.Equal(1.25f, sequence.Duration);

        // After 0.5 s the children are 0.25 s in, half of their length, so x is 1 and scale is
        // 1.5.
        stage.Step(2);
        Assert.Equal((1f, 0f, 1.5f), Sample());
        stage.Step(2);
        Assert.Empty(calls);
        stage.Step();
        Assert.Equal(new[] { "callback" }, calls);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_tween_in_a_sequence_is_driven_by_the_sequence_alone()
    {
        var child = Node.DoMoveX(1f, 1f);
        var sequence = Tweens.Sequence().Append(child);
        // Once appended, the child ignores direct control: Kill and SetLoops change nothing and
        // leave a log line. Its loops stay at 1, and the manager counts the sequence alone.
        child.Kill();
        child.SetLoops(3);
        stage.Step(2);
        Assert.Equal(0.5f, Node.Position.X, 4); // not advanced twice per frame
        Assert.True(child.IsActive);
        Assert.Equal(1, child.Loops);
        Assert.Equal(1, Tweens.Count);
        Assert.True(stage.Headless.Log.Contains("driven by its sequence"));

        // Both directions are refused here: a sequence that has begun takes no new tween, and a
        // tween that has begun cannot enter a sequence. Three frames have passed, so the
        // one-second sequence is still active and its duration stays at 1.
        var playing = stage.AddNode("other").DoMoveX(1f, 1f);
        stage.Step();
        sequence.Append(Node.DoScale(2f, 1f));
        Tweens.Sequence().Append(playing);
        Assert.Equal(1f, sequence.Duration);
        Assert.True(stage.Headless.Log.Contains("Sequence already plays"));
        Assert.True(stage.Headless.Log.Contains("the tween already plays"));

        // Killing the sequence also ends its child, which could not be killed through its own
        // handle.
        sequence.Kill();
        Assert.False(child.IsActive);
    }

    [Fact]
    public void Completing_a_sequence_runs_what_is_left_and_killing_it_runs_nothing()
    {
        // Both sequences get the same timeline, with the node name in each entry telling their
        // callbacks apart.
        Tween Build(Node node) => Tweens.Sequence()
            .Append(node.DoMoveX(1f, 0.5f).OnComplete(() => calls.Add($"{node.Name} child")))
            .AppendCallback(() => calls.Add($"{node.Name} callback"))
            .AppendInterval(1f)
            .OnComplete(() => calls.Add($"{node.Name} complete"));
        var completed = Build(Node);
        var other = stage.AddNode("other");
        var killed = Build(other);
        stage.Step();

        // One frame in, both moves are at 0.5. Complete skips the remaining time but runs the
        // child, timeline and completion callbacks in order. Kill leaves the other node at 0.5 and
        // silent, even after eight more frames.
        completed.Complete();
        killed.Kill();
        stage.Step(8);
        Assert.Equal(new[] { "node child", "node callback", "node complete" }, calls);
        Assert.Equal(1f, Node.Position.X);
        Assert.Equal(0.5f, other.Position.X, 4);
    }

    [Fact]
    public void A_child_whose_target_is_destroyed_drops_out_and_the_sequence_goes_on()
    {
        var doomed = stage.AddNode("doomed");
        var doomedMove = doomed.DoMoveX(1f, 1f).OnComplete(() => calls.Add("doomed"));
        var sequence = Tweens.Sequence()
            .Insert(0f, doomedMove)
            .Insert(0f, Node.DoMoveY(1f, 1f))
            .AppendCallback(() => calls.Add("callback"));
        // One frame runs first so that the target is destroyed in the middle of its move. The
        // doomed child's completion never runs, while the other child and the callback at 1 s
        // still do.
        stage.Step();
        doomed.Destroy();
        stage.Step(3);
        Assert.Equal(1f, Node.Position.Y, 4);
        Assert.Equal(new[] { "callback" }, calls);
        Assert.False(doomedMove.IsActive);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Sequences_nest_with_their_own_loops()
    {
        // The inner loop of 0.5 s played twice takes 1 s, and the y move makes an outer loop 1.5
        // s, or six frames. Frame 6 therefore shows (0, 0), the start of the second outer loop,
        // and not (0, 1).
        var inner = Tweens.Sequence().Append(Node.DoMoveX(1f, 0.5f)).SetLoops(2, LoopType.Yoyo);
        var outer = Tweens.Sequence().Append(inner).Append(Node.DoMoveY(1f, 0.5f)).SetLoops(2);

        var seen = new List<Vector2>();
        for (int frame = 0; frame < 12; frame++)
        {
            stage.Step();
            seen.Add(new Vector2(MathF.Round(Node.Position.X, 3), MathF.Round(Node.Position.Y, 3)));
        }
        Assert.Equal(new Vector2[]
        {
            new(0.5f, 0), new(1, 0), new(0.5f, 0), new(0, 0), new(0, 0.5f), // inner there and back, then y
            new(0, 0), new(0.5f, 0), new(1, 0), new(0.5f, 0), new(0, 0), new(0, 0.5f), new(0, 1), // again
        }, seen);
        Assert.False(outer.IsActive);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void A_sequence_inside_another_takes_no_more_tweens()
    {
        var inner = Tweens.Sequence().Append(Node.DoMoveX(1f, 0.5f));
        var outer = Tweens.Sequence().Append(inner).Append(Node.DoMoveY(1f, 0.5f));
        // The outer timeline has already placed the inner sequence at its length of 0.5 s. The
        // refused append keeps both durations as they were: 0.5 and 0.5 + 0.5 = 1.
        inner.Append(Node.DoScale(2f, 1f));
        Assert.Equal(0.5f, inner.Duration);
        Assert.Equal(1f, outer.Duration);
        Assert.True(stage.Headless.Log.Contains("Sequence is inside another"));
    }
}
