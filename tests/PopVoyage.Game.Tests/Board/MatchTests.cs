/*
 * Tests what a landed shot does to its colour group: when it pops, how the rings follow each
 * other, what becomes of double, ice and gold bubbles, and how the score grows. Each shot test
 * builds a small field, lands the shot with scene.Land and then reads the grid, the shot's flags
 * or the scores. Matched plain bubbles leave the grid as the shot lands, while effects and changes
 * of kind come ring by ring, so some tests step the host by an exact time before they look.
 */
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class MatchTests : IDisposable
{
    private GameDefine GameDefine => scene.Host.Session().GameDefine;

    private readonly BoardScene scene = new();

    /// <summary>
    /// NUMBER_SUCCESS is the running combo: a popping shot raises it and the score depends on it,
    /// so each test starts from 1.
    /// </summary>
    public MatchTests() => GameDefine.NUMBER_SUCCESS = 1;

    public void Dispose()
    {
        GameDefine.NUMBER_SUCCESS = 1;
        scene.Dispose();
    }

    // The shot lands in (3, 4); row 3 is odd, so its upper neighbours are (2, 4) and (2, 5).
    public static TheoryData<string, BubbleType, BubbleType, bool> Neighbours => new()
    {
        { "one red", BubbleType.Normal, BubbleType.None, false },
        { "one red and a gold", BubbleType.Normal, BubbleType.Gold, false },
        { "two reds", BubbleType.Normal, BubbleType.Normal, true },
        { "a double and a red", BubbleType.DoubleNormal, BubbleType.Normal, true },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void A_shot_pops_only_with_two_other_bubbles_of_its_colour_gold_not_counted(string _, BubbleType left, BubbleType right, bool pops)
    {
        var board = scene.Grid(9);
        scene.Place(left, BubbleColor.Red, 2, 4);
        if (right != BubbleType.None) scene.Place(right, right == BubbleType.Gold ? BubbleColor.None : BubbleColor.Red, 2, 5);

        scene.Land(3, 4);

        Assert.Equal(pops, board.shot.shootSuccess);
        Assert.Equal(pops ? 2 : 1, GameDefine.NUMBER_SUCCESS);
        Assert.Equal(!pops, scene.Occupied(3, 4));
        // a matched double bubble stays; it turns plain when its ring comes
        Assert.Equal(!pops || left == BubbleType.DoubleNormal, scene.Occupied(2, 4));
    }

    [Fact]
    public void A_three_cell_bubble_of_the_shots_colour_counts_once()
    {
        var board = scene.Grid(9);
        // main cell (1, 4) covers (2, 4) and (2, 5), both next to the shot
        scene.Place(BubbleType.Color3, BubbleColor.Red, 1, 4);

        scene.Land(3, 4);

        // Both touching cells belong to one piece, so the count is the shot plus one, short of
        // three.
        Assert.False(board.shot.shootSuccess);
        Assert.True(scene.Occupied(1, 4) && scene.Occupied(3, 4));

        // The second shot joins (3, 4), (4, 4) and the large bubble, four pieces in all, and the
        // large one gives up its cells together.
        scene.Reds((4, 4));
        scene.Land(3, 3);
        Assert.True(board.shot.shootSuccess);
        Assert.False(scene.Occupied(1, 4) || scene.Occupied(2, 5) || scene.Occupied(3, 4) || scene.Occupied(4, 4));
    }

    [Theory]
    [InlineData(BubbleType.Ice, BubbleType.Normal)]
    [InlineData(BubbleType.IceToxin, BubbleType.Poison)]
    public void Ice_beside_a_popped_group_turns_into_the_groups_colour_when_its_ring_pops(BubbleType ice, BubbleType becomes)
    {
        var board = scene.Grid(9);
        scene.Reds((2, 4), (2, 5));
        scene.Place(ice, BubbleColor.None, 3, 5);

        scene.Land(3, 4);
        // its ring has popped; the end of shot, which drops what hangs on nothing, has not run
        scene.Host.StepSeconds(0.12f);

        var turned = board.grid[3, 5];
        Assert.NotNull(turned);
        Assert.Equal((becomes, BubbleColor.Red), (turned.type, turned.data.color));
    }

    [Fact]
    public void A_matched_double_bubble_loses_its_shield_and_stays_as_a_plain_bubble()
    {
        var board = scene.Grid(9);
        scene.Place(BubbleType.DoubleNormal, BubbleColor.Red, 2, 4);
        scene.Place(BubbleType.Normal, BubbleColor.Red, 2, 5);

        scene.Land(3, 4);
        // The double is one ring out, due at 0.085 s. At 0.12 s it has changed, but the end of the
        // shot, when it would drop because nothing holds it, is still to come.
        scene.Host.StepSeconds(0.12f);

        var left = board.grid[2, 4];
        Assert.NotNull(left);
        Assert.Equal((BubbleType.Normal, BubbleColor.Red), (left.type, left.data.color));
    }

    [Fact]
    public void A_gold_bubble_beside_a_popped_group_goes_along_and_loses_a_level_each_time()
    {
        var board = scene.Grid(9);
        scene.Reds((2, 4), (2, 5));
        var gold = scene.Place(BubbleType.Gold, BubbleColor.None, 3, 5);
        Assert.Equal(2, gold.data.valueBad);

        scene.Land(3, 4);
        Assert.Same(gold, board.grid[3, 5]);
        Assert.Equal(1, gold.data.valueBad);
        Assert.Contains(gold, board.listGoldBubbles);

        // The first match emptied both cells, so the same pair can be laid again; the host is not
        // stepped in between, so the gold is still in place.
        scene.Reds((2, 4), (2, 5));
        scene.Land(3, 4);
        Assert.Null(board.grid[3, 5]);
        Assert.DoesNotContain(gold, board.listGoldBubbles);
    }

    [Fact]
    public void A_matched_group_adds_its_size_less_shot_and_gold_to_the_praise_count()
    {
        var board = scene.Grid(9);
        scene.Reds((2, 4), (2, 5), (1, 5));
        scene.Place(BubbleType.Gold, BubbleColor.None, 3, 5);

        scene.Land(3, 4);

        // Three reds, the shot and the gold make 5; without the last two the praise count gets 3.
        // (1, 5) joins the group through (2, 5), not by touching the shot.
        Assert.Equal(3, board.ExclamationBubbleCount);
        Assert.Equal(5, board.shot.normalBubblesCount);
    }

    /// <summary>
    /// Each earlier ring shortens the step by 0.001 s, down to a floor of 0.085 / 1.5, about 0.057.
    /// After 40 rings the straight line would already give 0.045.
    /// </summary>
    [Theory]
    [InlineData(0, 0.085f)]
    [InlineData(1, 0.084f)]
    [InlineData(2, 0.083f)]
    [InlineData(40, 0.085f / 1.5f)]
    public void Each_ring_follows_the_one_before_a_little_sooner(int ringsBefore, float seconds) =>
        Assert.Equal(seconds, GameController.RingStep(ringsBefore), 5);

    [Fact]
    public void Rings_pop_ever_sooner_one_after_another_and_the_sequence_ends_with_the_last_ring_s_step()
    {
        var board = scene.Grid(9);
        scene.Reds((0, 1), (0, 2));
        // Taken before the shot lands, since the match empties the cells. The shot itself is
        // fetched afterwards from listSimilarBubbles, where it comes first.
        var pieces = new[] { (0, 1), (0, 2) }.Select(cell => board.grid[cell.Item1, cell.Item2]!).ToList();

        scene.Land(0, 0);
        pieces.Insert(0, board.listSimilarBubbles[0]);
        Assert.True(board.shot.onEffectSimilar);

        var popAt = new float?[3];
        float endAt = 0;
        for (int frame = 1; frame <= 30; frame++)
        {
            scene.Host.Step();
            float t = frame / 60f;
            for (int i = 0; i < 3; i++)
                if (popAt[i] == null && pieces[i].Node.LocalScale.X < 1f) popAt[i] = t;
            if (endAt == 0 && !board.shot.onEffectSimilar) endAt = t;
        }

        // each within one frame of its time: a delayed call counts from the frame after it was made
        float[] expected = [0f, 0.085f, 0.169f];
        for (int i = 0; i < 3; i++) Assert.InRange(popAt[i]!.Value, expected[i], expected[i] + 2.01f / 60f);
        Assert.InRange(endAt, 0.167f, 0.167f + 2.01f / 60f);
    }

    [Theory]
    [InlineData(1, 14)]
    [InlineData(3, 18)]
    [InlineData(6, 22)]
    public void Each_popped_plain_bubble_scores_the_base_plus_the_combo_bonus(int comboBefore, int score)
    {
        scene.Grid(9);
        GameDefine.NUMBER_SUCCESS = comboBefore;
        scene.Reds((2, 4), (2, 5));

        scene.Land(3, 4);
        scene.Host.Step(20);

        // The three entries are the shot and its two reds; 20 frames, a third of a second, outlast
        // the 0.085 s until their ring.
        Assert.Equal([score, score, score], scene.Scores());
    }
}
