/*
 * Drives the bar at the top of a level, UITopController, through a HudScene and checks its score,
 * stars, progress bar, goal counter and flying pieces. A test usually calls a method on scene.Hud,
 * steps the host and then reads the Hud's fields, the recorded sounds with their times, and the
 * wins. The goal is counted twice: targetCurrent rises when a piece is collected, countUI when its
 * flight lands, so frames have to be stepped between the two. BuildFlightPath and FlightSeconds
 * are static and are tested without a scene. Unless a test passes its own scores, the stars are
 * earned at 1000, 2000 and 3000.
 */
using System.Numerics;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;

namespace PopVoyage.Game.Tests.Level;

public sealed class UITopControllerTests
{
    /// <summary>
    /// Allowed lateness of a timed event: it can fire only on a frame, so up to a sixtieth of a
    /// second late, plus a margin for float rounding.
    /// </summary>
    private const float Frame = 1f / 60f + 1e-4f;

    [Theory]
    [InlineData(999, 0)]
    [InlineData(1000, 1)] // exactly on a threshold earns it
    [InlineData(2000, 2)]
    [InlineData(2999, 2)]
    [InlineData(3000, 3)]
    [InlineData(9000, 3)]
    public void A_score_jump_earns_every_star_it_reaches_a_quarter_second_apart(int score, int stars)
    {
        using var scene = new HudScene();
        // Read before the score is added, because the star times below are measured from it.
        float start = scene.Now;
        scene.Hud.UpdateScore(score, false);
        // The third star is due half a second after the score, so this leaves two more seconds for
        // the hits and effects to follow.
        scene.Host.StepSeconds(2.5f);

        Assert.Equal(stars, scene.Hud.countStar);
        var times = scene.TimesOf(HudSound.Eff_UIStar);
        Assert.Equal(stars, times.Length);
        // Star i is due 0.25 * i seconds after the score, so 3000 expects sounds at 0, 0.25 and
        // 0.5. Early is allowed only by rounding, late by one frame.
        for (int i = 0; i < stars; i++) Assert.InRange(times[i] - start, 0.25f * i - 1e-4f, 0.25f * i + Frame);
        Assert.Equal(stars, scene.TimesOf(HudSound.Eff_UIStarHit).Length);
        // Goes over all three landings, not just the earned ones, so a score of 2000 also proves
        // that the third one stays empty.
        for (int i = 0; i < 3; i++)
            Assert.Equal(i < stars, scene.Hud.showStars[i].Children.Any(c => c.Name == "StarEffectCollect"));
    }

    [Fact]
    public void Stars_come_in_order_and_each_only_once_over_several_scores()
    {
        using var scene = new HudScene();
        // Earns bronze alone. The 10 that follows makes 1210 and reaches no new threshold.
        scene.Hud.UpdateScore(1200, false);
        scene.Host.Step();
        scene.Hud.UpdateScore(10, false);
        scene.Hud.UpdateScore(1000, false); // 2210: only silver is new, so it comes at once
        // Taken without a step after the score, so the silver sound has to carry the very time of
        // the call and not wait behind bronze.
        float silverAt = scene.Now;
        scene.Host.StepSeconds(2f);
        // 2210 + 800 = 3010, which passes gold.
        scene.Hud.UpdateScore(800, false);
        scene.Host.StepSeconds(2f);

        var times = scene.TimesOf(HudSound.Eff_UIStar);
        Assert.Equal(3, times.Length);
        Assert.Equal(silverAt, times[1], 1e-4f);
        Assert.True(scene.Hud.doneBronze && scene.Hud.doneSilver && scene.Hud.doneGold);
        Assert.Equal(3, scene.Hud.countStar);
        // A star earned twice would leave a second effect under its landing, which Single would
        // catch.
        Assert.All(scene.Hud.showStars, landing => Assert.Single(landing.Children, c => c.Name == "StarEffectCollect"));
    }

