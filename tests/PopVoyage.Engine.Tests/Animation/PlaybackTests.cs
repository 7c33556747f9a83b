/*
 * Checks how AnimationState plays clips on tracks: looping, queues, delays, time scales, track
 * order, mixing and the Complete and End events. Update moves time on and raises events, Apply
 * then writes the pose to the skeleton, and the tests read the shoulder and elbow back. Most
 * expected angles follow from Swing, which turns the shoulder 90 degrees in one second, and Bend,
 * which turns the elbow -90 in half a second. State, skeleton, log and event list are fields, made
 * afresh for each test by xUnit.
 */
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Logging;
using static PopVoyage.Engine.Tests.Animation.TestSkeleton;

namespace PopVoyage.Engine.Tests.Animation;

public class PlaybackTests
{
    private readonly SkeletonData data = Arm();
    private readonly Skeleton skeleton;
    private readonly AnimationState state;
    private readonly MemoryLog log = new();
    /// <summary>
    /// Filled by the handlers from Watch in the order they fire, so tests compare order as well as
    /// count.
    /// </summary>
    private readonly List<string> events = new();

    public PlaybackTests()
    {
        skeleton = new Skeleton(data);
        state = new AnimationState(data, log);
    }

    /// <summary>
    /// This is the bone's local rotation, so it is current after Apply without a world transform
    /// update.
    /// </summary>
    private float Shoulder => skeleton.FindBone("shoulder")!.Rotation;

    private float Elbow => skeleton.FindBone("elbow")!.Rotation;

