/*
 * Holds the shared constants that the level-select painters draw with; the sizes are in pixels,
 * and the colours are opaque because the three-byte SKColor constructor sets full alpha.
 */
using SkiaSharp;

namespace PopVoyage.Art.Select;

/// <summary>Colours and sizes of the level-select screen's pictures.</summary>
public static class SelectPalette
{
    public const float ChestPixelsPerUnit = 100f;
    /// <summary>
    /// At 100 px per unit, 260 by 150 is 2.6 by 1.5 units, the size ChestSkeleton gives the base as
    /// literals, so a change here does not carry over.
    /// </summary>
    public const int ChestWidth = 260, ChestBaseHeight = 150, ChestLidHeight = 110, ChestLidOpenHeight = 150, ShineSize = 300;
    public const int IconSize = 128, LockedWidth = 260, LockedHeight = 240;
    /// <summary>
    /// Twice the inset must stay below the width, or no middle is left to stretch.
    /// </summary>
    public const int RibbonWidth = 200, RibbonHeight = 110, RibbonInset = 70;
    public const int PillWidth = 90, PillHeight = 64, PillInset = 30;

    // warm wood with gold bands
    public static readonly SKColor Wood = new(0xC2, 0x6B, 0x2E);
    public static readonly SKColor WoodDark = new(0x7A, 0x3A, 0x14);
    public static readonly SKColor WoodLight = new(0xE8, 0x94, 0x4C);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor GoldDark = new(0xB8, 0x72, 0x00);
    public static readonly SKColor Inside = new(0x4A, 0x1E, 0x0A);
    public static readonly SKColor Padlock = new(0x9A, 0xA4, 0xB8);
    public static readonly SKColor PadlockDark = new(0x4C, 0x55, 0x6A);

    public static readonly SKColor HeartBody = new(0xFF, 0x44, 0x66);
    public static readonly SKColor HeartDeep = new(0xC8, 0x16, 0x3C);
    public static readonly SKColor GiftSwapBody = new(0x35, 0x9B, 0xF5);
    public static readonly SKColor GiftMoveBody = new(0x4C, 0xC8, 0x3C);
    /// <summary>
    /// Outlines the video marker and the gear, and also fills the gear's hole.
    /// </summary>
    public static readonly SKColor Ink = new(0x2B, 0x25, 0x40);
    public static readonly SKColor Skin = new(0xFF, 0xD9, 0xB8);
    public static readonly SKColor SkinEdge = new(0xB8, 0x78, 0x50);
    public static readonly SKColor RibbonBody = new(0xFF, 0x6F, 0x3C);
    public static readonly SKColor CloseBody = new(0xF0, 0x4A, 0x4A);
}
