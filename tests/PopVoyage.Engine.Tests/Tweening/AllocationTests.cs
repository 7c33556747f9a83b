/*
 * Checks that a warmed-up scene full of running tweens, a sequence, a delayed call and waiting
 * routines allocates nothing while its frames are stepped. The single test builds the load, steps
 * past the start-up work and then measures a run of frames. The closing count proves that the load
 * was still running while it was measured.
 */
using PopVoyage.Testing;
using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Engine.Tests.Tweening;

public class AllocationTests
{
    private sealed class Waiter : Component
    {
        protected override void Start() => StartRoutine(WaitLong());

        private static IEnumerator<Wait> WaitLong()
        {
            yield return Wait.Seconds(1000f);
        }
    }

    [Fact]
    public void Running_tweens_sequences_and_waiting_routines_allocate_nothing_per_frame()
    {
        using var stage = new TweenStage(HeadlessHost.DefaultFrameTime);
        float value = 0;
        for (int i = 0; i < 50; i++)
        {
            var node = stage.AddNode($"n{i}");
            node.AddComponent<Waiter>();
            node.DoMove(new Vector2(i, 3), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            node.DoScale(2f, 0.3f).SetLoops(-1).SetUnscaled();
        }
        var mover = stage.AddNode("mover");
        stage.Tweens.Sequence()
            .Append(mover.DoJump(new Vector2(4, 0), 2f, 2, 0.4f))
            .Append(mover.DoPath(new[] { new Vector2(1, 1), new Vector2(2, 0) }, 0.4f))
            .Join(stage.Tweens.To(() => value, v => value = v, 1f, 0.2f).SetLoops(2, LoopType.Yoyo))
            .AppendCallback(() => value += 1f)
            .SetLoops(-1, LoopType.Yoyo);
        stage.Tweens.DelayedCall(1000f, () => value = -1f);

        stage.Step(60); // warm up: starts, first loops, lambdas cached
        Assert.Equal(0, Allocations.Over(120, () => stage.Step(1)));
        // 50 nodes with two endless tweens make 100, and the sequence and the pending delayed call
        // make 102. The tweens inside the sequence are not counted.
        Assert.Equal(102, stage.Tweens.Count);
    }
}