    private void Step(float seconds, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            state.Update(seconds);
            state.Apply(skeleton);
        }
    }

    /// <summary>
    /// Entries must be watched before the step that raises the event; earlier events are not
    /// recorded.
    /// </summary>
    private TrackEntry Watch(TrackEntry? entry)
    {
        Assert.NotNull(entry);
        entry.Complete += e => events.Add($"complete {e.Clip.Name}");
        entry.End += e => events.Add($"end {e.Clip.Name}");
        return entry;
    }

    [Theory]
    [InlineData(true, 0.5f, 45f)]
    [InlineData(true, 1.25f, 22.5f)]  // wrapped into the second loop
    [InlineData(false, 0.5f, 45f)]
    [InlineData(false, 1.25f, 90f)]   // a once clip holds its last pose
    [InlineData(false, 10f, 90f)]
    public void Loop_wraps_and_once_holds_the_last_pose(bool loop, float seconds, float shoulder)
    {
        state.SetAnimation(0, "Swing", loop);
        Step(seconds);
        Near(shoulder, Shoulder);
    }

    [Fact]
    public void Complete_comes_at_each_loop_end_and_once_for_a_once_clip()
    {
        Watch(state.SetAnimation(0, "Swing", loop: true));
        Watch(state.SetAnimation(1, "Bend", loop: false));

        // Three quarters of a second pass Bend's end at 0.5 s but not Swing's first loop end at 1
        // s. Bend must then stay silent for the remaining steps.
        Step(0.25f, 3);
        Assert.Equal(new[] { "complete Bend" }, events);
        Step(0.25f, 9); // 3 s in all
        Assert.Equal(new[] { "complete Bend", "complete Swing", "complete Swing", "complete Swing" }, events);
        Assert.True(state.GetCurrent(1)!.IsComplete);
    }

    [Fact]
    public void Queued_clip_starts_when_the_current_one_ends_and_carries_the_time_over()
    {
        var bend = Watch(state.SetAnimation(0, "Bend", loop: false));
        var swing = Watch(state.AddAnimation(0, "Swing", loop: false));

        Step(0.25f);
        Assert.Same(bend, state.GetCurrent(0));
        Assert.Same(swing, bend.Next);

        // Bend ends at 0.5 s and the clock is at 0.75 s, so Swing starts 0.25 s in: 0.25 * 90 =
        // 22.5 degrees.
        Step(0.5f); // 0.25 s past the end of Bend
        Assert.Same(swing, state.GetCurrent(0));
        Near(0.25f, swing.TrackTime);
        Near(22.5f, Shoulder);
        Near(0f, Elbow); // Bend no longer poses the arm

        Step(0.25f);
        Assert.Equal(new[] { "complete Bend", "end Bend" }, events);
    }

    [Fact]
    public void Queue_delay_counts_from_the_end_of_the_loop_in_progress()
    {
        state.SetAnimation(0, "Swing", loop: true);
        Step(0.5f);
        // Queued half way through the first loop, which ends at 1 s; the start is therefore 1 +
        // 0.25 = 1.25 s, not 0.75 s.
        var bend = state.AddAnimation(0, "Bend", loop: false, delay: 0.25f);

        Step(0.5f, 2); // Swing at 1.5 s: its loop ended at 1 s, the delay runs until 1.25 s
        Assert.Same(bend, state.GetCurrent(0));
        Near(0.25f, bend!.TrackTime);
    }

    [Fact]
    public void Clip_queued_on_an_empty_track_waits_for_its_delay()
    {
        var swing = state.AddAnimation(0, "Swing", loop: false, delay: 0.5f)!;
        Step(0.25f);
        Near(0f, Shoulder);
        // The clock reaches 0.75 s, past the delay of 0.5 s, and the remaining 0.25 s goes to the
        // clip.
        Step(0.5f);
        Near(0.25f, swing.TrackTime);
        Near(22.5f, Shoulder);
    }

    [Fact]
    public void Track_time_set_by_hand_scrubs_the_pose()
    {
        var entry = state.SetAnimation(0, "Swing", loop: true)!;
        // With looping off, the later time of 2 s holds the last pose instead of wrapping to the
        // start.
        entry.Loop = false;
        entry.TrackTime = 0.75f;
        // Apply alone is enough to show a time set by hand: 0.75 * 90 = 67.5.
        state.Apply(skeleton);
        Near(67.5f, Shoulder);

        Watch(entry);
        entry.TrackTime = 2f; // past the end of a once clip: completes with the next update
        Step(0f);
        Near(90f, Shoulder);
        Assert.Equal(new[] { "complete Swing" }, events);
    }

    /// <summary>
    /// The shoulder is at 0.5 s * state scale * entry scale * 90 degrees, held at 90 from one
    /// second on. A scale of zero freezes the clip at its start.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 22.5f)]
    [InlineData(1f, 0.5f, 22.5f)]
    [InlineData(2f, 2f, 90f)]
    [InlineData(0f, 1f, 0f)]
    public void State_and_entry_time_scales_multiply(float stateScale, float entryScale, float shoulder)
    {
        state.TimeScale = stateScale;
        state.SetAnimation(0, "Swing", loop: false)!.TimeScale = entryScale;
        Step(0.5f);
        Near(shoulder, Shoulder);
    }

    [Fact]
    public void Higher_tracks_apply_over_lower_ones_and_a_cleared_track_lets_go()
    {
        state.SetAnimation(0, "Swing", loop: false);
        state.SetAnimation(1, "Wave", loop: true);
        state.SetAnimation(2, "Bend", loop: false);
        Step(0.5f);
        Near(10f, Shoulder);   // track 1 over track 0
        Near(-90f, Elbow);     // track 2 keys another bone

        Watch(state.GetCurrent(1));
        // Clearing raises End at once, without an Update, and the next Apply shows track 0 again
        // at 45 degrees. With no track left, the bones return to their setup rotation.
        state.ClearTrack(1);
        state.Apply(skeleton);
        Near(45f, Shoulder);
        Assert.Equal(new[] { "end Wave" }, events);

        state.ClearTracks();
        state.Apply(skeleton);
        Near(0f, Shoulder);
        Near(0f, Elbow);
    }

    [Fact]
    public void Unknown_clip_is_logged_and_the_current_one_plays_on()
    {
        var swing = state.SetAnimation(0, "Swing", loop: true);
        // A failed set hands back what the track is playing, so an empty track gives null; a
        // failed add gives null even while a clip plays. Each of the three calls logs one line.
        Assert.Same(swing, state.SetAnimation(0, "Jump", loop: true));
        Assert.Null(state.AddAnimation(0, "Jump", loop: false));
        Assert.Null(state.SetAnimation(3, "Jump", loop: false));

        Assert.Same(swing, state.GetCurrent(0));
        Assert.Null(swing!.Next);
        Assert.Equal(3, log.Lines.Count);
        Assert.Equal("Animation 'Jump' not found in skeleton 'arm'", log.Lines[0]);
    }

    [Fact]
    public void Replaced_and_dropped_entries_end_once_and_handlers_may_set_clips()
    {
        var swing = Watch(state.SetAnimation(0, "Swing", loop: true));
        var lift = Watch(state.AddAnimation(0, "Lift", loop: false, delay: 1f));
        // This handler changes the track from inside Update, while the entry raising the event is
        // still current.
        swing.Complete += _ => state.SetAnimation(0, "Bend", loop: true);

        // Lift would start at 1 + 1 = 2 s. It is dropped at 1 s, so it gets its End without ever
        // having advanced.
        Step(0.5f, 2); // the first loop end replaces Swing before Lift's turn
        Assert.Equal("Bend", state.GetCurrent(0)!.Clip.Name);
        Assert.Equal(new[] { "complete Swing", "end Lift" }, events);
        Assert.Equal(0f, lift.TrackTime);

        Step(0.5f); // without a mix the replaced entry ends with the next update
        Assert.Equal(new[] { "complete Swing", "end Lift", "end Swing" }, events);
    }

    [Fact]
    public void Mix_blends_from_the_old_pose_to_the_new_one()
    {
        state.SetAnimation(0, "Wave", loop: true); // shoulder at 10 degrees
        Step(0.25f);
        var swing = state.SetAnimation(0, "Swing", loop: false)!;
        swing.MixDuration = 0.5f;

        // The weight is 0.25 / 0.5 = 0.5, giving 10 + 0.5 * (22.5 - 10) = 16.25.
        Step(0.25f); // swing at 22.5, a half blended in over 10
        Near(16.25f, Shoulder);
        Assert.NotNull(swing.MixingFrom);

        Step(0.25f); // mix done
        Near(45f, Shoulder);
        Assert.Null(swing.MixingFrom);
    }

    [Fact]
    public void Default_mix_comes_from_the_data_and_also_blends_queued_clips()
    {
        // The shared data has no default mix, so this test needs a state built on its own.
        var mixed = new AnimationState(Arm(defaultMix: 0.5f));
        var first = mixed.SetAnimation(0, "Swing", loop: false)!;
        Assert.Equal(0f, first.MixDuration); // nothing to blend from
        Assert.Equal(0.5f, mixed.AddAnimation(0, "Bend", loop: false)!.MixDuration);
    }
}
