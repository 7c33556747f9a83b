/*
 * Plays levels through the pointer and compares the sprite name on each carrier's "ColorSymbol"
 * node with the one its bubble colour calls for. Pieces walks the board, SymbolOn reads what is
 * shown and Expected builds the name that should be there. Symbols are brought up to date as
 * frames run, so a test that changes a colour or kind steps the host before it looks. The switch
 * and the Watched flag are set before the level opens, so that the opening already runs under
 * them.
 */
using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Assists;

/// <summary>The colour symbols on a played level: where they show, that they follow colours, stay upright, and go with the switch.</summary>
public sealed class ColorSymbolTests : IDisposable
{
    private readonly AssistedLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// A bare carrier still has the "ColorSymbol" node, with a null sprite name. A carrier without
    /// that node throws here instead of passing as one that shows no symbol.
    /// </summary>
    private static string? SymbolOn(Node carrier) => carrier.Find("ColorSymbol")!.GetComponent<ColorSymbol>()!.SpriteName;

    /// <summary>
    /// Red gives "symbol_red"; the aim dots put "aim_" in front, giving "aim_symbol_red".
    /// </summary>
    private static string Expected(BubbleColor color) => "symbol_" + color.ToString().ToLowerInvariant();

    /// <summary>
    /// Yields a piece only at the cell IsMain accepts, so a piece is not repeated for other cells
    /// that hold it. The walk is lazy and reads the grid while it is enumerated, so tests that
    /// reuse the result take a list first.
    /// </summary>
    private IEnumerable<Bubble> Pieces()
    {
        var board = level.Registry.gameController!;
        for (int r = 0; r < board.row; r++)
            for (int c = 0; c < board.col; c++)
                if (board.grid[r, c] is { } piece && piece.IsMain(r, c)) yield return piece;
    }

    [Fact]
    public void Every_coloured_piece_the_ball_in_hand_the_queue_and_the_dots_carry_their_colour_symbol()
    {
        level.Open(12);
        level.Aim(new Vector2(5.5f, 9f));

        var pieces = Pieces().ToList();
        // Makes sure level 12 really has a buddy, so that the loop below covers that kind as well.
        Assert.Contains(pieces, p => p.type == BubbleType.Buddy);
        // None has to be singled out, because Expected would turn it into "symbol_none" while a
        // colourless piece shows null.
        foreach (var piece in pieces)
            Assert.Equal(piece.data.color == BubbleColor.None ? null : Expected(piece.data.color), SymbolOn(piece.ball));
        var hand = level.Registry.bullet!;
        Assert.Equal(Expected(hand.bulletData.color), SymbolOn(hand.Node));
        var queue = level.Registry.gunController!.bulletPreload!;
        Assert.Equal(Expected(queue.bulletData.color), SymbolOn(queue.Node));
        var dots = level.Registry.gunController!.listDotActive;
        // Assert.All passes on an empty list, so the dots must be shown to exist first.
        Assert.NotEmpty(dots);
        Assert.All(dots, dot => Assert.Equal("aim_" + Expected(hand.bulletData.color), dot.render.SpriteName));
    }

    [Fact]
    public void A_symbol_follows_its_piece_through_colour_changes_and_kind_changes()
    {
        level.Open(2);
        var board = level.Registry.gameController!;
        int r = board.row - 1;
        board.Insert(r, 5, board.bubbleManager!.GetData((BubbleType.ChangeBubble2, BubbleColor.Red)).ID, false, false);
        var changer = board.grid[r, 5]!;
        board.listChangeBubble2s.Add(changer);
        // The symbol is read only after a frame has run, here and after each later change.
        level.host.Step();
        Assert.Equal(Expected(BubbleColor.Red), SymbolOn(changer.ball));

        // the first turn only dresses the skin, the second changes the colour
        board.UpdateChangeBubble2Color();
        board.UpdateChangeBubble2Color();
        level.host.Step();
        // Without a real change of colour, the symbol check below would pass on a symbol that
        // never followed anything.
        Assert.NotEqual(BubbleColor.Red, changer.data.color);
        Assert.Equal(Expected(changer.data.color), SymbolOn(changer.ball));

        // turned into a colourless kind in place, it carries none
        board.SwitchItem(r, 5, BubbleType.Iron, BubbleColor.None);
        level.host.Step();
        // The piece fetched before the switch is read again, so this relies on SwitchItem keeping
        // the same piece and ball node.
        Assert.Null(SymbolOn(changer.ball));
    }