    [Theory]
    [InlineData(1500, 0.5f)]
    [InlineData(3000, 1f)]
    [InlineData(7000, 1f)] // capped at full
    public void The_bar_accelerates_to_the_scores_share_of_gold_and_stops_there(int score, float share)
    {
        using var scene = new HudScene();
        var bar = scene.Hud.iProgressStar;
        scene.Hud.UpdateScore(score, false); // the first step comes at once
        // The bar has already moved inside UpdateScore, so its fill now is also the size of its
        // first step.
        float last = bar.FillAmount, lastStep = last;
        for (int frame = 0; frame < 240; frame++)
        {
            scene.Host.Step();
            float step = bar.FillAmount - last;
            Assert.True(step >= 0f, "the bar never goes back");
            // Three kinds of step are allowed: none, once the bar has stopped; one at least as
            // long as the last, less 0.1% for rounding; and a shorter one that is cut off at full.
            Assert.True(step == 0f || step >= lastStep * 0.999f || bar.FillAmount == 1f, "the bar never slows down while it fills");
            // Keeps the last real step, not the zeros after the stop, because the final check
            // needs it as the limit for overshooting.
            if (step > 0f) lastStep = step;
            last = bar.FillAmount;
        }
        Assert.False(scene.Hud.updatingStarBar);
        // The bar may stop on the first step at or beyond its share, so 1500 of 3000 ends between
        // 0.5 and 0.5 plus one step, and never above 1.
        Assert.InRange(bar.FillAmount, share, Math.Min(share + lastStep, 1f));
    }

    [Fact]
    public void The_markers_stand_at_their_thresholds_share_of_the_bar()
    {
        using var scene = new HudScene();
        float width = scene.Hud.iProgressStar.RectTransform.SizeDelta.X;
        // With gold at 3000, the thresholds 1000 and 2000 fall on one and two thirds of the width
        // and gold on its right end.
        Assert.Equal(
            [width / 3f, width * 2f / 3f, width],
            new[] { scene.Hud.star_1, scene.Hud.star_2, scene.Hud.star_3 }.Select(m => m.AnchoredPosition.X),
            new FloatTolerance(1e-3f));
    }

    [Fact]
    public void Close_first_thresholds_keep_their_markers_apart()
    {
        // as shipped levels have it: one star just under two, both far under three
        using var scene = new HudScene(scores: (1450, 1600, 3200));
        float width = scene.Hud.iProgressStar.RectTransform.SizeDelta.X;
        float first = scene.Hud.star_1.AnchoredPosition.X, second = scene.Hud.star_2.AnchoredPosition.X;
        // The second marker keeps its true place, 1600 / 3200 or half the width, so it is the
        // first that has to give way.
        Assert.Equal(width * 1600f / 3200f, second, 1e-3f);
        // By its share the first marker would stand at 1450 / 3200, about 0.453 of the width and
        // less than 0.05 of it from the second.
        Assert.True(second - first >= HudValues.MarkerGap - 1e-3f, $"markers at {first} and {second} stack");
        // Giving way must not push the first marker off the left end of the bar.
        Assert.True(first > 0f);
    }

    [Theory]
    [InlineData(10, true, 3, 16)]
    [InlineData(10, false, 3, 10)]
    [InlineData(10, true, 0, 10)]
    [InlineData(10, true, -2, 10)] // a broken combo gives no negative bonus
    [InlineData(416, false, 5, 416)]
    public void A_score_adds_the_combo_bonus_only_when_asked(int value, bool useCombo, int combo, int added)
    {
        using var scene = new HudScene();
        // The combo is read from here when the score is added, so it has to be set first. A combo
        // of 3 turns 10 into 16, while 0 and -2 leave it at 10.
        scene.GameDefine.NUMBER_SUCCESS = combo;
        scene.Hud.UpdateScore(value, useCombo);
        Assert.Equal(added, scene.Hud.currentScore);
        Assert.Equal(added.ToString(), scene.Hud.scoreTxt.Text);
    }

    /// <summary>
    /// The division drops the remainder: 5000 / 12 = 416.67 gives 416 and 2000 / 7 = 285.7 gives
    /// 285. A goal of zero pieces gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(12, 5000, 416)]
    [InlineData(7, 2000, 285)]
    [InlineData(0, 5000, 0)]
    public void A_goal_piece_is_worth_silver_shared_over_the_goal(int countTarget, int silver, int worth)
    {
        using var scene = new HudScene(countTarget);
        scene.GameDefine.SILVER_SCORE = silver;
        Assert.Equal(worth, scene.Hud.GoalPieceScore());
        if (countTarget == 0) return;
        scene.Hud.CollectTarget(scene.Piece(3f, 2f));
        // No frame has been stepped: the points arrive when the piece is collected, not when it
        // lands.
        Assert.Equal(worth, scene.Hud.currentScore);
    }

