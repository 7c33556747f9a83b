using SkiaSharp;

namespace PopVoyage.Art.Characters;

/// <summary>
/// Colours and line weights of the launcher cast: the thrower, the box and the booster
/// helper. Parts are drawn at the bubbles' 128 px per world unit; widths are in units.
/// </summary>
public static class CharacterPalette
{
    public const float PixelsPerUnit = 128f;

    /// <summary>Outline of every part, in world units (about 1.5 px at play size).</summary>
    public const float Outline = 0.032f;

    /// <summary>Warm dark brown for outlines, eyes and mouths: softer than black next to the bubbles.</summary>
    public static readonly SKColor Ink = new(0x3B, 0x22, 0x1C);
    public static readonly SKColor MouthInside = new(0x8C, 0x1F, 0x2E);
    public static readonly SKColor Tongue = new(0xFF, 0x7E, 0x8C);
    public static readonly SKColor Blush = new(0xFF, 0x6F, 0x86, 0x90);
    public static readonly SKColor GroundShadowColor = new(0x1A, 0x10, 0x30, 0x55);

    // the thrower: a coral-orange round creature with a cream belly and pink ears
    public static readonly SKColor ThrowerFur = new(0xFF, 0x8A, 0x3D);
    public static readonly SKColor ThrowerFurLight = new(0xFF, 0xC0, 0x7A);
    public static readonly SKColor ThrowerFurDeep = new(0xD4, 0x55, 0x1C);
    public static readonly SKColor ThrowerBelly = new(0xFF, 0xEB, 0xCB);
    public static readonly SKColor ThrowerEarInside = new(0xFF, 0xA8, 0xA0);

    // the box: a woven basket with a red ribbon and a gold star badge
    public static readonly SKColor Wicker = new(0xD8, 0x95, 0x48);
    public static readonly SKColor WickerLight = new(0xF5, 0xC8, 0x82);
    public static readonly SKColor WickerDeep = new(0x9C, 0x5B, 0x25);
    public static readonly SKColor BasketInside = new(0x6B, 0x3A, 0x18);
    public static readonly SKColor Ribbon = new(0xE8, 0x3F, 0x55);
    public static readonly SKColor RibbonLight = new(0xFF, 0x8A, 0x96);
    public static readonly SKColor Badge = new(0xFF, 0xD0, 0x3A);
    public static readonly SKColor BadgeDeep = new(0xC8, 0x80, 0x10);

    // the helper: a small sky-blue bird with a white belly, orange beak and feet
    public static readonly SKColor Feather = new(0x5C, 0xB8, 0xFF);
    public static readonly SKColor FeatherLight = new(0xA8, 0xDD, 0xFF);
    public static readonly SKColor FeatherDeep = new(0x24, 0x78, 0xD0);
    public static readonly SKColor HelperBelly = new(0xF4, 0xFA, 0xFF);
    public static readonly SKColor Beak = new(0xFF, 0xA8, 0x2E);
    public static readonly SKColor BeakDeep = new(0xD8, 0x6A, 0x0A);
}