    [Fact]
    public void The_bubbles_a_rainbow_aims_at_keep_their_symbols_over_the_target_rings()
    {
        level.Open(2);
        // The ball must be a rainbow before the aim starts, since the marked bubbles are read from
        // that aim.
        level.Registry.bullet!.SetSpecialBullet(BulletType.Rainbow, addChild: true, playSound: false);
        level.Aim(new Vector2(5.5f, 9f));

        var marked = level.Registry.gameController!.listBubblesRainbow;
        Assert.NotEmpty(marked);
        foreach (var piece in marked.Where(p => p.data.color != BubbleColor.None))
        {
            var symbol = piece.ball.Find("ColorSymbol")!.GetComponent<ColorSymbol>()!;
            Assert.Equal(Expected(piece.data.color), symbol.SpriteName);
            var rings = piece.borderRotate.SelectMany(ring => ring.GetComponentsInChildren<Engine.Rendering.Renderer>(includeInactive: false)).ToList();
            Assert.NotEmpty(rings);
            // Tuples compare the layer first and the order only when the layers tie. The symbol
            // must be strictly above: an equal pair compares as 0 and fails.
            Assert.All(rings, ring => Assert.True((symbol.Renderer.SortingLayer, symbol.Renderer.SortingOrder).CompareTo((ring.SortingLayer, ring.SortingOrder)) > 0,
                $"ring at {ring.SortingLayer}/{ring.SortingOrder} over the symbol at {symbol.Renderer.SortingLayer}/{symbol.Renderer.SortingOrder}"));
        }
    }

    [Fact]
    public void Symbols_stay_upright_while_the_field_turns()
    {
        level.Open(20);
        var board = level.Registry.gameController!;
        level.Shoot(board.grid[board.mapCenter.R, board.mapCenter.C]!.Pos + new Vector2(2f, 0f));
        // Waits until the field is more than 5 degrees round, so the symbols are checked in the
        // middle of a turn.
        Assert.True(level.host.StepUntil(() => board.rotating && MathF.Abs(board.mapEuler) > 5f, 600), "the field never turned");

        var turned = Pieces().Where(p => p.data.color != BubbleColor.None).ToList();
        // At least one piece must itself be tilted, or symbols at 0 degrees would prove nothing.
        Assert.Contains(turned, p => MathF.Abs(p.Node.Rotation) > 5f);
        Assert.All(turned, p => Assert.Equal(0f, p.ball.Find("ColorSymbol")!.Rotation, 3));
    }

    [Fact]
    public void With_the_symbols_off_nothing_carries_one_and_the_dots_are_plain()
    {
        level.Settings.ColorSymbols = false;
        level.Open(2);
        level.Aim(new Vector2(5.5f, 9f));

        Assert.All(Pieces(), piece => Assert.Null(SymbolOn(piece.ball)));
        Assert.Null(SymbolOn(level.Registry.bullet!.Node));
        Assert.All(level.Registry.gunController!.listDotActive, dot => Assert.Equal("aim_dot", dot.render.SpriteName));
    }

    [Fact]
    public void A_run_nobody_watches_leaves_the_symbols_alone_and_the_first_watched_frame_dresses_every_piece()
    {
        level.host.Host.Rendering.Watched = false;
        level.Open(2);
        var coloured = Pieces().Where(p => p.data.color != BubbleColor.None).ToList();
        Assert.NotEmpty(coloured);
        Assert.All(coloured, piece => Assert.Null(SymbolOn(piece.ball)));

        level.host.Host.Rendering.Watched = true;
        // The same pieces that were bare above must be dressed after this single frame.
        level.host.Step();
        Assert.All(coloured, piece => Assert.Equal(Expected(piece.data.color), SymbolOn(piece.ball)));
    }
}
