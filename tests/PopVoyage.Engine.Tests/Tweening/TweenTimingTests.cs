/*
 * Pins when tweens start, move and end in relation to frames, delays, loops and time scale. The
 * tests step quarter-second frames and compare the node's position with values worked out from a
 * linear ease. A small component makes tweens from its Update and records positions in LateUpdate,
 * which shows the order of the phases within a frame. The stage is new for each test case, because
 * xUnit creates a new instance of the class.
 */
using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Engine.Tests.Tweening;

public class TweenTimingTests : IDisposable
{
    private readonly TweenStage stage = new();
    private Node Node => stage.Node;

    public void Dispose() => stage.Dispose();

    private sealed class Maker : Component
    {
        public Action? OnUpdate;
        public List<float> LateX = new();

        protected override void Update() => OnUpdate?.Invoke();

        /// <summary>
        /// Samples x late in the frame, so a tween step made earlier in the same frame shows up in
        /// the list.
        /// </summary>
        protected override void LateUpdate() => LateX.Add(Node.Position.X);
    }

    [Fact]
    public void A_tween_reads_its_start_on_its_first_frame_and_ends_after_its_duration()
    {
        var tween = Node.DoMoveX(4f, 1f);
        Node.Position = new Vector2(2, 0); // moved after making: the tween starts from here
        stage.Step(2);
        // Halfway from 2 to 4 is 3. Had the start been read when the tween was made, x would be 2
        // here.
        Assert.Equal(3f, Node.Position.X, 4);
        Assert.True(tween.IsActive);
        stage.Step(2);
        Assert.Equal(4f, Node.Position.X, 4);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tweens_made_during_a_frame_first_move_in_the_next()
    {
        var maker = Node.AddComponent<Maker>();
        Tween fromUpdate = default;
        maker.OnUpdate = () =>
        {
            // The active check keeps Update from making a second tween while the first one runs.
            if (!fromUpdate.IsActive && stage.Host.Time.FrameCount < 5) fromUpdate = Node.DoMoveX(1f, 1f);
        };
        var other = stage.AddNode("other");
        Tween fromCallback = default;
        stage.Tweens.DelayedCall(0f, () => fromCallback = other.DoMoveX(1f, 1f));

        stage.Step(); // Start of the maker; the delayed call fires in the tween phase
        // Both tweens exist after this frame, one made in Update and one in the tween phase, but
        // neither has moved its node yet.
        Assert.Equal(new[] { 0f }, maker.LateX);
        Assert.Equal(0f, other.Position.X);
        stage.Step();
        // The second entry is already 0.25, so tweens are applied after Update and before
        // LateUpdate.
        Assert.Equal(new[] { 0f, 0.25f }, maker.LateX);
        Assert.Equal(0.25f, other.Position.X, 4);
        Assert.True(fromCallback.IsActive);
    }

    [Fact]
    public void A_delay_postpones_the_start_and_the_reading_of_start_values()
    {
        bool started = false;
        var tween = Node.DoMoveX(10f, 1f).SetDelay(0.5f).OnStart(() => started = true);
        stage.Step();
        Node.Position = new Vector2(6, 0);
        Assert.False(started);
        stage.Step(); // delay over: starts from 6, moves nothing yet
        Assert.True(started);
        Assert.Equal(6f, Node.Position.X, 4);
        // Two frames after the delay the tween is halfway from 6 to 10, at 8. Elapsed reads 0.5
        // and Duration 1, so neither includes the delay.
        stage.Step(2);
        Assert.Equal(8f, Node.Position.X, 4);
        Assert.Equal(0.5f, tween.Elapsed, 4);
        Assert.Equal(1f, tween.Duration);
    }

    /// <summary>
    /// A loop takes three frames. At a loop boundary Restart shows the next loop's start, 0, while
    /// Yoyo shows the turning point, 3. After the last loop Restart stays at 3, and Yoyo ends at 0
    /// for two loops and at 3 for three.
    /// </summary>
    [Theory]
    // a 0.75 s loop stepped in 0.25 s frames (x after each frame, 0 -> 3)
    [InlineData(LoopType.Restart, 2, new[] { 1f, 2f, 0f, 1f, 2f, 3f })]
    [InlineData(LoopType.Yoyo, 2, new[] { 1f, 2f, 3f, 2f, 1f, 0f })]
    [InlineData(LoopType.Yoyo, 3, new[] { 1f, 2f, 3f, 2f, 1f, 0f, 1f, 2f, 3f })]
    public void Loops_restart_or_go_back_and_forth(LoopType type, int loops, float[] expected)
    {
        int completions = 0;
        var tween = Node.DoMoveX(3f, 0.75f).SetLoops(loops, type).OnComplete(() => completions++);
        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            stage.Step();
            seen.Add(MathF.Round(Node.Position.X, 3));
        }
        Assert.Equal(expected, seen);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Time_past_a_loop_end_carries_into_the_next_loop()
    {
        // 0.4 s loops in 0.25 s frames: the second frame ends 0.1 s into loop two
        Node.DoMoveX(4f, 0.4f).SetLoops(-1);
        // 0.1 s is a quarter of a loop, so x is 1. If the excess time were dropped at the
        // boundary, x would be 0.
        stage.Step(2);
        Assert.Equal(1f, Node.Position.X, 4);
        stage.Step(2); // 1.0 s: halfway through the third loop
        Assert.Equal(2f, Node.Position.X, 4);
    }

    [Theory]
    [InlineData(false, 0.5f, 1f)]
    [InlineData(true, 1f, 1f)]
    public void Scaled_tweens_follow_the_time_scale_and_unscaled_ones_do_not(bool unscaled, float afterOneSecond, float afterTwo)
    {
        // Four frames are 1 s of unscaled time but 0.5 s of scaled time, so the scaled tween is
        // halfway when the unscaled one has finished.
        stage.Host.Time.TimeScale = 0.5f;
        var tween = Node.DoMoveX(1f, 1f).SetUpdate(unscaled);
        stage.Step(4);
        Assert.Equal(afterOneSecond, Node.Position.X, 4);
        stage.Step(4);
        Assert.Equal(afterTwo, Node.Position.X, 4);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Relative_tweens_add_their_end_to_the_start()
    {
        Node.Position = new Vector2(1, 1);
        Node.DoMove(new Vector2(2, -1), 0.5f).SetRelative();
        stage.Step(2);
        // The end is an offset here: (1, 1) plus (2, -1) gives (3, 0). As an absolute target it
        // would have been (2, -1).
        TweenStage.Near(new Vector2(3, 0), Node.Position);
    }
}
