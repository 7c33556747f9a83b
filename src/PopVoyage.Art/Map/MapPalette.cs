using SkiaSharp;

namespace PopVoyage.Art.Map;

/// <summary>Colours and sizes of the level-select map's pictures.</summary>
public static class MapPalette
{
    /// <summary>Pixels per world unit of the map's scenery (buttons use their own).</summary>
    public const float PixelsPerUnit = 80f;

    // islands: nine-slices whose corners hold the rounded shore
    public const int IslandSize = 256;
    public const int IslandInset = 112;
    public const float IslandRadius = 96f;

    /// <summary>Island looks: name, ground (top, bottom of the gradient), shore, foam.</summary>
    public static readonly (string Name, SKColor Ground, SKColor GroundDeep, SKColor Shore, SKColor Edge)[] Islands =
    [
        ("meadow", new(0x8E, 0xD8, 0x5E), new(0x6B, 0xC0, 0x4A), new(0xF4, 0xDE, 0x9E), new(0xC9, 0xA8, 0x62)),
        ("beach", new(0xFF, 0xE6, 0xA8), new(0xF6, 0xD2, 0x86), new(0xFF, 0xF4, 0xD6), new(0xD9, 0xB0, 0x6A)),
        ("snow", new(0xF4, 0xFA, 0xFF), new(0xDC, 0xEB, 0xF8), new(0xB8, 0xD4, 0xEC), new(0x86, 0xA8, 0xCC)),
        ("autumn", new(0xE8, 0xB8, 0x5A), new(0xD4, 0x96, 0x40), new(0xF4, 0xDE, 0x9E), new(0xB0, 0x78, 0x3A)),
    ];

    public static readonly SKColor Foam = new(0xFF, 0xFF, 0xFF, 0xD8);
    public static readonly SKColor SeaTop = new(0x3F, 0xB6, 0xE0);
    public static readonly SKColor SeaBottom = new(0x2A, 0x8F, 0xC9);
    public static readonly SKColor Ripple = new(0xFF, 0xFF, 0xFF, 0x70);

    public static readonly SKColor Wood = new(0xB9, 0x7A, 0x43);
    public static readonly SKColor WoodDark = new(0x7A, 0x4A, 0x24);
    public static readonly SKColor Rope = new(0xE8, 0xD2, 0xA0);

    public static readonly SKColor Outline = new(0x3A, 0x2A, 0x3E);
    public static readonly SKColor Shadow = new(0x20, 0x30, 0x20, 0x48);

    // buttons: 128 px discs at 100 px per unit
    public const int ButtonSize = 128;
    public static readonly SKColor OpenFace = new(0x3D, 0x9B, 0xFF);
    public static readonly SKColor CurrentFace = new(0xFF, 0x8A, 0x2B);
    public static readonly SKColor LockedFace = new(0x9A, 0x98, 0xA8);
    public static readonly SKColor Rim = new(0xFF, 0xD9, 0x4A);
    public static readonly SKColor LockedRim = new(0xC9, 0xC6, 0xD2);
}
