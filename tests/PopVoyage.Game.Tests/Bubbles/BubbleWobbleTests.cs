/*
 * Tests the wobble of a struck bubble and how the blow spreads to its neighbours. AddForce gives a
 * piece a speed, a direction and a half-swing time, registers it with BubbleWobbles, and passes a
 * share on to the pieces that the pool's neighbours report. The host's frames then move only the
 * ball inside the piece, until it rests at ballStartPos. Cluster builds a struck piece with two
 * neighbours for the spreading tests, and the others use a single piece.
 */
using System.Numerics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Bubbles;

public sealed class BubbleWobbleTests
{
    /// <summary>
    /// Speed of the blow and the time in seconds of one swing out and back. Together they give a
    /// first peak of 1.5 · 0.12 / 4 = 0.045.
    /// </summary>
    private const float Force = 1.5f, HalfSwing = 0.12f;
    private static readonly Vector2 Right = new(1, 0);

    /// <summary>A struck piece in the middle, one neighbour to its left and one below right.</summary>
    private static (PieceScene scene, Bubble struck, Bubble[] near) Cluster(BubbleType struckType, BubbleColor struckColor = BubbleColor.None)
    {
        var scene = new PieceScene();
        var grid = new FakeNeighbours();
        // Set before any blow, since the struck piece finds its neighbours through the pool.
        scene.Pool.neighbours = grid;
        var struck = scene.Place(struckType, struckColor, 2, 2, new Vector2(2.5f, 0));
        Bubble[] near = [scene.Place(BubbleType.Normal, BubbleColor.Red, 2, 1, new Vector2(1.5f, 0)),
                         scene.Place(BubbleType.Normal, BubbleColor.Red, 3, 2, new Vector2(3f, -0.866f))];
        grid.near[(2, 2)] = [.. near];
        // The caller owns the scene and must dispose it, which the tests do with a using on the
        // returned value.
        return (scene, struck, near);
    }

    [Fact]
    public void A_piece_that_does_not_wobble_never_moves_and_passes_nothing_on()
    {
        var (scene, iron, near) = Cluster(BubbleType.Iron);
        using var _ = scene;

        // Three times the usual force, so the stillness comes from the kind of piece and not from
        // a weak blow.
        iron.AddForce(3 * Force, Right, HalfSwing, false);
        for (int frame = 0; frame < 30; frame++)
        {
            scene.Host.Step();
            Assert.Equal(iron.ballStartPos, iron.ball.LocalPosition);
            Assert.False(iron.running || near.Any(b => b.running));
        }
    }

