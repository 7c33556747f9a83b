using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Assists;

/// <summary>
/// The white symbol of a colour over whatever carries it (a piece, the ball in hand, the
/// queue), while the colour-blind symbols are on. It looks at its carrier after every
/// update, so it follows every change of colour or kind, draws just above the carrier's
/// picture, and stays upright however the carrier turns.
/// </summary>
public sealed class ColorSymbol : Component
{
    private static readonly string?[] SpriteNames = BuildSpriteNames();

    private readonly SpriteRenderer render = new();
    private readonly SpriteRenderer carrier;
    private readonly Func<BubbleColor> colorOf;
    private readonly Func<BubbleType> typeOf;
    private readonly bool hideWithCarrier;
    private readonly int orderAbove;
    private BubbleColor shownColor = BubbleColor.None;
    private BubbleType placedFor = BubbleType.None;
    private AssistSettings? settings;

    /// <param name="carrier">The carrier's picture, whose layer and order the symbol follows.</param>
    /// <param name="colorOf">The colour the carrier shows now; None for no symbol.</param>
    /// <param name="typeOf">The carrier's kind, which says where the symbol sits.</param>
    /// <param name="hideWithCarrier">No symbol while the carrier's picture shows nothing (a ball not loaded).</param>
    /// <param name="orderAbove">How far above the carrier's drawing order the symbol draws.</param>
    public ColorSymbol(SpriteRenderer carrier, Func<BubbleColor> colorOf, Func<BubbleType> typeOf, bool hideWithCarrier, int orderAbove)
    {
        this.carrier = carrier;
        this.colorOf = colorOf;
        this.typeOf = typeOf;
        this.hideWithCarrier = hideWithCarrier;
        this.orderAbove = orderAbove;
    }

    /// <summary>A symbol node under <paramref name="parent"/>, following <paramref name="carrier"/>.</summary>
    public static ColorSymbol AddTo(Node parent, SpriteRenderer carrier, Func<BubbleColor> colorOf, Func<BubbleType> typeOf, bool hideWithCarrier, int orderAbove)
    {
        var symbol = new ColorSymbol(carrier, colorOf, typeOf, hideWithCarrier, orderAbove);
        var node = new Node("ColorSymbol", parent);
        node.AddComponent(symbol.render);
        return node.AddComponent(symbol);
    }

    /// <summary>The symbol's picture, none while nothing is shown.</summary>
    public string? SpriteName => render.SpriteName;

    /// <summary>What draws the symbol.</summary>
    public SpriteRenderer Renderer => render;

    protected override void LateUpdate()
    {
        // only looks follow from here, and the first watched frame catches up with the carrier
        if (!Host.Rendering.Watched) return;
        settings ??= AssistSettings.Of(Host);
        bool shown = settings.ColorSymbols && !(hideWithCarrier && (carrier.SpriteName == null || !carrier.Enabled));
        var color = shown ? colorOf() : BubbleColor.None;
        if (color != shownColor)
        {
            shownColor = color;
            render.SpriteName = SpriteNames[(int)color];
        }
        if (color == BubbleColor.None) return;
        var type = typeOf();
        if (type != placedFor)
        {
            placedFor = type;
            var place = SymbolPlacement.For(type);
            Node.LocalPosition = place.Offset;
            Node.LocalScale = new System.Numerics.Vector2(place.Scale);
        }
        render.SortingLayer = carrier.SortingLayer;
        render.SortingOrder = carrier.SortingOrder + orderAbove;
        if (Node.Rotation != 0f) Node.Rotation = 0f;
    }

    // indexed by the colour's number; the sprite names are the atlas's "symbol_" + colour
    private static string?[] BuildSpriteNames()
    {
        var names = new string?[(int)BubbleColor.Yellow + 1];
        for (var color = BubbleColor.Blue; color <= BubbleColor.Yellow; color++)
            names[(int)color] = "symbol_" + color.ToString().ToLowerInvariant();
        return names;
    }
}
