using PopVoyage.Game.Core;
using PopVoyage.Game.Hints;
using static PopVoyage.Game.Core.BubbleColor;

namespace PopVoyage.Game.Tests.Hints;

/// <summary>
/// The look-ahead on a small clear-the-top field: a top row of green and yellow with a red
/// pair in columns 4 and 5, and a green bubble hanging from the pair alone. Landing beside
/// the pair (row 1, column 5) with red pops it, clears two top cells and drops the green;
/// the other landing (row 1, column 8) joins a yellow pair. No blue is on the field.
/// </summary>
public sealed class ShotSearchTests
{
    private static readonly Landing BesidePair = new(-10f, 1, 5, Banked: false), BesideYellow = new(20f, 1, 8, Banked: false);

    private static BoardSnapshot Field(BubbleType pairKind = BubbleType.Normal) =>
        TopRow([Green, Yellow, Green, Yellow, Red, Red, Yellow, Green, Yellow, Yellow, Green], hanging: Green, pairKind);

    // a top row of plain bubbles (the one in column 5 of pairKind), and maybe one hanging below columns 4 and 5
    private static BoardSnapshot TopRow(BubbleColor[] top, BubbleColor hanging = None, BubbleType pairKind = BubbleType.Normal)
    {
        var kinds = new BubbleType[3, 11];
        var colours = new BubbleColor[3, 11];
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 11; c++) (kinds[r, c], colours[r, c]) = (BubbleType.None, None);
        for (int c = 0; c < 11; c++) (kinds[0, c], colours[0, c]) = (c == 5 ? pairKind : BubbleType.Normal, top[c]);
        if (hanging != None) (kinds[1, 4], colours[1, 4]) = (BubbleType.Normal, hanging);
        return new BoardSnapshot(ModeGame.Pop_The_Top, kinds, colours);
    }

    [Fact]
    public void A_shot_that_joins_its_pair_pops_it_and_drops_what_hung_from_it()
    {
        var board = Field();

        float value = ShotOutcome.Play(board, BesidePair.Row, BesidePair.Col, Red);

        Assert.False(board.Occupied(0, 4) || board.Occupied(0, 5) || board.Occupied(1, 5));
        Assert.False(board.Occupied(1, 4));
        Assert.True(board.Occupied(0, 3) && board.Occupied(0, 6));
        Assert.True(value > ShotOutcome.Play(Field(), BesideYellow.Row, BesideYellow.Col, Red));
    }

    [Theory]
    // ball in hand, queued ball, the landing chosen, swap first?
    [InlineData(Red, Blue, 5, false)]
    [InlineData(Blue, Red, 5, true)]
    [InlineData(Yellow, Blue, 8, false)]
    [InlineData(Blue, Yellow, 8, true)]
    public void The_search_takes_the_pop_with_the_ball_that_makes_it(BubbleColor hand, BubbleColor queued, int col, bool swap)
    {
        var choice = new ShotSearch().Choose(Field(), [BesidePair, BesideYellow], hand, queued);

        Assert.NotNull(choice);
        Assert.Equal((col, swap), (choice.Value.Landing.Col, choice.Value.Swap));
    }

    [Fact]
    public void Popping_a_move_bubble_is_worth_more_and_a_poison_less_than_a_plain_pop()
    {
        float Pop(BubbleType kind) => ShotOutcome.Play(Field(kind), BesidePair.Row, BesidePair.Col, Red);

        Assert.True(Pop(BubbleType.AddStep5) > Pop(BubbleType.AddStep));
        Assert.True(Pop(BubbleType.AddStep) > Pop(BubbleType.Normal));
        Assert.True(Pop(BubbleType.Normal) > Pop(BubbleType.Poison));
    }

    [Fact]
    public void Between_shots_as_good_the_next_ball_chooses_the_one_it_can_finish()
    {
        // blue singles in columns 1 and 4: each landing makes a blue pair, but only a pair under
        // column 4 can be joined by the next blue from the other landing there, which pops it
        var field = TopRow([Yellow, Blue, Green, Yellow, Blue, Green, Yellow, Green, Yellow, Yellow, Green]);
        Landing underFirst = new(-40f, 1, 0, Banked: false), left = new(-10f, 1, 3, Banked: false), right = new(-5f, 1, 4, Banked: false);

        var choice = new ShotSearch().Choose(field, [underFirst, left, right], Blue, Blue);

        Assert.Contains(choice!.Value.Landing, new[] { left, right });
    }

    [Fact]
    public void A_straight_landing_is_kept_over_a_banked_one_into_the_same_cell()
    {
        var banked = BesidePair with { Degrees = 60f, Banked = true };

        var choice = new ShotSearch().Choose(Field(), [banked, BesidePair], Red, Blue);

        Assert.Equal(BesidePair, choice!.Value.Landing);
    }

    [Fact]
    public void No_landing_no_choice() => Assert.Null(new ShotSearch().Choose(Field(), [], Red, Blue));
}
