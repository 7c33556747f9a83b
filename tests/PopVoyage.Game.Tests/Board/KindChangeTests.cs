/*
 * Checks how a piece changes its kind or colour while it stays on its cell, and how move bubbles
 * change the number of shots. SwitchItem swaps the kind in place and plays an appear clip.
 * UpdateChangeBubble2Color and UpdateGroupBubbleColor run once per turn and pick from the colours
 * on the board; data takes the new colour at once, while the pictures cross-fade and need the host
 * to be stepped. Pieces go in through the local Insert, which keeps the lowest row current.
 */
using PopVoyage.Engine.Animation;
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Board;

public sealed class KindChangeTests : IDisposable
{
    private GameDefine GameDefine => scene.Host.Session().GameDefine;

    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    // placed as the board places a level's piece, with the lowest row kept up to date
    private Bubble Insert(BubbleType type, BubbleColor color, int r, int c)
    {
        var piece = scene.Place(type, color, r, c);
        // The colours on the board are looked up in a window that ends at minRow, so a stale value
        // could hide a newly placed piece from the colour updates.
        scene.Board.minRow = scene.Board.GetMinRow();
        return piece;
    }

    // the pieces that change in place pop into their new look
    [Theory]
    [InlineData(BubbleType.IceBuddy, BubbleColor.None, BubbleType.Buddy, BubbleColor.Green)]
    [InlineData(BubbleType.Normal, BubbleColor.Red, BubbleType.Bomb, BubbleColor.None)]
    public void A_switched_piece_plays_its_appear_clip_then_idles(BubbleType from, BubbleColor fromColor, BubbleType to, BubbleColor toColor)
    {
        scene.Grid(9);
        Insert(from, fromColor, 0, 4);

        scene.Board.SwitchItem(0, 4, to, toColor);

        var anim = scene.Board.grid[0, 4]!.animObject!.GetComponentInChildren<SkeletonAnimation>()!;
        // The clip is read before any step, so the switch itself has to start it; after 0.6 s it
        // must have given way to Idle.
        Assert.Equal("Appear", anim.State.GetCurrent(0)!.Clip.Name);
        scene.Host.StepSeconds(0.6f);
        Assert.Equal("Idle", anim.State.GetCurrent(0)!.Clip.Name);
        Assert.DoesNotContain(scene.Host.Log.Lines, l => l.Contains("not found"));
    }

    [Fact]
    public void Switching_an_empty_cell_is_logged_and_changes_nothing()
    {
        var board = scene.Grid(9);
        var piece = Insert(BubbleType.Normal, BubbleColor.Red, 0, 0);

        // There is no piece to change, so the call only logs. It neither creates a Poison on (0,
        // 1) nor touches the piece next to it.
        board.SwitchItem(0, 1, BubbleType.Poison, BubbleColor.Red);

        Assert.Contains("Error SwitchItem : Empty Grid", scene.Host.Log.Lines);
        Assert.Null(board.grid[0, 1]);
        Assert.Equal(BubbleType.Normal, piece.type);
    }

    [Fact]
    public void A_switched_piece_keeps_its_cell_and_order_and_wears_the_new_kind()
    {
        var board = scene.Grid(9);
        var piece = Insert(BubbleType.DoubleNormal, BubbleColor.Red, 2, 3);
        int order = piece.render.SortingOrder;

        board.SwitchItem(2, 3, BubbleType.Poison, BubbleColor.Green);

        // The same Bubble object is dressed anew, so references to it stay valid. Its order is
        // also kept, where a fresh placement would take the layer of the new kind.
        Assert.Same(piece, board.grid[2, 3]);
        Assert.Equal((BubbleType.Poison, BubbleColor.Green, 2, 3, order), (piece.type, piece.data.color, piece.row, piece.col, piece.render.SortingOrder));
        // the shield went with the old kind; the move label came with the new one
        Assert.Equal("-2", piece.childObject!.GetComponent<TextRenderer>()!.Text);
        Assert.Equal(new Vector2(-0.025f, 0), piece.childObject.LocalPosition);
        Assert.Null(piece.bubbleDoubleShield);
    }

    [Fact]
    public void A_piece_switched_into_plaster_counts_five_joins_the_list_and_shows_its_label_once_it_appeared()
    {
        var board = scene.Grid(9);
        var piece = Insert(BubbleType.Normal, BubbleColor.Blue, 1, 1);

        board.SwitchItem(1, 1, BubbleType.Plaster, BubbleColor.None);

        Assert.Equal(5f, piece.data.valueBad);
        Assert.Equal([piece], board.listPlasterBubbles);
        // The label exists at once but stays hidden while the appear clip plays, and shows after
        // it.
        Assert.False(piece.childObject!.ActiveSelf);
        scene.Host.StepSeconds(0.6f);
        Assert.True(piece.childObject.ActiveSelf);
        Assert.Equal("5", piece.childObject.GetComponent<TextRenderer>()!.Text);
    }

    /// <summary>
    /// Switching does less than placing: the type changes, but these kinds join neither list and
    /// get no label. Plaster, in the case before, does join its list and gets one.
    /// </summary>
    [Theory]
    [InlineData(BubbleType.ChangeBubble2, BubbleColor.Red)]
    [InlineData(BubbleType.CreateBubble, BubbleColor.None)]
    [InlineData(BubbleType.StepBubble, BubbleColor.None)]
    public void A_piece_switched_into_a_listed_or_labelled_kind_looks_like_it_but_is_neither(BubbleType type, BubbleColor color)
    {
        var board = scene.Grid(9);
        var piece = Insert(BubbleType.Normal, BubbleColor.Blue, 1, 1);

        board.SwitchItem(1, 1, type, color);

        Assert.Equal(type, piece.type);
        Assert.Empty(board.listChangeBubble2s);
        Assert.Empty(board.listCreateBubbleBubbles);
        Assert.Null(piece.childObject);
    }

