using PopVoyage.Engine.Animation;

namespace PopVoyage.Engine.Tests.Animation;

public class AllocationTests
{
    [Fact]
    public void Playing_clips_allocates_nothing_per_frame()
    {
        var data = TestSkeleton.Arm(defaultMix: 0.25f);
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        int completes = 0;
        var swing = state.SetAnimation(0, "Swing", loop: true)!;
        swing.Complete += _ => completes++;
        state.SetAnimation(1, "Grip", loop: true);
        state.AddAnimation(0, "Bend", loop: true, delay: 1f); // a queued start and a mix inside the window
        state.SetAnimation(2, "Lift", loop: false);

        void Frame()
        {
            state.Update(1f / 60f);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
        }
        for (int i = 0; i < 10; i++) Frame(); // warm up

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(completes > 0);
        Assert.Equal("Bend", state.GetCurrent(0)!.Clip.Name);
    }
}