    [Fact]
    public void Pieces_count_when_they_leave_the_board_and_show_when_they_arrive_and_the_last_arrival_wins()
    {
        using var scene = new HudScene(countTarget: 2);
        var hud = scene.Hud;
        Assert.Equal("0/2", hud.targetCountTxt.Text);

        hud.CollectTarget(scene.Piece(2f, 3f));
        Assert.Equal((1, 0), (hud.targetCurrent, hud.countUI));
        Assert.Equal(GameState.State.Ingame, scene.GameState.state);

        // Staggers the two flights, so that the waits below can see the counter at 1 before it
        // reaches 2.
        scene.Host.StepSeconds(0.5f);
        hud.CollectTarget(scene.Piece(9f, 1f));
        Assert.Equal(GameState.State.GameWin, scene.GameState.state); // the logical count met: no more aiming, no loss
        Assert.Equal("0/2", hud.targetCountTxt.Text);
        Assert.Empty(scene.Wins);

        Assert.True(scene.Host.StepUntil(() => hud.countUI == 1));
        Assert.Equal("1/2", hud.targetCountTxt.Text);
        Assert.Empty(scene.Wins);
        Assert.True(scene.Host.StepUntil(() => hud.countUI == 2));
        Assert.Equal("2/2", hud.targetCountTxt.Text);
        Assert.Single(scene.Wins);
        Assert.True(hud.isWin);

        hud.UpdateTargetUI(1); // a late arrival neither shows more than the total nor wins again
        Assert.Equal("2/2", hud.targetCountTxt.Text);
        Assert.Single(scene.Wins);
        // Two landings and the late call make three: the sound plays even when the shown number no
        // longer changes.
        Assert.Equal(3, scene.TimesOf(HudSound.Eff_UITargetCount).Length);
    }

    [Fact]
    public void A_flight_swells_holds_curves_up_and_lands_on_the_counter()
    {
        using var scene = new HudScene();
        var piece = scene.Piece(8f, 2f);
        scene.Hud.CollectTarget(piece);
        var counter = scene.Hud.targetTr.Position;
        float seconds = UITopController.FlightSeconds(new Vector2(8f, 2f), counter);

        // After 0.8 seconds the piece has grown to twice its size but has not left its place.
        scene.Host.StepSeconds(0.15f + 0.65f);
        Assert.Equal(2f, piece.LocalScale.X, 0.02f);
        Assert.Equal(new Vector2(8f, 2f), piece.Position);

        // Past the rest of the hold and about half the flight, the piece is between its start and
        // the counter and still uncounted.
        scene.Host.StepSeconds(0.35f + seconds / 2f);
        Assert.True(piece.Position.Y > 2f && piece.Position.Y < counter.Y, $"on its way up at {piece.Position}");
        Assert.Equal(0, scene.Hud.countUI);

        var landedAt = Vector2.Zero;
        // The condition notes the position before it looks at the count, so landedAt ends as the
        // position in the very frame in which the piece was counted.
        Assert.True(scene.Host.StepUntil(() =>
        {
            landedAt = piece.Position;
            return scene.Hud.countUI == 1;
        }, 60), "the piece was never counted");
        // counted where it landed, on the counter, then back to the pool
        Assert.Equal(counter.X, landedAt.X, 0.05f);
        Assert.Equal(counter.Y, landedAt.Y, 0.05f);
        Assert.False(piece.ActiveSelf);
        Assert.True(scene.Hud.targetAnim.IsPlaying);
    }

