using PopVoyage.Testing;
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

        Assert.Equal(0, Allocations.Over(300, Frame));
        Assert.True(completes > 0);
        Assert.Equal("Bend", state.GetCurrent(0)!.Clip.Name);
    }

    [Fact]
    public void Changing_clips_reuses_ended_entries_without_their_old_handlers()
    {
        var data = TestSkeleton.Arm(defaultMix: 0.1f);
        var state = new AnimationState(data);
        int completes = 0;
        state.SetAnimation(0, "Bend", loop: true)!.Complete += _ => completes++;
        void Frames(int count)
        {
            for (int i = 0; i < count; i++) state.Update(1f / 60f);
        }
        Frames(40); // one loop of the half-second clip
        Assert.Equal(1, completes);

        // an idle character's clip changes now and then, each one mixing in over the last
        void Round()
        {
            state.SetAnimation(0, "Swing", loop: true);
            Frames(40);
            state.SetAnimation(0, "Bend", loop: true);
            Frames(40);
        }
        Round(); // the first entries end and become spare

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1, completes); // the handler left with its entry
        Assert.Equal("Bend", state.GetCurrent(0)!.Clip.Name);
    }
}
