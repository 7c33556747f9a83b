/*
 * Covers what falls once CheckAloneBubble finds pieces cut off from their support, how those
 * pieces are counted, scored and pooled, and what DropAll clears. Support is row 0 or a Sky or
 * Gold bubble on an ordinary field, and the centre piece in Buddy_Middle. The constructor puts the
 * session in the Ingame state and Dispose puts it back to Home. The last case holds the searches
 * to zero allocation.
 */
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class FallTests : IDisposable
{
    private GameDefine GameDefine => scene.Host.Session().GameDefine;
    private GameState GameState => scene.Host.Session().GameState;

    private readonly BoardScene scene = new();

    public FallTests() => GameState.state = GameState.State.Ingame;

    public void Dispose()
    {
        // Comes before the scene is disposed, because GameState is looked up through the scene's
        // host.
        GameState.state = GameState.State.Home;
        scene.Dispose();
    }

    // Column 0 hangs from row 0 in a chain; (3, 2) and (4, 2) float unless an anchor holds them.
    [Theory]
    [InlineData(BubbleType.Normal, 2)]
    [InlineData(BubbleType.Sky, 0)]
    [InlineData(BubbleType.Gold, 0)]
    public void What_no_longer_hangs_from_the_top_or_a_sky_or_gold_bubble_falls(BubbleType holder, int fallen)
    {
        var board = scene.Grid(9);
        // (4, 2) touches (3, 2) but not the chain, so it stands or falls with the holder: a Normal
        // holder gives 2 fallen, a Sky or Gold one 0.
        scene.Reds((0, 0), (1, 0), (2, 0), (4, 2));
        scene.Place(holder, holder == BubbleType.Normal ? BubbleColor.Blue : BubbleColor.None, 3, 2);

        board.CheckAloneBubble(new Vec2(0, 0));

        Assert.Equal(fallen, board.shot.dropBubblesCount);
        Assert.Equal(fallen, board.ExclamationBubbleCount);
        Assert.Equal(fallen == 0, scene.Occupied(3, 2) && scene.Occupied(4, 2));
        Assert.True(scene.Occupied(0, 0) && scene.Occupied(1, 0) && scene.Occupied(2, 0));
    }

    [Fact]
    public void A_multi_cell_bubble_falls_whole_and_counts_per_cell()
    {
        var board = scene.Grid(9);
        scene.Place(BubbleType.Color7, BubbleColor.Green, 4, 4);

        board.CheckAloneBubble(new Vec2(0, 0));

        // One piece, but all seven cells it covers are counted.
        Assert.Equal(7, board.shot.dropBubblesCount);
        Assert.All(board.grid.Cast<Bubble?>(), Assert.Null);
        Assert.Empty(board.listGroupColorBubbles);
    }

    [Fact]
    public void Around_the_centre_what_touches_it_stays_and_the_rest_falls_or_all_falls_without_it()
    {
        var board = scene.Grid(11, ModeGame.Buddy_Middle);
        scene.Place(BubbleType.RotateBuddy, BubbleColor.None, 5, 4);
        scene.Reds((5, 5), (0, 0));

        // Row 0 gives no support in this mode: the red on (0, 0) falls, while (5, 5) stays because
        // it touches the centre piece.
        board.CheckAloneBubble(new Vec2(5, 5));
        Assert.Equal(1, board.shot.dropBubblesCount);
        Assert.True(scene.Occupied(5, 5));

        board.RemoveBubble(5, 4, false);
        board.CheckAloneBubble(new Vec2(5, 5));
        // The count belongs to one check and does not add up: 1 fell before and 1 falls now, and
        // the result is 1, not 2.
        Assert.Equal(1, board.shot.dropBubblesCount);
        Assert.False(scene.Occupied(5, 5));
    }

    [Fact]
    public void A_centre_buddy_with_no_neighbour_is_freed_leaves_the_grid_and_does_not_fall()
    {
        var board = scene.Grid(11, ModeGame.Buddy_Middle);
        var centre = scene.Place(BubbleType.RotateBuddy, BubbleColor.None, 5, 4);

        board.CheckAloneBubble(new Vec2(5, 5));

        Assert.Equal(0, board.shot.dropBubblesCount);
        Assert.False(centre.ballCol.isDropping);
        // off the grid, so the win's sweep later finds nothing of it (it once did, and failed)
        Assert.Null(board.grid[5, 4]);
        scene.Host.StepSeconds(2f);
        // False means that nothing was left to drop, even after the two seconds given to the
        // freeing.
        Assert.False(board.DropAllEndGame(2f));
    }

    [Theory]
    [InlineData(BubbleType.Normal, BubbleColor.Red)]
    [InlineData(BubbleType.Color3, BubbleColor.Red)]
    public void A_fallen_bubble_scores_once_at_the_floor_and_goes_back_to_the_pool(BubbleType type, BubbleColor color)
    {
        var board = scene.Grid(9);
        scene.Floor.SetActive(true);
        GameDefine.NUMBER_SUCCESS = 4;
        var piece = scene.Place(type, color, 4, 4);

        board.CheckAloneBubble(new Vec2(0, 0));
        Assert.True(piece.ballCol.isDropping);
        // The shadow exists only during the fall, so it has to be noted frame by frame; by the end
        // it is null again.
        bool shadowSeen = false;
        for (int frame = 0; frame < 240 && !piece.ballCol.isDisable; frame++)
        {
            scene.Host.Step();
            shadowSeen |= piece.ballCol.bubbleDropShadow != null;
        }

        Assert.True(shadowSeen);
        Assert.True(piece.ballCol.isDisable);
        Assert.Contains(piece, scene.Pool.listBubbleDisable);
        Assert.Null(piece.ballCol.bubbleDropShadow);
        // Exactly one score entry for both kinds, so a three-cell piece scores once and not per
        // cell.
        Assert.Equal([GameDefine.SCORE_CLEAR_BUBBLE], scene.Scores());
    }

    [Fact]
    public void Drop_all_empties_the_board_and_says_whether_anything_fell()
    {
        var board = scene.Grid(9);
        // An empty board gives false, which makes the true further down depend on the pieces
        // placed in between.
        Assert.False(board.DropAll(0));
        scene.Reds((0, 0), (0, 1), (3, 3));
        // Sky holds itself up in CheckAloneBubble, but DropAll takes it too and clears it from its
        // list.
        scene.Place(BubbleType.Sky, BubbleColor.None, 1, 1);

        Assert.True(board.DropAll(0));

        Assert.All(board.grid.Cast<Bubble?>(), Assert.Null);
        Assert.Empty(board.listSkyBubbles);
    }

    [Fact]
    public void The_searches_of_a_shot_allocate_nothing_once_warm()
    {
        var board = scene.Grid(9);
        scene.Fill();
        // Empties the cell that the searches start from, as if a shot were about to land there.
        board.RemoveBubble(8, 0, false);
        foreach (var piece in board.grid) if (piece != null) piece.status = BubbleStatus.Active;
        var data = scene.Data(BubbleType.Normal, BubbleColor.Red);
        var cell = new Vec2(8, 0);
        // A local function called directly keeps its captured variables off the heap; turned into
        // a delegate it would allocate and spoil the measurement.
        void Search()
        {
            board.CheckSimilarBubbles(cell, data);
            board.CheckAloneBubble(cell);
        }
        // The warm-up run lets reused buffers grow to their size, so that only the cost of a
        // repeated search is measured.
        Search();
        // the miss sound of the first search ends, so the second plays on its own voice, not a spare
        scene.Host.StepSeconds(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Search();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
