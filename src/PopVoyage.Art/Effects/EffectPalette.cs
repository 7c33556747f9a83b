using SkiaSharp;

namespace PopVoyage.Art.Effects;

/// <summary>
/// Sizes (pixels at the bubble's 128 per unit) and colours of the effect and board sprites.
/// Most are white with grey shading so a tint colours them and keeps their volume.
/// </summary>
public static class EffectPalette
{
    public static readonly (int Width, int Height) Droplet = (32, 44);
    public const int Sparkle = 64;
    public const int Ring = 136;
    public static readonly (int Width, int Height) Puff = (96, 80);
    public const int Shard = 40;
    public static readonly (int Width, int Height) Flame = (64, 96);
    public static readonly (int Width, int Height) Bolt = (64, 128);
    public const int Star = 40;
    public const int NoMatch = 96;
    public static readonly (int Width, int Height) FloorShadow = (144, 56);
    public static readonly (int Width, int Height) WingTop = (128, 72);

    /// <summary>The shaded side of a white sprite: a tint turns it into a deeper shade of itself.</summary>
    public static readonly SKColor Shade = new(0xC4, 0xC4, 0xC4);

    public static readonly SKColor FlameOuter = new(0xFF, 0x5A, 0x1A);
    public static readonly SKColor FlameMiddle = new(0xFF, 0xA8, 0x20);
    public static readonly SKColor FlameCore = new(0xFF, 0xF2, 0x9A);
    public static readonly SKColor BoltCore = new(0xFF, 0xFF, 0xF0);
    public static readonly SKColor BoltGlow = new(0xFF, 0xE4, 0x40);

    /// <summary>The dark soft edge under white marks that must read on any colour.</summary>
    public static readonly SKColor MarkOutline = new(0x10, 0x10, 0x28, 0x90);

    public static readonly SKColor FloorShadowColor = new(0x10, 0x10, 0x20, 0x78);
}
