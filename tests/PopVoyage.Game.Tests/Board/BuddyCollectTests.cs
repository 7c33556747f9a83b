/*
 * Follows goal pieces from placement on the board to the counter in the top bar. Every test builds
 * its own BuddyBoard, whose first argument is the number of pieces the level asks for, and frees
 * pieces through Effect or the board's own collect and alone checks. The goal count,
 * targetCurrent, rises as soon as a piece is freed, while countUI and the win callback are checked
 * after FlightSeconds of stepped time, when the buddy has arrived. A goal larger than the number
 * of freed pieces keeps the level from being won midway.
 */
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class BuddyCollectTests
{
    // long enough for the hand-over, the swell, the hold and the longest flight
    private const float FlightSeconds = 0.15f + 1f + 1.5f + 0.2f;

    [Theory]
    [InlineData(BubbleType.Buddy, BubbleColor.Red, typeof(ColorBuddy))]
    [InlineData(BubbleType.FlyBuddy, BubbleColor.None, typeof(FlyBuddy))]
    [InlineData(BubbleType.IronBuddy, BubbleColor.None, typeof(FlyBuddy))]
    [InlineData(BubbleType.Big3Buddy, BubbleColor.None, typeof(FlyBuddy))]
    [InlineData(BubbleType.Big7Buddy, BubbleColor.None, typeof(FlyBuddy))]
    [InlineData(BubbleType.RotateBuddy, BubbleColor.None, typeof(RotateBuddy))]
    public void A_placed_buddy_finds_its_animator_which_idles_on_the_board(BubbleType type, BubbleColor color, Type companion)
    {
        using var game = new BuddyBoard(3);
        var piece = game.Insert(type, 2, 4, color);
        // Each piece keeps its animator in a field that depends on its kind; flying, caged and big
        // buddies share flyBuddy.
        BuddyCompanion? found = type switch
        {
            BubbleType.Buddy => piece.colorBuddy,
            BubbleType.RotateBuddy => piece.rotateBuddy,
            _ => piece.flyBuddy,
        };
        // IsType demands the exact class, so a derived companion would not pass.
        Assert.IsType(companion, found);
        Assert.Equal(BuddyCompanion.State.Idle, found!.state);
        // the caged buddy is in the attachment, the others in the animated object
        var holder = type == BubbleType.IronBuddy ? piece.childObject! : piece.animObject!;
        Assert.Same(holder, found.Node.Parent);
        if (type == BubbleType.Buddy) Assert.Equal("Red", piece.colorBuddy!.skeletonAnimation.Skeleton.Skin!.Name);
    }

    [Theory]
    [InlineData(BubbleType.Buddy, BubbleColor.Green)]
    [InlineData(BubbleType.FlyBuddy, BubbleColor.None)]
    [InlineData(BubbleType.IceBuddy, BubbleColor.None)]
    [InlineData(BubbleType.Big3Buddy, BubbleColor.None)]
    [InlineData(BubbleType.Big7Buddy, BubbleColor.None)]
    public void A_popped_buddy_leaves_its_piece_and_reaches_the_counter(BubbleType type, BubbleColor color)
    {
        // With a goal of two and one piece freed, the level must still be open after the flight.
        using var game = new BuddyBoard(2);
        var piece = game.Insert(type, 2, 4, color);

        piece.Effect(false, 0);
        // The piece is already back in the pool while its buddy is still travelling, so it must
        // have let go of the animated object by now, or reusing the piece would disturb the
        // flight.
        Assert.True(game.InPool(piece));
        Assert.Equal(1, game.Hud.targetCurrent);
        Assert.Null(piece.animObject);

        game.Scene.Host.StepSeconds(FlightSeconds);
        Assert.Equal(1, game.Hud.countUI);
        Assert.Equal(0, game.Wins);
        // One arrival is worth exactly one goal piece's score.
        Assert.Equal(game.Hud.GoalPieceScore(), game.Hud.currentScore);
    }

    [Fact]
    public void A_freed_flying_or_caged_buddy_counts_once_when_its_cell_is_removed_later()
    {
        // The goal of five leaves room for a mistake to show: if repeated calls counted, the total
        // would be four, not two, and still would not end the level.
        using var game = new BuddyBoard(5);
        game.Insert(BubbleType.FlyBuddy, 1, 1);
        game.Insert(BubbleType.IronBuddy, 3, 5);

        // freed by a touch, then collected again by the removal of the cell
        game.Scene.Board.CollectFlyBuddy(1, 1);
        game.Scene.Board.CollectFlyBuddy(1, 1);
        game.Scene.Board.CollectIronBuddy(3, 5);
        game.Scene.Board.CollectIronBuddy(3, 5);
        // empty cells collect nothing
        game.Scene.Board.CollectFlyBuddy(0, 0);
        game.Scene.Board.CollectBigBuddy(0, 0);

        game.Scene.Host.StepSeconds(FlightSeconds);
        // Six calls are made, but only the first on each of the two occupied cells counts.
        Assert.Equal(2, game.Hud.targetCurrent);
        Assert.Equal(2, game.Hud.countUI);
    }

    [Theory]
    [InlineData(ModeGame.Drop_The_Buddies, BubbleType.FlyBuddy, BubbleType.Big3Buddy)]
    [InlineData(ModeGame.Free_The_Buddies, BubbleType.Buddy, BubbleType.IceBuddy)]
    public void The_last_goal_piece_wins_the_level_when_it_reaches_the_counter(ModeGame mode, BubbleType first, BubbleType second)
    {
        using var game = new BuddyBoard(2, mode);
        // The catalogue is looked up by kind and colour together, and of the first pieces used
        // here only Buddy comes in colours.
        var color = first == BubbleType.Buddy ? BubbleColor.Blue : BubbleColor.None;
        game.Insert(first, 1, 2, color).Effect(false, 0);
        game.Insert(second, 3, 6).Effect(false, 0);

        // The second piece completes the count, so the state turns to GameWin at once, but the win
        // callback waits until the buddy has flown to the counter.
        Assert.Equal(GameState.State.GameWin, game.GameState.state);
        Assert.Equal(0, game.Wins);
        game.Scene.Host.StepSeconds(FlightSeconds);
        Assert.Equal(1, game.Wins);
        Assert.Equal("2/2", game.Hud.targetCountTxt.Text);
    }

    [Fact]
    public void The_middle_buddy_is_freed_cheering_at_the_first_check_that_finds_it_alone()
    {
        using var game = new BuddyBoard(1, ModeGame.Buddy_Middle, rows: 11);
        var board = game.Scene.Board;
        var piece = game.Insert(BubbleType.RotateBuddy, 5, 4);
        var neighbour = game.Insert(BubbleType.Normal, 5, 5, BubbleColor.Red);
        // Kept from before the release so that its state can be read afterwards, whatever the
        // piece does with its own reference.
        var buddy = piece.rotateBuddy!;

        // The check is centred on the neighbour's cell while it is still filled, so the buddy
        // beside it is not alone and must not count.
        board.CheckAloneBubble(new Vec2(5, 5));
        Assert.Equal(0, game.Hud.targetCurrent);

        // The neighbour has to leave the grid before the next check, since that check judges the
        // buddy by the cells around it. The variable still reaches the piece for its pop once the
        // cell is empty.
        board.RemoveBubble(5, 5, true);
        neighbour.Effect(false, 0);
        // The same cell is checked again, now empty. This time the buddy counts at once and starts
        // its Collect state, and the win follows after the flight.
        board.CheckAloneBubble(new Vec2(5, 5));
        Assert.Equal(1, game.Hud.targetCurrent);
        Assert.Equal(BuddyCompanion.State.Collect, buddy.state);
        game.Scene.Host.StepSeconds(FlightSeconds);
        Assert.Equal(1, game.Wins);
    }
}
