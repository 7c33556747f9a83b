/*
 * Holds the shared colours, plus the world scale and the sky's gradient stops, that the painters
 * of the home and loading screens read through a static using. Most entries are base tones:
 * painters lighten, darken or fade them for rims, shadows and highlights, so changing one shifts
 * its derived shades too. The arrays are read by position, and SkyColors and SkyStops must be kept
 * in step.
 */
using SkiaSharp;

namespace PopVoyage.Art.Home;

/// <summary>Colours and sizes of the home and loading screen art: a warm late-afternoon sky over green hills.</summary>
public static class HomePalette
{
    /// <summary>Atlas pixels per world unit of the home's world sprites.</summary>
    public const float PixelsPerUnit = 100f;

    // the sky from its top (high above the home) to the horizon
    public static readonly SKColor[] SkyColors =
    [
        new(0x4A, 0x8C, 0xF0), new(0x7E, 0xB8, 0xFF), new(0xB9, 0xDD, 0xFF), new(0xFF, 0xE4, 0xC2), new(0xFF, 0xC9, 0x9A),
    ];
    /// <summary>
    /// One stop per entry of SkyColors, in rising order from 0 to 1; SkiaSharp rejects a gradient
    /// whose two arrays differ in length. On the 512 px sky the second colour is reached at 0.45 *
    /// 512, about y 230.
    /// </summary>
    public static readonly float[] SkyStops = [0f, 0.45f, 0.75f, 0.92f, 1f];

    public static readonly SKColor CloudLight = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor CloudShade = new(0xE2, 0xEC, 0xFA);

    public static readonly SKColor FarHillTop = new(0x9C, 0xD9, 0x7A);
    public static readonly SKColor FarHillBottom = new(0x6C, 0xB8, 0x5E);
    public static readonly SKColor NearHillTop = new(0x6E, 0xCB, 0x4B);
    public static readonly SKColor NearHillBottom = new(0x3E, 0x9A, 0x3A);
    public static readonly SKColor Flower = new(0xFF, 0xF3, 0xA8);

    public static readonly SKColor Leaves = new(0x4F, 0xB8, 0x48);
    public static readonly SKColor LeavesLight = new(0x8C, 0xE0, 0x62);
    public static readonly SKColor Trunk = new(0x9A, 0x62, 0x3A);

    /// <summary>
    /// The title's gradient runs through TitleTop and TitleBottom twice from top to bottom, and
    /// TitleBottom also colours the badge shown when there is no typeface.
    /// </summary>
    public static readonly SKColor TitleTop = new(0xFF, 0xF6, 0x8A);
    public static readonly SKColor TitleBottom = new(0xFF, 0x9E, 0x1B);
    public static readonly SKColor TitleOutline = new(0x7A, 0x2E, 0x12);
    public static readonly SKColor TitleRim = new(0xFF, 0xFF, 0xFF);

    // the balloon's envelope stripes, left to right
    public static readonly SKColor[] BalloonStripes =
    [
        new(0xFF, 0x5A, 0x5F), new(0xFF, 0xD2, 0x3F), new(0x3F, 0xB8, 0xFF), new(0xFF, 0xD2, 0x3F), new(0xFF, 0x5A, 0x5F),
    ];
    public static readonly SKColor Wicker = new(0xC0, 0x7A, 0x3E);
    public static readonly SKColor WickerDark = new(0x86, 0x4E, 0x24);
    /// <summary>
    /// Serves for eyes, smiles and Soc's nose, and, faded, for the shaded side of the envelope.
    /// </summary>
    public static readonly SKColor Ink = new(0x2B, 0x25, 0x40);

    public static readonly SKColor MookaFur = new(0x5C, 0xC8, 0xFF);
    public static readonly SKColor MookaBelly = new(0xE6, 0xF7, 0xFF);
    public static readonly SKColor PigSkin = new(0xFF, 0xA8, 0xC0);
    public static readonly SKColor PigSnout = new(0xFF, 0x7F, 0xA2);
    public static readonly SKColor SocFur = new(0xFF, 0xA0, 0x3C);
    public static readonly SKColor SocBelly = new(0xFF, 0xE6, 0xBE);
    /// <summary>
    /// The fourth value is alpha: 0xA0 is 160 of 255, about 63 percent, so the fur tints the
    /// cheeks.
    /// </summary>
    public static readonly SKColor Cheek = new(0xFF, 0x6F, 0x91, 0xA0);

    /// <summary>
    /// The button's edge, lip, face and letter outline are mixed from this one colour.
    /// </summary>
    public static readonly SKColor PlayFace = new(0x52, 0xD0, 0x3A);
    /// <summary>
    /// Partly see-through, with alpha 0xB0, about 69 percent.
    /// </summary>
    public static readonly SKColor BarTrack = new(0x3A, 0x2A, 0x5C, 0xB0);
    public static readonly SKColor BarFillTop = new(0xFF, 0xE8, 0x5A);
    public static readonly SKColor BarFillBottom = new(0xFF, 0x9A, 0x1F);
}
