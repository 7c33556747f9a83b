/*
 * Holds the fixed colours that the painters share, and builds the rainbow wheel from the live
 * bubble hues. RainbowWheel looks each colour up by name with First, so renaming or removing one
 * of those hues makes it throw. Red stands at both ends so that a sweep gradient closes without a
 * seam; eight evenly spread stops put neighbours 360 / 7, about 51 degrees, apart. Each call
 * returns a new array, so a caller may change its copy.
 */
using PopVoyage.Art.Bubbles;
using SkiaSharp;

namespace PopVoyage.Art.Kinds;

/// <summary>
/// Colours of the special and obstacle pictures, picked by eye against the sky and the
/// coloured bubbles: orbs as (body, deep shade) hues, motifs as plain colours.
/// </summary>
public static class KindPalette
{
    // orbs of the colourless kinds
    public static readonly BubbleHue Bomb = new("bomb", new SKColor(0x46, 0x4C, 0x66), new SKColor(0x0C, 0x0E, 0x1C));
    /// <summary>
    /// In each of these hues the first colour is the body and the second the deep shade; swapping
    /// them would turn the shading inside out.
    /// </summary>
    public static readonly BubbleHue Fire = new("fire", new SKColor(0xFF, 0x6A, 0x1A), new SKColor(0xA8, 0x1E, 0x08));
    public static readonly BubbleHue Flash = new("flash", new SKColor(0x4C, 0x5C, 0xFF), new SKColor(0x16, 0x14, 0x78));
    public static readonly BubbleHue Star = new("star", new SKColor(0xF6, 0xF2, 0xFF), new SKColor(0x8C, 0x78, 0xD4));
    public static readonly BubbleHue Artist = new("artist", new SKColor(0xFF, 0xF4, 0xDE), new SKColor(0xC4, 0x8E, 0x52));
    public static readonly BubbleHue Meteor = new("meteor", new SKColor(0x40, 0x36, 0x7A), new SKColor(0x10, 0x0C, 0x30));
    public static readonly BubbleHue Rainbow = new("rainbow", new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0x6A, 0x48, 0xB0));
    /// <summary>
    /// HardPainters hands this to Orb for the body and gloss. The sprite name "bubble_iron" is
    /// written out there, so changing the name here does not rename the sprite.
    /// </summary>
    public static readonly BubbleHue Iron = new("iron", new SKColor(0xA4, 0xAD, 0xBA), new SKColor(0x3C, 0x44, 0x50));
    public static readonly BubbleHue Plaster = new("plaster", new SKColor(0xE6, 0xE2, 0xEE), new SKColor(0x86, 0x7E, 0x9A));
    public static readonly BubbleHue Random = new("random", new SKColor(0xF4, 0xEE, 0xFF), new SKColor(0x7A, 0x64, 0xB4));
    public static readonly BubbleHue Sky = new("sky", new SKColor(0x9C, 0xDA, 0xFF), new SKColor(0x2C, 0x7C, 0xC4));
    public static readonly BubbleHue TimePoison = new("time_poison", new SKColor(0x86, 0x42, 0xC4), new SKColor(0x2A, 0x0C, 0x46));
    public static readonly BubbleHue Step = new("step_bubble", new SKColor(0xE4, 0xFF, 0xEE), new SKColor(0x2A, 0x96, 0x5A));
    public static readonly BubbleHue Create = new("create_bubble", new SKColor(0x94, 0xA4, 0xC0), new SKColor(0x34, 0x40, 0x5C));

    // motifs
    public static readonly SKColor Spark = new(0xFF, 0xD8, 0x3A);
    public static readonly SKColor SparkHot = new(0xFF, 0x7A, 0x10);
    public static readonly SKColor Fuse = new(0xD8, 0xB8, 0x84);
    public static readonly SKColor FuseDark = new(0x5A, 0x3A, 0x1C);
    public static readonly SKColor FlameOuter = new(0xFF, 0x9A, 0x1A);
    public static readonly SKColor FlameInner = new(0xFF, 0xF2, 0x9A);
    public static readonly SKColor Bolt = new(0xFF, 0xE0, 0x30);
    public static readonly SKColor BoltEdge = new(0xB8, 0x5A, 0x00);
    public static readonly SKColor Rock = new(0x8A, 0x6A, 0x50);
    public static readonly SKColor RockDark = new(0x3E, 0x2A, 0x20);
    public static readonly SKColor Wood = new(0xC0, 0x7A, 0x3A);
    public static readonly SKColor WoodDark = new(0x6A, 0x3A, 0x14);
    /// <summary>
    /// The base tone of the iron strap and rivets. The strap's top is lightened from it and its
    /// middle mixed towards SteelDark, so a change here shifts the whole metal ramp.
    /// </summary>
    public static readonly SKColor Steel = new(0xC8, 0xD0, 0xDA);
    /// <summary>
    /// Ends the strap and rivet gradients and outlines the strap, so it needs to stay clearly
    /// darker than Steel.
    /// </summary>
    public static readonly SKColor SteelDark = new(0x4A, 0x52, 0x60);
    public static readonly SKColor Hole = new(0x1A, 0x1E, 0x2E);
    /// <summary>
    /// The middle tone of the frozen drop; its highlight and its small bubbles are lightened from
    /// this colour.
    /// </summary>
    public static readonly SKColor Toxic = new(0x8C, 0xE0, 0x2E);
    /// <summary>
    /// Serves as both the shaded end of the drop's gradient and its outline.
    /// </summary>
    public static readonly SKColor ToxicDark = new(0x2E, 0x5C, 0x0E);
    /// <summary>
    /// The fourth value is alpha: 0xE0 is 224 of 255, about 88 percent. Only the three ice faces
    /// carry one here; the other colours are opaque. HardPainters multiplies it by the cube's own
    /// opacity.
    /// </summary>
    public static readonly SKColor IceTop = new(0xEC, 0xFB, 0xFF, 0xE0);
    /// <summary>
    /// The side faces share alpha 0xD0, about 82 percent, slightly clearer than the top.
    /// </summary>
    public static readonly SKColor IceLeft = new(0xA8, 0xE4, 0xF8, 0xD0);
    public static readonly SKColor IceRight = new(0x78, 0xC8, 0xEA, 0xD0);
    /// <summary>
    /// Opaque, unlike the faces, so the thin line round the cube stays crisp over its white border.
    /// </summary>
    public static readonly SKColor IceEdge = new(0x3C, 0x8C, 0xBC);
    public static readonly SKColor AirRim = new(0x5C, 0xA8, 0xDC);
    public static readonly SKColor Smog = new(0x8E, 0xBE, 0x3C);
    public static readonly SKColor SmogDark = new(0x3C, 0x62, 0x16);
    public static readonly SKColor Bandage = new(0xF2, 0xC2, 0x8A);
    public static readonly SKColor BandageDark = new(0xB0, 0x7A, 0x46);
    public static readonly SKColor BandagePad = new(0xFC, 0xEA, 0xD0);
    public static readonly SKColor CloudShade = new(0xD2, 0xDE, 0xF0);
    public static readonly SKColor CloudEdge = new(0x8E, 0xA6, 0xC6);
    public static readonly SKColor Swamp = new(0x6E, 0x7C, 0x30);
    public static readonly SKColor SwampDeep = new(0x2C, 0x34, 0x10);
    public static readonly SKColor Mud = new(0xA8, 0x84, 0x56);
    public static readonly SKColor MudDark = new(0x5E, 0x44, 0x24);
    public static readonly SKColor Reed = new(0x5C, 0xB0, 0x3A);
    public static readonly SKColor Pond = new(0x34, 0x9C, 0xA4);
    public static readonly SKColor PondDeep = new(0x0E, 0x40, 0x4C);
    public static readonly SKColor Lily = new(0x5C, 0xC8, 0x4A);
    public static readonly SKColor LilyDark = new(0x1E, 0x6C, 0x24);
    public static readonly SKColor Blossom = new(0xFF, 0x8C, 0xC8);
    public static readonly SKColor Balloon = new(0xFF, 0x4A, 0x4A);
    public static readonly SKColor Anchor = new(0x2C, 0x36, 0x54);
    /// <summary>
    /// The glint on the gold ring of the rich gift bubble, so it must stay lighter than Gold to
    /// show.
    /// </summary>
    public static readonly SKColor GoldLight = new(0xFF, 0xF0, 0x9A);
    /// <summary>
    /// Colours both the rim and the drop outline of the rich gift bubble, which keeps the two
    /// matched.
    /// </summary>
    public static readonly SKColor Gold = new(0xF4, 0xB4, 0x1C);
    public static readonly SKColor GoldDark = new(0x8A, 0x52, 0x06);
    public static readonly SKColor Brass = new(0xE8, 0xB0, 0x48);
    public static readonly SKColor BrassDark = new(0x7A, 0x4C, 0x12);
    public static readonly SKColor StepArrow = new(0x2C, 0xB8, 0x5A);

    /// <summary>The bubble colours around a wheel, for rainbow rims, stars and the rainbow bubble.</summary>
    public static SKColor[] RainbowWheel() =>
        [.. new[] { "red", "yellow", "green", "cyan", "blue", "purple", "pink", "red" }.Select(name => BubblePalette.Hues.First(h => h.Name == name).Body)];
}
