using SkiaSharp;

namespace PopVoyage.Art.Scene;

/// <summary>Colours, sizes and the fixed layout of the field's background and frame.</summary>
public static class ScenePalette
{
    // portrait 9:16, scaled up to cover the window
    public const int SkyWidth = 504;
    public const int SkyHeight = 896;

    public static readonly SKColor[] SkyGradient =
        [new(0x3E, 0x9B, 0xEB), new(0x79, 0xC3, 0xF5), new(0xC4, 0xE9, 0xFF), new(0xFF, 0xF1, 0xD8)];
    public static readonly float[] SkyStops = [0f, 0.4f, 0.78f, 1f];

    public static readonly SKColor SunGlow = new(0xFF, 0xFC, 0xEE, 0xC0);
    public static readonly SKPoint SunCentre = new(390f, 170f);
    public const float SunRadius = 260f;

    public static readonly SKColor CloudLight = new(0xFF, 0xFF, 0xFF, 0xF0);
    public static readonly SKColor CloudShade = new(0xD6, 0xE8, 0xF8, 0xF0);

    /// <summary>Clouds as (centre x, centre y, scale); a scale-1 cloud is about 150 px wide.</summary>
    public static readonly (float X, float Y, float Scale)[] Clouds =
    [
        (90f, 120f, 0.9f), (400f, 250f, 1.15f), (150f, 420f, 0.7f), (430f, 560f, 0.6f), (60f, 640f, 0.8f),
    ];

    /// <summary>Hill ranges from far to near: top colour, bottom colour, base height, wave height, waves across, phase.</summary>
    public static readonly (SKColor Top, SKColor Bottom, float Base, float Wave, float Waves, float Phase)[] Hills =
    [
        (new(0xA7, 0xD8, 0xE8), new(0xC9, 0xE9, 0xE6), 230f, 36f, 1.6f, 0.3f),
        (new(0x8F, 0xD6, 0x8A), new(0x6C, 0xBF, 0x6A), 165f, 30f, 1.2f, 2.1f),
        (new(0x6F, 0xC9, 0x5C), new(0x4E, 0xA8, 0x45), 95f, 22f, 1.9f, 4.0f),
    ];

    // the playfield's frame: a nine-slice of a rounded border with a see-through centre
    public const int FrameSize = 80;
    public const int FrameInset = 36;
    public const float FrameRadius = 26f;
    public const float FrameBorder = 12f;
    public static readonly SKColor FrameLight = new(0xFF, 0xF7, 0xE6);
    public static readonly SKColor FrameDark = new(0xF2, 0xC9, 0x7E);
    public static readonly SKColor FrameEdge = new(0x9A, 0x62, 0x2C);
    public static readonly SKColor FrameInside = new(0xFF, 0xFF, 0xFF, 0x2E);
    public static readonly SKColor FrameInnerShadow = new(0x30, 0x28, 0x50, 0x50);
}