    [Fact]
    public void A_second_blow_during_a_wobble_only_changes_its_values()
    {
        var (scene, bubble, _) = Cluster(BubbleType.Normal, BubbleColor.Blue);
        using var __ = scene;
        bubble.AddForce(Force, Right, HalfSwing, false);
        scene.Host.Step(2);
        int wobbles = scene.Host.Get<BubbleWobbles>().Count;

        bubble.AddForce(2, new Vector2(0, 1), 0.2f, false);

        Assert.Equal(wobbles, scene.Host.Get<BubbleWobbles>().Count);
        // The new values replace the old ones and are not added to them. The pull of -20 is -2 · 2
        // / 0.2, which brings a ball leaving at speed 2 back to its rest point after 0.2 s.
        Assert.Equal((2f, new Vector2(0, 1), 0.2f, -20f), (bubble.speed, bubble.direct, bubble.timeShake, bubble.gForce));
        scene.Host.Step();
        Assert.True(bubble.ball.LocalPosition.Y > 0);
        Assert.True(scene.Host.StepUntil(() => !bubble.running, 120));
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.02f, true)]
    public void A_blow_reaches_the_neighbours_only_when_their_share_is_above_the_least_speed(float ofThreshold, bool passedOn)
    {
        var (scene, bubble, near) = Cluster(BubbleType.Normal, BubbleColor.Blue);
        using var _ = scene;
        // Chosen so that the neighbours' share, force times PassOn, is MinSpeed times the factor.
        // At 1.0 the share equals the limit and is dropped, and at 1.02 it is just above and goes
        // on.
        float force = BubblePiece.MinSpeed / Bubble.PassOn * ofThreshold;

        bubble.AddForce(force, Right, HalfSwing, false);

        Assert.All(near, n => Assert.Equal(passedOn, n.running));
        if (!passedOn) return;
        Assert.Equal(force * Bubble.PassOn, near[0].speed, 5);
        // pushed away from the struck piece, the blow's own direction counting twice
        Assert.Equal(Right, near[0].direct);
        // The offset from the struck piece is (0.5, -0.866), and adding the blow's (1, 0) twice
        // gives (2.5, -0.866). For the left neighbour (-1, 0) + (2, 0) gives (1, 0), so it too
        // moves with the blow.
        Assert.Equal(Vector2.Normalize(new Vector2(2.5f, -0.866f)), near[1].direct);
        // the neighbours wait their delay before they move
        scene.Host.Step(2);
        Assert.All(near, n => Assert.Equal(n.ballStartPos, n.ball.LocalPosition));
        scene.Host.StepSeconds(BubblePiece.Delay);
        Assert.Contains(near, n => n.ball.LocalPosition != n.ballStartPos);
    }

    [Fact]
    public void A_wobble_swings_to_both_sides_ever_less_and_comes_to_rest()
    {
        using var scene = new PieceScene();
        var bubble = scene.Place(BubbleType.Normal, BubbleColor.Green);
        bubble.AddForce(Force, Right, HalfSwing, false);

        var offsets = new List<float>();
        // The limit of 600 frames ends the loop even if the piece never settles. The later checks
        // then fail instead of the test hanging.
        while (bubble.running && offsets.Count < 600)
        {
            scene.Host.Step();
            offsets.Add(bubble.ball.LocalPosition.X);
            Assert.Equal(0, bubble.ball.LocalPosition.Y);
        }

        var peaks = Swings(offsets);
        Assert.True(peaks.Count >= 3, $"{peaks.Count} half swings");
        // Frames may miss the exact top of the swing, so the measured peak can fall short of
        // 0.045, down to 80 percent of it.
        Assert.InRange(peaks[0], 0.8f * Force * HalfSwing / 4, Force * HalfSwing / 4);   // v·T/4 out along the blow
        for (int i = 1; i < peaks.Count; i++)
        {
            Assert.True(MathF.Sign(peaks[i]) != MathF.Sign(peaks[i - 1]), "swings alternate sides");
            Assert.True(MathF.Abs(peaks[i]) < MathF.Abs(peaks[i - 1]), "each swing is smaller");
        }
        Assert.True(offsets.Count < 60, $"settled after {offsets.Count} frames");
        Assert.Equal((Vector2.Zero, 0f, Vector2.Zero, false), (bubble.ball.LocalPosition, bubble.speed, bubble.direct, bubble.running));
        // running already ends when the ball rests. The check that the wobble has left the list
        // comes one frame later.
        scene.Host.Step();
        Assert.Equal((false, 0), (bubble.IsWobbling, scene.Host.Get<BubbleWobbles>().Count));
    }

    [Fact]
    public void A_turned_piece_wobbles_in_its_own_frame_a_hidden_one_not_at_all_and_StopShake_rests_it()
    {
        using var scene = new PieceScene();
        var turned = scene.Place(BubbleType.Normal, BubbleColor.Green);
        turned.SetEuler(90);
        turned.AddForce(Force, Right, HalfSwing, false);
        // The direction is kept in the piece's own frame. In a piece turned by 90 degrees, a blow
        // to the right becomes (0, -1).
        Assert.Equal(0, turned.direct.X, 5);
        Assert.Equal(-1, turned.direct.Y, 5);

        scene.Host.Step(3);
        Assert.True(turned.ball.Position.X > turned.Pos.X, "the ball swings along the blow on screen");
        // Puts the ball back at once in mid-swing, without waiting for a frame.
        turned.StopShake();
        Assert.Equal((Vector2.Zero, false), (turned.ball.LocalPosition, turned.running));

        var hidden = scene.Place(BubbleType.Normal, BubbleColor.Blue);
        hidden.SetActive(false);
        hidden.AddForce(Force, Right, HalfSwing, false);
        Assert.Equal((false, false), (hidden.running, hidden.IsWobbling));
    }

    /// <summary>The largest offset of each run of frames on one side of the rest point.</summary>
    private static List<float> Swings(List<float> offsets)
    {
        var peaks = new List<float>();
        // Exact zeros are skipped because their sign matches neither side and would split a run.
        // Offsets 0.01, 0.03, 0, -0.02 give the peaks 0.03 and -0.02.
        foreach (float x in offsets.Where(x => x != 0))
        {
            if (peaks.Count > 0 && MathF.Sign(peaks[^1]) == MathF.Sign(x))
            {
                if (MathF.Abs(x) > MathF.Abs(peaks[^1])) peaks[^1] = x;
            }
            else peaks.Add(x);
        }
        return peaks;
    }
}
