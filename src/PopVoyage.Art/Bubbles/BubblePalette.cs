using SkiaSharp;

namespace PopVoyage.Art.Bubbles;

/// <summary>
/// Colours and sizes of the bubble family. A bubble is one world unit wide: its disc is
/// <see cref="Diameter"/> pixels, the sprite adds a margin for the drop shadow.
/// </summary>
public static class BubblePalette
{
    public const int Diameter = 128;
    public const int SpriteSize = 144;
    public const float PixelsPerUnit = Diameter;

    /// <summary>Symbols are drawn at the bubble's scale, so the same world size fits both.</summary>
    public const int SymbolSize = 96;

    /// <summary>The seven colours in the game's numeric colour order (Blue = 1 ... Yellow = 7).</summary>
    public static readonly IReadOnlyList<BubbleHue> Hues =
    [
        new("blue", new SKColor(0x2F, 0x7B, 0xFF), new SKColor(0x10, 0x3C, 0xA8)),
        new("cyan", new SKColor(0x1F, 0xD1, 0xE6), new SKColor(0x0A, 0x7A, 0x9E)),
        new("green", new SKColor(0x3C, 0xCB, 0x5A), new SKColor(0x12, 0x7E, 0x3A)),
        new("red", new SKColor(0xFF, 0x3B, 0x3B), new SKColor(0xA8, 0x12, 0x22)),
        new("purple", new SKColor(0x9A, 0x4D, 0xFF), new SKColor(0x52, 0x1E, 0xAE)),
        new("pink", new SKColor(0xFF, 0x5F, 0xBF), new SKColor(0xB4, 0x20, 0x7C)),
        new("yellow", new SKColor(0xFF, 0xD2, 0x1F), new SKColor(0xD0, 0x80, 0x00)),
    ];

    // shading of the body: mixes of the body colour towards white or its deep shade
    public const float CoreLighten = 0.30f;
    public const float EdgeDeepen = 0.65f;
    public const float RimLighten = 0.55f;
    public const float OutlineDarken = 0.2f;
    public const float OutlineWidth = 3f;

    /// <summary>Size of the specular highlight as a fraction of the bubble radius.</summary>
    public const float SpecularRadius = 0.42f;

    public static readonly SKColor Shadow = new(0, 0, 0, 70);
    public const float ShadowOffset = 4f;
    public const float ShadowBlur = 3f;

    public const float AimTintLighten = 0.35f;

    public static readonly SKColor SymbolFill = SKColors.White;
    public static readonly SKColor SymbolOutline = new(0, 0, 0, 110);
}
