using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Buddies;

/// <summary>A buddy's fur: its colour and the shade the fur deepens to at the edge.</summary>
public readonly record struct Fur(SKColor Body, SKColor Deep)
{
    public static Fur Of(BubbleHue hue) => new(hue.Body, hue.Deep);
}

/// <summary>Colours and sizes of the buddies. Sizes are fractions of the disc radius.</summary>
public static class BuddyPalette
{
    /// <summary>The colourless buddies share one warm mascot fur, set apart from the seven colours by what holds them.</summary>
    public static readonly Fur Mascot = new(new SKColor(0xFF, 0xA4, 0x48), new SKColor(0xC0, 0x50, 0x18));

    public static readonly SKColor Ink = new(0x2A, 0x1E, 0x3A);
    public static readonly SKColor Mouth = new(0x6A, 0x1A, 0x2E);
    public static readonly SKColor Tongue = new(0xFF, 0x7A, 0x96);
    public static readonly SKColor Blush = new(0xFF, 0x6F, 0x9F, 0x80);
    public static readonly SKColor InnerEar = new(0xFF, 0xB0, 0xC4);

    /// <summary>How far the glass inside a buddy bubble is lightened from its colour, so the fur stands out.</summary>
    public const float GlassLighten = 0.68f;

    /// <summary>Clear glass of the colourless buddies (a faint sky tint) and the golden glass of the middle buddy.</summary>
    public static readonly BubbleHue ClearGlass = new("clear", new SKColor(0x8F, 0xD0, 0xFF), new SKColor(0x2E, 0x78, 0xC0));
    public static readonly BubbleHue GoldGlass = new("gold", new SKColor(0xFF, 0xC8, 0x3A), new SKColor(0xB0, 0x6A, 0x00));

    public static readonly SKColor CrownBody = new(0xFF, 0xD2, 0x3C);
    public static readonly SKColor CrownDeep = new(0xC0, 0x78, 0x00);
    public static readonly SKColor CrownGem = new(0xFF, 0x3B, 0x6B);

    public static readonly SKColor WingLight = SKColors.White;
    public static readonly SKColor WingShade = new(0xC8, 0xDC, 0xF4);
    public static readonly SKColor WingEdge = new(0x6A, 0x86, 0xB4);

    public static readonly SKColor MetalLight = new(0xE4, 0xE9, 0xF0);
    public static readonly SKColor MetalMid = new(0x9A, 0xA4, 0xB2);
    public static readonly SKColor MetalDark = new(0x4E, 0x57, 0x66);
    public static readonly SKColor CageInside = new(0x3A, 0x42, 0x52);

    // creature radius over the disc radius, and how far below the disc centre it sits
    public const float BuddySize = 0.7f;
    public const float BuddyDrop = 0.08f;
    public const float ProudSize = 0.74f;
    public const float FlySize = 0.54f;
    public const float CagedSize = 0.6f;
    public const float FrozenSize = 0.6f;

    /// <summary>Opacity of the ice over a frozen buddy: enough to look cold, little enough to see the face.</summary>
    public const float FrozenIce = 0.32f;

    /// <summary>Creature radius in world units in the three- and seven-cell buddies.</summary>
    public const float BigThreeSize = 0.6f;
    public const float BigSevenSize = 1.02f;

    public static SKColor FurLight(Fur fur) => ColorMath.Lighten(fur.Body, 0.38f);

    public static SKColor FaceLight(Fur fur) => ColorMath.Lighten(fur.Body, 0.6f);
}
