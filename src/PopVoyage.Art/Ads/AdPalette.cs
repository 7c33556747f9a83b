/*
 * Holds the colours and pixel sizes that the ad painters import with using static. Colours with
 * three values are opaque; a fourth value is the alpha. The sizes are tied to fixed coordinates
 * inside the painters, so changing one means checking the drawings that use it.
 */
using SkiaSharp;

namespace PopVoyage.Art.Ads;

/// <summary>Colours and sizes of the house-ad and promoted-app sprites (pixels).</summary>
public static class AdPalette
{
    /// <summary>
    /// Much of the card's scene sits at fixed positions for 620 x 900; only the frame, ribbon,
    /// plaque and the sea's and sky's extents follow these sizes.
    /// </summary>
    public const int CardWidth = 620;
    public const int CardHeight = 900;
    public const float CardRadius = 44f;

    public static readonly SKColor SkyTop = new(0x5E, 0xC8, 0xFF);
    public static readonly SKColor SkyBottom = new(0xFF, 0xE6, 0xB8);
    public static readonly SKColor SeaTop = new(0x2A, 0x9D, 0xE8);
    public static readonly SKColor SeaBottom = new(0x15, 0x4F, 0xB0);
    public static readonly SKColor Foam = new(0xFF, 0xFF, 0xFF, 0xC8);
    public static readonly SKColor Sun = new(0xFF, 0xE0, 0x5A);
    public static readonly SKColor Ribbon = new(0x7A, 0x3C, 0xE0);
    public static readonly SKColor RibbonDeep = new(0x4E, 0x21, 0xA0);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor Plaque = new(0x2B, 0x1A, 0x55, 0xC8);
    public static readonly SKColor Hull = new(0xC0, 0x4A, 0x2A);
    public static readonly SKColor HullDeep = new(0x80, 0x2C, 0x18);
    public static readonly SKColor Sail = new(0xFF, 0xFB, 0xF2);
    public static readonly SKColor SailStripe = new(0xFF, 0x5F, 0x7F);
    public static readonly SKColor Edge = new(0xFF, 0xFF, 0xFF);

    /// <summary>
    /// A const, not a readonly field, because PaintRing derives its own constants from it.
    /// </summary>
    public const int RingSize = 128;
    public static readonly SKColor RingDisc = new(0x1E, 0x12, 0x40, 0xE0);
    public static readonly SKColor RingTrack = new(0xFF, 0xFF, 0xFF, 0x40);

    public const int CloseSize = 96;
    public static readonly SKColor CloseFace = new(0xFF, 0x4F, 0x6A);
    public static readonly SKColor CloseDeep = new(0xB8, 0x20, 0x3C);

    public const int BannerWidth = 260;
    public const int BannerHeight = 100;
    /// <summary>
    /// Fixed ends of the banner: 260 - 120 - 40 leaves 100 px in the middle to stretch.
    /// </summary>
    public const int BannerLeftInset = 120;
    public const int BannerRightInset = 40;

    public const int FrameSize = 104;
    /// <summary>
    /// Must exceed the frames' margin plus corner radius, at most 10 + 30 = 40, so corners are
    /// never stretched. Two insets of 44 leave a 16 px centre.
    /// </summary>
    public const int FrameInset = 44;
    public static readonly SKColor PanelTop = new(0x3B, 0x6E, 0xE8);
    public static readonly SKColor PanelBottom = new(0x2A, 0x3C, 0xA8);
    public static readonly SKColor TileFace = new(0xFF, 0xFB, 0xF2);
    public static readonly SKColor TileEdge = new(0x35, 0x9B, 0xF5);
    public static readonly SKColor StripTop = new(0xFF, 0xFF, 0xFF, 0xB8);
    public static readonly SKColor StripBottom = new(0xD8, 0xEE, 0xFF, 0xB8);

    /// <summary>
    /// Base size only: the placeholder is painted at twice this and the spinner and download marker
    /// at half.
    /// </summary>
    public const int IconSize = 128;
    public static readonly SKColor PlaceholderBack = new(0xC9, 0xD8, 0xEA);
    public static readonly SKColor PlaceholderInk = new(0x8A, 0xA2, 0xC0);
    public static readonly SKColor Download = new(0x4C, 0xC8, 0x3C);
    public static readonly SKColor DownloadDeep = new(0x2C, 0x88, 0x22);
    public static readonly SKColor Shadow = new(0x1A, 0x10, 0x30, 0x60);
}
