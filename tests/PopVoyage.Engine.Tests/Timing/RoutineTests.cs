/*
 * Checks routines, which are iterators that yield a Wait to say when they go on, and EachFrame
 * steps, which run once a frame until they return false. Most tests start them on an Owner
 * component in a small loaded scene, step the host and compare frame counts or the order of
 * recorded calls. Starting runs the body up to its first wait before the call returns, and several
 * expected counts depend on that. An owner that is inactive or destroyed ends its routines and
 * lets no new ones start. One test uses a bare Host to see how faults are handled when they are
 * logged and not thrown.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;

namespace PopVoyage.Engine.Tests.Timing;

public class RoutineTests
{
    /// <summary>
    /// Adds nothing to Component; it only gives the routines something to belong to.
    /// </summary>
    private sealed class Owner : Component { }

    private readonly HeadlessHost host = new();
    private readonly Owner owner;

    public RoutineTests()
    {
        host.Scenes.Register("T", scene => scene.CreateNode("owner").AddComponent<Owner>());
        host.LoadScene("T");
        owner = host.Find<Owner>()!;
    }

    /// <summary>Frame count at which a routine that waits <paramref name="wait"/> once resumes.</summary>
    private int ResumeFrame(Wait wait)
    {
        // Stays -1 until the body goes on after its wait, and the stepping below watches for that
        // change.
        int resumed = -1;
        IEnumerator<Wait> Body() { yield return wait; resumed = host.Host.Time.FrameCount; }
        owner.StartRoutine(Body());
        host.StepUntil(() => resumed >= 0, 1000);
        return resumed;
    }

    /// <summary>
    /// At 60 frames a second, 1 second takes 60 frames, or 120 when scaled time runs at half speed.
    /// A wait of 0 seconds still takes one frame and does not go on within the call that starts it.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 60)]
    [InlineData(1f, false, 0.5f, 120)]  // scaled waits take twice as long at half speed
    [InlineData(1f, true, 0.5f, 60)]    // unscaled waits do not
    [InlineData(0f, false, 1f, 1)]
    public void Waits_end_after_their_time(float seconds, bool unscaled, float timeScale, int frames)
    {
        host.Host.Time.TimeScale = timeScale;
        int start = host.Host.Time.FrameCount;
        int resumed = ResumeFrame(unscaled ? Wait.Unscaled(seconds) : Wait.Seconds(seconds));
        Assert.Equal(frames, resumed - start);
    }

    [Fact]
    public void First_step_runs_at_once_and_a_frame_wait_resumes_next_frame()
    {
        var steps = new List<int>();
        IEnumerator<Wait> Body()
        {
            steps.Add(host.Host.Time.FrameCount);
            yield return Wait.Frame;
            steps.Add(host.Host.Time.FrameCount);
        }
        int now = host.Host.Time.FrameCount;
        owner.StartRoutine(Body());
        // Checked before any step of the host, so the first entry must have been added inside
        // StartRoutine itself.
        Assert.Equal(new[] { now }, steps);
        host.Step();
        Assert.Equal(new[] { now, now + 1 }, steps);
    }

    [Fact]
    public void Conditions_and_other_routines_are_waited_for()
    {
        bool flag = false;
        var order = new List<string>();
        IEnumerator<Wait> Child() { yield return Wait.Seconds(0.1f); order.Add("child"); }
        IEnumerator<Wait> Parent()
        {
            yield return Wait.Until(() => flag);
            order.Add("flag");
            yield return Wait.For(Child());
            order.Add("parent");
            yield return Wait.While(() => flag);
            order.Add("cleared");
        }
        owner.StartRoutine(Parent());
        host.Step(3);
        Assert.Empty(order);

        // Changed between frames, and the routine notices at the next step, when its condition is
        // asked again.
        flag = true;
        host.Step();
        Assert.Equal(new[] { "flag" }, order);
        // Long enough for the child's 0.1 seconds and for the parent to go on after it. The flag
        // is still true, so the parent then stops at the While wait and "cleared" is not recorded
        // yet.
        host.StepSeconds(0.2f);
        Assert.Equal(new[] { "flag", "child", "parent" }, order);
        flag = false;
        host.Step();
        Assert.Equal("cleared", order[^1]);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_LateUpdate_of_the_same_frame()
    {
        int resumed = -1;
        IEnumerator<Wait> Body() { yield return Wait.EndOfFrame; resumed = host.Host.Time.FrameCount; }
        owner.StartRoutine(Body());
        host.Step();
        // Only one frame was stepped, so the routine went on within that frame and not in the one
        // after it.
        Assert.Equal(host.Host.Time.FrameCount, resumed);
    }

    [Fact]
    public void Routines_stop_with_their_owner_or_by_hand()
    {
        int ticks = 0;
        IEnumerator<Wait> Forever() { while (true) { ticks++; yield return Wait.Frame; } }
        var a = owner.StartRoutine(Forever());
        a.Stop();
        host.Step(2);
        // The one tick comes from the start itself; after Stop the two frames add none.
        Assert.Equal(1, ticks);
        Assert.False(a.IsRunning);

        var b = owner.StartRoutine(Forever());
        // Deactivating the node ends the routine for good: b added its tick at the start, which
        // makes 2, and no more follow.
        owner.Node.SetActive(false);
        host.Step(2);
        Assert.False(b.IsRunning);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void A_destroyed_component_starts_no_routine()
    {
        int ticks = 0;
        IEnumerator<Wait> Forever() { while (true) { ticks++; yield return Wait.Frame; } }
        owner.Destroy(); // its OnDisable and OnDestroy run later: a routine started meanwhile would outlive it
        var routine = owner.StartRoutine(Forever());
        host.Step(3);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, ticks);
        // The refused routine must not stay registered with the host either.
        Assert.Equal(0, host.Host.Routines.Count);
    }

    [Fact]
    public void Empty_wait_is_an_error()
    {
        IEnumerator<Wait> Body() { yield return default; }
        // The empty wait is the first thing yielded, so it is met inside StartRoutine and the
        // exception reaches the caller directly.
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Body()));
    }

    [Fact]
    public void Faults_stop_only_their_routine_when_errors_are_not_rethrown()
    {
        // Made with default options, under which a fault in a routine is written to the log and
        // does not leave Step.
        using var quiet = new Host(new HostOptions());
        int ticks = 0;
        IEnumerator<Wait> Healthy() { while (true) { ticks++; yield return Wait.Frame; } }
        // Waits a frame first, so the empty wait is met during a host step and not inside Start.
        IEnumerator<Wait> EmptyWaitLater() { yield return Wait.Frame; yield return default; }
        // Answers false up to frame 1 and throws from frame 2 on, so the fault comes from a
        // condition that has already been polled without trouble.
        bool Broken() => quiet.Time.FrameCount > 1 ? throw new InvalidOperationException("bad condition") : false;
        IEnumerator<Wait> ThrowingCondition() { yield return Wait.Until(Broken); }

        var healthy = quiet.Routines.Start(Healthy());
        var empty = quiet.Routines.Start(EmptyWaitLater());
        var throwing = quiet.Routines.Start(ThrowingCondition());
        for (int i = 0; i < 3; i++) quiet.Step(HeadlessHost.DefaultFrameTime);

        Assert.False(empty.IsRunning);
        Assert.False(throwing.IsRunning);
        Assert.True(healthy.IsRunning);
        // One tick at the start and one for each of the three frames, so the healthy routine lost
        // no turn to the two that failed.
        Assert.Equal(4, ticks);
        var log = (MemoryLog)quiet.Log;
        Assert.True(log.Contains("empty Wait"));
        Assert.True(log.Contains("bad condition"));
    }
    [Fact]
    public void Each_frame_steps_run_among_the_routines_in_start_order_until_they_answer_false()
    {
        var calls = new List<string>();
        IEnumerator<Wait> Loop(string name) { while (true) { calls.Add(name); yield return Wait.Frame; } }
        int stepped = 0;
        // Answers true twice and false on the third call, which is its last.
        bool Step() { calls.Add("step"); return ++stepped < 3; }

        owner.StartRoutine(Loop("a"));
        owner.EachFrame(Step);
        owner.StartRoutine(Loop("b"));
        // EachFrame makes its first call at once, just as StartRoutine runs its body at once, so
        // the order of starting shows already.
        Assert.Equal(["a", "step", "b"], calls);

        calls.Clear();
        host.Step(3);
        // The call at the start was the step's first, so its second and third fall in the next two
        // frames. The third answers false, and the last frame has only "a" and "b", still in their
        // order.
        Assert.Equal(["a", "step", "b", "a", "step", "b", "a", "b"], calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void An_each_frame_step_after_seconds_steps_in_the_frames_a_routine_waiting_them_would(float seconds)
    {
        var routineFrames = new List<int>();
        var stepFrames = new List<int>();
        IEnumerator<Wait> Body()
        {
            yield return Wait.Seconds(seconds);
            for (int i = 0; i < 3; i++)
            {
                routineFrames.Add(host.Host.Time.FrameCount);
                yield return Wait.Frame;
            }
        }
        bool Step()
        {
            stepFrames.Add(host.Host.Time.FrameCount);
            return stepFrames.Count < 3;
        }

        owner.StartRoutine(Body());
        owner.EachFrame(Step, afterSeconds: seconds);
        // Holds for 0 seconds too: a delay given as 0 puts the first call off to a later frame,
        // unlike leaving the argument out, which calls the step at once.
        Assert.Empty(stepFrames);
        // That is 1.5 seconds, enough for the longest wait of 1 second and the three calls after
        // it.
        host.Step(90);

        Assert.Equal(3, stepFrames.Count);
        Assert.Equal(routineFrames, stepFrames);
    }

    [Fact]
    public void An_each_frame_step_stops_with_its_owner_and_never_starts_for_one_that_does_not_run()
    {
        int calls = 0;
        bool Step() { calls++; return true; }
        owner.EachFrame(Step);
        host.Step();
        owner.Node.SetActive(false);
        host.Step(2);
        // One call when it was added and one in the frame before the node was switched off; the
        // two frames after that add none.
        Assert.Equal(2, calls);

        // The owner is inactive now, so even the immediate first call is left out and the log says
        // why.
        owner.EachFrame(Step);
        host.Step();
        Assert.Equal(2, calls);
        Assert.True(((MemoryLog)host.Host.Log).Contains("Routine not started"));
    }

    [Fact]
    public void An_each_frame_step_started_again_once_it_has_ended_allocates_nothing()
    {
        int left = 0;
        bool Step() => --left > 0;
        // Kept in a variable because passing the local function by name would create a new
        // delegate on each call, and that would count as an allocation.
        Func<bool> kept = Step;
        left = 2;
        // The first run is the warm-up: it counts 2 down to 1 at once and to 0 in the next frame,
        // where the step answers false and ends.
        owner.EachFrame(kept);
        host.Step(3);

        left = 2;
        long before = GC.GetAllocatedBytesForCurrentThread();
        owner.EachFrame(kept);
        // Measured around the start alone, so what the host's frames allocate does not count.
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Step(3);

        Assert.Equal(0, spent);
        // The second run really took place and stopped in time: one call fewer would leave 1, one
        // more would give -1.
        Assert.Equal(0, left);
    }
}
