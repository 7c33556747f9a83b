using SkiaSharp;

namespace PopVoyage.Art.Ui;

/// <summary>Colours and sizes of the interface sprites (pixels of the 750 x 1334 canvas at scale 1).</summary>
public static class UiPalette
{
    // Nine-slice sprites keep a small centre, so the renderer only ever stretches it up.

    // panel: cream card with a white inner border, a warm edge and a soft shadow
    public const int PanelSize = 104;
    public const int PanelInset = 44;
    public const float PanelRadius = 30f;
    public const float PanelMargin = 12f;
    public static readonly SKColor PanelTop = new(0xFF, 0xFB, 0xF2);
    public static readonly SKColor PanelBottom = new(0xFB, 0xEB, 0xD2);
    public static readonly SKColor PanelBorder = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor PanelEdge = new(0xC8, 0x95, 0x5A);
    public static readonly SKColor PanelShadow = new(0x2A, 0x1A, 0x40, 0x60);

    // buttons: a face on a darker lip that disappears when pressed
    public const int ButtonWidth = 96;
    public const int ButtonHeight = 88;
    public const float ButtonRadius = 30f;
    public const float ButtonLip = 8f;
    public const int ButtonInsetSide = 40;
    public const int ButtonInsetTop = 32;
    public const int ButtonInsetBottom = 40;

    /// <summary>Button colours by sprite-name part: "ui_button_" + name (+ "_pressed").</summary>
    public static readonly IReadOnlyList<(string Name, SKColor Face)> Buttons =
    [
        ("green", new SKColor(0x4C, 0xC8, 0x3C)),
        ("blue", new SKColor(0x35, 0x9B, 0xF5)),
        ("orange", new SKColor(0xFF, 0x9A, 0x1F)),
    ];

    // stars: gold when earned, a sunken socket when not
    public const int StarSize = 128;
    public static readonly SKColor StarLight = new(0xFF, 0xF0, 0x7A);
    public static readonly SKColor StarBody = new(0xFF, 0xC2, 0x1A);
    public static readonly SKColor StarDeep = new(0xF0, 0x8A, 0x00);
    public static readonly SKColor StarEdge = new(0xA8, 0x55, 0x00);
    // a pale socket with a bright rim: it must read on the top bar's navy as well as on the light cards
    public static readonly SKColor StarSocket = new(0xA8, 0xB8, 0xE6, 0x88);
    public static readonly SKColor StarSocketEdge = new(0xFF, 0xFF, 0xFF, 0xE8);

    public const int CircleSize = 64;
}
