/*
 * Pairs each sprite name and size with the code that paints it, and hands the set to
 * CharacterParts.Painters through All. The fields only store delegates when the class initialises;
 * drawing happens later, when CharacterPart's Paint has moved the origin to the sprite's centre
 * and scaled to world units. Coordinates here therefore have to stay within half the declared
 * size, less half the outline width. The eyes reuse FaceParts, and the feathered parts share one
 * set of colours through Shading.Body.
 */
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Characters.CharacterPalette;

namespace PopVoyage.Art.Characters;

/// <summary>
/// The booster helper's parts, "char_helper_" + part: a small round sky-blue bird with a
/// white belly, a curled crest, wings that hold the booster up, an orange beak and feet.
/// </summary>
public static class HelperParts
{
    private const string Prefix = "char_helper_";

    /// <summary>
    /// With half the 0.032 outline the body reaches 0.456, inside the 0.48 half size of its sprite;
    /// a larger radius needs a larger Body part.
    /// </summary>
    public const float BodyRadius = 0.44f;

    public static readonly CharacterPart Body = CharacterPart.Of(Prefix + "body", 0.96f, 0.96f, DrawBody);

    /// <summary>Root at the left end, tip at the right: hang it half a length out along the bone.</summary>
    public static readonly CharacterPart Wing = CharacterPart.Of(Prefix + "wing", 0.5f, 0.3f, DrawWing);

    public static readonly CharacterPart Crest = CharacterPart.Of(Prefix + "crest", 0.3f, 0.26f, DrawCrest);
    public static readonly CharacterPart Beak = CharacterPart.Of(Prefix + "beak", 0.2f, 0.16f, c => DrawBeak(c, open: false));
    public static readonly CharacterPart BeakOpen = CharacterPart.Of(Prefix + "beak_open", 0.2f, 0.22f, c => DrawBeak(c, open: true));
    public static readonly CharacterPart Foot = CharacterPart.Of(Prefix + "foot", 0.22f, 0.14f, DrawFoot);
    /// <summary>
    /// The size is given twice because GroundShadow derives its ellipse and blur from its own
    /// arguments; change both together.
    /// </summary>
    public static readonly CharacterPart Shadow = CharacterPart.Of(Prefix + "shadow", 1.1f, 0.3f, c => Shading.GroundShadow(c, 1.1f, 0.3f));
    public static readonly CharacterPart Eye = FaceParts.Eye(Prefix + "eye", 0.17f);
    public static readonly CharacterPart EyeHappy = FaceParts.HappyEye(Prefix + "eye_happy", 0.17f);

    /// <summary>
    /// Static initialisers run in textual order, so this stays below the fields it lists, or it
    /// would capture nulls.
    /// </summary>
    public static IReadOnlyList<CharacterPart> All { get; } = [Body, Wing, Crest, Beak, BeakOpen, Foot, Shadow, Eye, EyeHappy];

    private static void DrawBody(SKCanvas canvas)
    {
        using var body = Shading.Oval(0, 0, BodyRadius, BodyRadius);
        Shading.Body(canvas, body, FeatherLight, Feather, FeatherDeep);
        canvas.Save();
        // The belly reaches down to y = 0.46, past the body's 0.44, so it is clipped to the body.
        canvas.ClipPath(body, antialias: true);
        using (var belly = Paints.Fill(HelperBelly))
            canvas.DrawOval(0, 0.2f, 0.3f, 0.26f, belly);
        // Lifted before the outline, whose outer half would otherwise be clipped away.
        canvas.Restore();
        // Drawn a second time because the belly has covered the inner half of the first outline at
        // the bottom.
        Shading.Outline(canvas, body, FeatherDeep);
        using (var blush = Paints.Soft(Blush, 0.02f))
        {
            canvas.DrawOval(-0.25f, 0.02f, 0.07f, 0.045f, blush);
            canvas.DrawOval(0.25f, 0.02f, 0.07f, 0.045f, blush);
        }
        Shading.Sheen(canvas, -0.18f, -0.24f, 0.26f, 0.14f, -35f, 0.55f);
    }

    private static void DrawWing(SKCanvas canvas)
    {
        using var wing = new SKPath();
        wing.MoveTo(-0.22f, -0.06f);
        wing.QuadTo(0.05f, -0.14f, 0.23f, -0.02f);
        // The dips between the three feather tips at the right end start here.
        wing.QuadTo(0.16f, 0.02f, 0.2f, 0.06f);
        wing.QuadTo(0.1f, 0.08f, 0.12f, 0.11f);
        wing.QuadTo(-0.08f, 0.14f, -0.22f, 0.06f);
        wing.Close();
        Shading.Body(canvas, wing, FeatherLight, Feather, FeatherDeep);
        using var line = Paints.Stroke(ColorMath.Fade(FeatherDeep, 0.7f), 0.016f);
        canvas.DrawLine(-0.1f, 0.0f, 0.12f, 0.02f, line);
        canvas.DrawLine(-0.1f, 0.05f, 0.06f, 0.08f, line);
    }

    private static void DrawCrest(SKCanvas canvas)
    {
        using var crest = new SKPath();
        crest.MoveTo(-0.08f, 0.11f);
        crest.QuadTo(-0.14f, -0.02f, -0.04f, -0.11f);
        crest.QuadTo(-0.03f, -0.02f, 0.02f, 0.0f);
        crest.QuadTo(0.06f, -0.1f, 0.13f, -0.07f);
        crest.QuadTo(0.07f, 0.02f, 0.08f, 0.11f);
        crest.Close();
        Shading.Body(canvas, crest, FeatherLight, Feather, FeatherDeep);
    }

    private static void DrawBeak(SKCanvas canvas, bool open)
    {
        // Opening lifts the upper half by 0.025 and drops the lower half's corners by 0.025.
        float gap = open ? 0.05f : 0f;
        using var upper = new SKPath();
        upper.MoveTo(-0.08f, -0.01f - gap / 2f);
        upper.QuadTo(0f, -0.09f - gap / 2f, 0.08f, -0.01f - gap / 2f);
        upper.QuadTo(0f, 0.04f - gap / 2f, -0.08f, -0.01f - gap / 2f);
        upper.Close();
        using var lower = new SKPath();
        lower.MoveTo(-0.06f, 0.0f + gap / 2f);
        // The control point moves by the whole gap, so the open jaw also bulges: its lowest point
        // goes from 0.035 to 0.0725.
        lower.QuadTo(0f, 0.07f + gap, 0.06f, 0.0f + gap / 2f);
        lower.Close();
        if (open)
        {
            using var inside = Paints.Fill(MouthInside);
            canvas.DrawOval(0, 0.01f, 0.055f, gap * 0.8f, inside);
        }
        // The palette colour is qualified because plain Beak means this class's part. The upper
        // half comes last, to overlap the lower along the seam.
        Shading.Body(canvas, lower, CharacterPalette.Beak, BeakDeep, ColorMath.Darken(BeakDeep, 0.2f));
        Shading.Body(canvas, upper, ColorMath.Lighten(CharacterPalette.Beak, 0.35f), CharacterPalette.Beak, BeakDeep);
    }

    private static void DrawFoot(SKCanvas canvas)
    {
        using var toes = Paints.Stroke(CharacterPalette.Beak, 0.045f);
        canvas.DrawLine(0, -0.04f, -0.07f, 0.04f, toes);
        canvas.DrawLine(0, -0.04f, 0f, 0.045f, toes);
        canvas.DrawLine(0, -0.04f, 0.07f, 0.04f, toes);
    }
}
