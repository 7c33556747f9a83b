using SkiaSharp;

namespace PopVoyage.Art.Groups;

/// <summary>Colours and shaping of the multi-cell kinds and of ice.</summary>
public static class GroupPalette
{
    /// <summary>Radius of the arcs that join touching discs into one blob, over the disc radius.</summary>
    public const float Fillet = 0.5f;

    /// <summary>Strength of the highlight on each lobe besides the brightest, upper-left one.</summary>
    public const float LobeHighlight = 0.4f;

    /// <summary>How dark the edge shade of a group bubble gets (0..1).</summary>
    public const float GroupEdge = 0.55f;

    // ice: a pale cyan body, white lit facets, blue-grey shaded ones
    public static readonly SKColor IceBody = new(0xBF, 0xEE, 0xFF, 0xB8);
    public static readonly SKColor IceLit = new(0xFF, 0xFF, 0xFF, 0xD8);
    public static readonly SKColor IceShade = new(0x6F, 0xB6, 0xE0, 0xC8);
    public static readonly SKColor IceEdge = new(0x3F, 0x86, 0xB8);
    public static readonly SKColor IceCrack = new(0xFF, 0xFF, 0xFF, 0xC0);

    /// <summary>Light comes from the upper left (y down), as on the bubbles.</summary>
    public static readonly SKPoint LightDirection = new(-0.6f, -0.8f);
}