    [Fact]
    public void A_changer_placed_red_keeps_red_at_its_first_turn_and_changes_at_the_second()
    {
        var board = scene.Grid(9);
        var changer = Insert(BubbleType.ChangeBubble2, BubbleColor.Red, 0, 0);
        Insert(BubbleType.Normal, BubbleColor.Red, 0, 2);
        Insert(BubbleType.Normal, BubbleColor.Green, 0, 4);
        Insert(BubbleType.Normal, BubbleColor.Blue, 0, 6);

        // The first turn only records red as the last colour. The second has to avoid that colour,
        // so it must leave red.
        board.UpdateChangeBubble2Color();
        Assert.Equal((BubbleColor.Red, BubbleColor.Red), (changer.data.color, changer.lastChangeBubbleColor));
        scene.Host.StepSeconds(0.4f);
        Assert.Equal("bubble_change_bubble2_red", changer.changeBubble!.bubbleRender!.SpriteName);

        board.UpdateChangeBubble2Color();
        var color = changer.data.color;
        // The pick may be green or blue, so only the colour it must not be is fixed, and the later
        // checks are built from the colour actually drawn.
        Assert.NotEqual(BubbleColor.Red, color);
        // The ID has to move along with the colour, because each pair of kind and colour has its
        // own data entry.
        Assert.Equal(board.bubbleManager!.GetID((BubbleType.ChangeBubble2, color)), changer.data.ID);
        // Steps past the cross-fade; only then does the picture carry the new sprite at full
        // opacity.
        scene.Host.StepSeconds(0.4f);
        var skin = changer.changeBubble!.bubbleRender!;
        Assert.Equal(("bubble_change_bubble2_" + color.ToString().ToLowerInvariant(), 1f), (skin.SpriteName, skin.Color.A));
        // the cross-fade picture went back to the pool
        Assert.All(scene.Pool.listDict[PoolItem.ChangeColorEffect], e => Assert.False(e.ActiveSelf));
    }

    /// <summary>
    /// The changer's own red does not count as a colour on the board: with no other piece it turns
    /// blue instead of keeping red.
    /// </summary>
    [Theory]
    [InlineData(new BubbleColor[0], BubbleColor.Blue)]
    [InlineData(new[] { BubbleColor.Green }, BubbleColor.Green)]
    public void With_no_colour_or_one_colour_on_the_board_every_changer_takes_blue_or_that_colour(BubbleColor[] others, BubbleColor expected)
    {
        var board = scene.Grid(9);
        var changer = Insert(BubbleType.ChangeBubble2, BubbleColor.Red, 0, 0);
        for (int i = 0; i < others.Length; i++) Insert(BubbleType.Normal, others[i], 0, 4 + 2 * i);

        // Three turns, because a changer may keep its colour on the first, and to show that the
        // result holds once reached.
        for (int turn = 0; turn < 3; turn++) board.UpdateChangeBubble2Color();

        Assert.Equal(expected, changer.data.color);
    }

    [Fact]
    public void A_group_bubble_with_its_colour_alone_on_the_board_keeps_it_and_with_others_cross_fades_to_one_of_them()
    {
        var board = scene.Grid(9);
        var group = Insert(BubbleType.Color3, BubbleColor.Green, 2, 3);
        var companion = group.groupColorBubble!;
        Assert.Equal("bubble_color3_green", companion.bubbleRenders[0].SpriteName);

        // The group's own green does count here, unlike a changer's, so with nothing else on the
        // board it stays green on each turn.
        for (int turn = 0; turn < 3; turn++) board.UpdateGroupBubbleColor();
        Assert.Equal(BubbleColor.Green, group.data.color);

        Insert(BubbleType.Normal, BubbleColor.Yellow, 0, 0);
        board.UpdateGroupBubbleColor();
        Assert.Equal(BubbleColor.Yellow, group.data.color);
        // The data is already yellow, but the picture stays green until the fade is over. The top
        // layer, used for the fade, then ends fully transparent.
        Assert.Equal("bubble_color3_green", companion.bubbleRenders[0].SpriteName);
        scene.Host.StepSeconds(0.4f);
        Assert.Equal(("bubble_color3_yellow", 1f), (companion.bubbleRenders[0].SpriteName, companion.bubbleRenders[0].Color.A));
        Assert.Equal(0f, companion.bubbleRendersTop[0].Color.A);
    }

    [Theory]
    [InlineData(BubbleType.Poison, BubbleColor.Red, 8)]
    [InlineData(BubbleType.AddStep5, BubbleColor.Red, 15)]
    [InlineData(BubbleType.StepBubble, BubbleColor.None, 12)]
    public void A_popped_move_bubble_gives_or_takes_its_moves_through_the_launcher(BubbleType type, BubbleColor color, int movesAfter)
    {
        scene.Grid(9);
        GameDefine.NUMBER_SHOTS = 10;
        var piece = Insert(type, color, 1, 1);

        // Calls the effect directly, without a shot, so the popped piece alone changes the count:
        // from 10, Poison takes 2, AddStep5 gives 5 and StepBubble gives 2.
        piece.Effect(false, 0);

        Assert.Equal(movesAfter, GameDefine.NUMBER_SHOTS);
    }
}
