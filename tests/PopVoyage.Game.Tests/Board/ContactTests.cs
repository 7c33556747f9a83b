/*
 * Lands a shot on a board and checks what it does to the piece it touches: a buddy, ice, a bomb, a
 * cloud or a plain bubble. Each case places its pieces through Scene, calls Land, then reads the
 * grid, the HUD counts or the board's special schedule. Effects that take time are reached by
 * stepping the host, and LandAndTimeTheEnd measures how long the play state stays short of Free.
 * Pieces have to be in place before Land, which sets off the contact.
 */
using PopVoyage.Engine.Animation;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class ContactTests : IDisposable
{
    /// <summary>
    /// Property and type share a name: GameDefine.NUMBER_SUCCESS reaches the session's object,
    /// while GameState.StateIngame below still names the nested enum.
    /// </summary>
    private GameDefine GameDefine => Scene.Host.Session().GameDefine;
    private GameState GameState => Scene.Host.Session().GameState;

    private readonly BuddyBoard game = new(5);

    private BoardScene Scene => game.Scene;

    public void Dispose() => game.Dispose();

    // the shot lands in (3, 4); (2, 4) is one of its neighbours, (2, 5) is not
    [Theory]
    [InlineData(BubbleType.FlyBuddy, true)]
    [InlineData(BubbleType.Sky, true)]
    [InlineData(BubbleType.StepBubble, true)]
    [InlineData(BubbleType.Star, false)]
    [InlineData(BubbleType.Iron, false)]
    public void A_touched_kind_may_pop_and_take_the_shot_with_it(BubbleType touched, bool popsToo)
    {
        Scene.Place(touched, BubbleColor.None, 2, 4);
        Scene.Place(BubbleType.Normal, BubbleColor.Blue, 1, 4);
        Scene.Land(3, 4);

        Assert.Equal(!popsToo, Scene.Occupied(2, 4));
        // Star is the odd case: it stays on (2, 4) yet the shot is gone from (3, 4). With Iron
        // both cells stay occupied, and with the other three both end up empty.
        bool shotStays = touched is not (BubbleType.FlyBuddy or BubbleType.Sky or BubbleType.StepBubble or BubbleType.Star);
        Assert.Equal(shotStays, Scene.Occupied(3, 4));
    }

    [Fact]
    public void A_big_buddy_touched_by_a_shot_is_freed_and_the_shot_is_used_up()
    {
        Scene.Place(BubbleType.Big3Buddy, BubbleColor.None, 1, 4);
        Scene.Land(3, 4);

        Assert.Equal(1, game.Hud.targetCurrent);
        Assert.False(Scene.Occupied(3, 4));
        // GetRef gives the cells covered from the anchor (1, 4); the anchor is appended so that
        // the whole footprint must be empty.
        Assert.All(MathUtils.GetRef(BubbleType.Big3Buddy, 1, 4).Append(new Vec2(1, 4)), cell => Assert.False(Scene.Occupied(cell.R, cell.C)));
    }

    [Fact]
    public void A_flying_buddy_freed_by_a_touch_counts_once_and_its_cell_shows_its_pop()
    {
        Scene.Place(BubbleType.FlyBuddy, BubbleColor.None, 2, 4);
        Scene.Land(3, 4);
        Scene.Host.StepSeconds(3f);

        Assert.Equal(1, game.Hud.targetCurrent);
        Assert.Equal(1, game.Hud.countUI);
    }

    /// <summary>
    /// Ice7 is anchored at (5, 4), so its upper edge reaches row 4, next to the shot at (3, 4);
    /// Ice3 touches it with its anchor (4, 4).
    /// </summary>
    [Theory]
    [InlineData(BubbleType.Ice7, 5, 2f, 1f, true)]
    [InlineData(BubbleType.Ice3, 4, 1f, 0f, false)]
    public void Touched_ice_loses_one_hit_and_breaks_at_none_while_the_shot_pops(BubbleType ice, int r, float hits, float left, bool stays)
    {
        var block = Scene.Place(ice, BubbleColor.None, r, 4);
        // Set after placing, to replace the count the piece got there: 2 hits leave 1 and the
        // block stands, 1 leaves 0 and its cell empties.
        block.data.valueBad = hits;
        Scene.Land(3, 4);

        Assert.Equal(left, block.data.valueBad);
        Assert.Equal(stays, Scene.Occupied(r, 4));
        Assert.False(Scene.Occupied(3, 4));
    }

    // every hit shows: the block jolts, shows one more fracture, then idles cracked
    [Theory]
    [InlineData(BubbleType.Ice7, 5, "Hit_7", "Idle_7_2", "Crack1")]
    [InlineData(BubbleType.Ice3, 4, "Hit_3", "Idle_3_2", "Crack3")]
    public void A_struck_ice_block_plays_its_hit_and_shows_its_cracks(BubbleType ice, int r, string hit, string cracked, string skin)
    {
        var block = Scene.Place(ice, BubbleColor.None, r, 4);
        var anim = block.animObject!.GetComponentInChildren<SkeletonAnimation>()!;
        Assert.Null(anim.Skeleton.Skin);

        Scene.Land(3, 4);

        Assert.Equal(hit, anim.State.GetCurrent(0)!.Clip.Name);
        Assert.Equal(skin, anim.Skeleton.Skin?.Name);
        // Long enough for the hit clip to end and the cracked idle to take over on the same track.
        Scene.Host.StepSeconds(0.6f);
        Assert.Equal(cracked, anim.State.GetCurrent(0)!.Clip.Name);
        Assert.DoesNotContain(Scene.Host.Log.Lines, l => l.Contains("not found"));
    }

    [Fact]
    public void Two_bombs_go_off_a_wave_apart_and_the_end_of_shot_waits_for_both()
    {
        var touched = Scene.Place(BubbleType.Bomb, BubbleColor.None, 2, 4);
        var next = Scene.Place(BubbleType.Bomb, BubbleColor.None, 1, 4);
        Scene.Place(BubbleType.Normal, BubbleColor.Blue, 0, 4);
        // Read before landing, because the bomb goes off and may be reused by the time the result
        // is checked.
        float delay = touched.data.additionDelay;

        float ends = LandAndTimeTheEnd(3, 4);

        var schedule = Scene.Board.specialSchedule!;
        Assert.Equal([touched, next], schedule.Handled);
        Assert.Equal([0, 1], schedule.Handled.Select(b => b.idHandle));
        Assert.Equal(0f, schedule.Times[0]);
        // The second wave starts one bomb delay plus 0.1 s after the first. With a delay of 0.2
        // the times would be 0 and 0.3.
        Assert.Equal(delay + 0.1f, schedule.Times[1], 1e-5f);
        Assert.True(Scene.Board.shot.shootSuccess);
        // The second bomb needs its own delay after starting, then 0.15 s pass before the end: a
        // delay of 0.2 gives 0.3 + 0.2 + 0.15 = 0.65. Two frames of slack above allow for the
        // state being seen only at frame steps.
        Assert.InRange(ends, 2 * delay + 0.1f + 0.15f - 1e-4f, 2 * delay + 0.1f + 0.15f + 2f / 60f);
    }

    [Fact]
    public void A_shot_with_nothing_in_reach_ends_a_moment_after_landing()
    {
        Scene.Place(BubbleType.Normal, BubbleColor.Blue, 2, 4);
        float ends = LandAndTimeTheEnd(3, 4);
        Assert.Empty(Scene.Board.specialSchedule!.Handled);
        Assert.InRange(ends, 0.15f - 1e-4f, 0.15f + 2f / 60f);
    }

    [Theory]
    [InlineData(false, 1, 1)] // reset by the cloud, then floored by the chain; the cloud waits for its sequence
    [InlineData(true, 5, 0)] // the match took the shot: the cloud turns without a sequence
    public void A_cloud_touched_by_a_shot_that_popped_nothing_restarts_the_combo(bool popping, int combo, int turned)
    {
        GameDefine.NUMBER_SUCCESS = 4;
        Scene.Place(BubbleType.Cloud, BubbleColor.None, 2, 4);
        // The two reds and the landing shot make a match of three, which raises the combo from 4
        // to 5.
        if (popping) Scene.Reds((2, 3), (3, 3));
        GameState.stateIngame = GameState.StateIngame.Wait;
        Scene.Land(3, 4);

        Assert.Equal(combo, GameDefine.NUMBER_SUCCESS);
        Assert.Equal(turned, Scene.Board.listCloudContact.Count);
        if (popping) return;
        // Stops one frame short of 0.45 s, the cloud's 0.3 plus the usual 0.15, so the state must
        // still be Wait; two more frames cross the mark and must free it.
        Scene.Host.StepSeconds(0.3f + 0.15f - 1f / 60f);
        Assert.Equal(GameState.StateIngame.Wait, GameState.stateIngame);
        Scene.Host.StepSeconds(2f / 60f);
        Assert.Equal(GameState.StateIngame.Free, GameState.stateIngame);
    }

    // Seconds from the landing until the end of shot lets the next ball come (the play state goes Free).
    private float LandAndTimeTheEnd(int r, int c)
    {
        // Wait has to be set first: if the state were already Free, the loop would not run and the
        // time would be zero.
        GameState.stateIngame = GameState.StateIngame.Wait;
        float start = (float)Scene.Host.Host.Time.Time;
        Scene.Land(r, c);
        // The cap of 240 frames keeps a shot that does not end from hanging the run; the time
        // returned is then only that of the cap.
        for (int frame = 0; frame < 240 && GameState.stateIngame != GameState.StateIngame.Free; frame++) Scene.Host.Step();
        return (float)Scene.Host.Host.Time.Time - start;
    }
}