    [Theory]
    [InlineData(8f, -1f)] // right of the middle: swings left
    [InlineData(5.5f, 1f)]
    [InlineData(2f, 1f)]
    public void A_piece_swings_toward_the_field_middle_on_its_way_up(float x, float side)
    {
        // The caller owns the array and BuildFlightPath fills it: the start, two points between,
        // and the end.
        var path = new Vector2[4];
        var from = new Vector2(x, 1f);
        var end = new Vector2(9f, 14f);
        // The seed makes the random offsets repeatable, yet the checks use ranges so that they
        // don't depend on its exact numbers.
        UITopController.BuildFlightPath(path, from, from, end, new GameRandom(4));

        Assert.Equal(from, path[0]);
        // Multiplying by side makes a swing in the expected direction positive: from x = 8 with
        // side -1, the point must lie between 7 and 7.5.
        Assert.InRange((path[1].X - x) * side, 0.5f, 1f);
        Assert.InRange(path[1].Y - 1f, 0.5f, 1f);
        Assert.InRange((path[2].X - x) * side, 1.5f, 2.5f);
        // Halfway up, with no random part: (1 + 14) / 2 = 7.5.
        Assert.Equal(7.5f, path[2].Y);
        Assert.Equal(end, path[3]);
    }

    /// <summary>
    /// A distance of 8 takes 0.8 s. Zero is raised to the lower limit of 0.75 s, and 30, which
    /// would take 3 s, is cut to 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.75f)]
    [InlineData(8f, 0.8f)]
    [InlineData(30f, 1.5f)]
    public void A_flight_takes_a_tenth_of_a_second_per_unit_within_limits(float distance, float seconds) =>
        Assert.Equal(seconds, UITopController.FlightSeconds(Vector2.Zero, new Vector2(0f, distance)), 1e-4f);

    [Fact]
    public void Refilling_a_top_cell_takes_one_off_both_counts_without_a_sound()
    {
        using var scene = new HudScene(countTarget: 5, mode: ModeGame.Pop_The_Top);
        var hud = scene.Hud;
        hud.FlySwingTop(scene.Piece(4f, 9f), new Vector2(4f, 9f));
        Assert.True(scene.Host.StepUntil(() => hud.countUI == 1));
        // Counted after the landing, whose own sound would otherwise spoil the comparison.
        int sounds = scene.Sounds.Count;

        // The two counts are lowered by separate calls, so both are needed to keep the logical and
        // the shown number equal.
        hud.UpdateTargetCount(-1);
        hud.UpdateTargetUI(-1);
        Assert.Equal((0, 0), (hud.targetCurrent, hud.countUI));
        Assert.Equal("0/5", hud.targetCountTxt.Text);
        Assert.Equal(sounds, scene.Sounds.Count);
    }

    [Fact]
    public void The_middle_buddy_leaves_its_piece_plays_its_collect_animation_and_flies_over_the_ui()
    {
        using var scene = new HudScene(countTarget: 1, mode: ModeGame.Buddy_Middle);
        var pieceNode = scene.Piece(5.5f, 4f);
        var bubble = pieceNode.AddComponent<Bubble>();
        var visual = new Node("animal", pieceNode);
        var render = visual.AddComponent<SpriteRenderer>();
        bubble.animObject = visual;
        Node? animated = null;
        scene.Hud.onStartCollectAnim = node => animated = node;

        scene.Hud.CollectBuddyMiddle(bubble);
        // The visual is cut loose on both sides, the bubble's reference and the node's parent,
        // before any frame runs, so it can fly without its piece.
        Assert.Null(bubble.animObject);
        Assert.Null(visual.Parent);
        Assert.Same(visual, animated);
        Assert.Equal((SortingLayers.UI, UITopController.FlyingOrder), (render.SortingLayer, render.SortingOrder));
        Assert.Single(scene.TimesOf(HudSound.Eff_RotateBuddyRescue));
        // As with ordinary pieces, the goal is counted at once, but the win below waits for the
        // landing.
        Assert.Equal(1, scene.Hud.targetCurrent);

        Assert.True(scene.Host.StepUntil(() => scene.Hud.countUI == 1));
        Assert.Single(scene.Wins);
    }

    /// <summary>
    /// Lets two sequences of floats be compared element by element with a tolerance.
    /// </summary>
    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) <= tolerance;

        /// <summary>
        /// Equal values must have equal hashes, and two floats within the tolerance could be split
        /// by any rounding, so they all share one.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
