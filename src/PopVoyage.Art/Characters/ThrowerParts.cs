using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Characters.CharacterPalette;

namespace PopVoyage.Art.Characters;

/// <summary>
/// The thrower's parts, "char_thrower_" + part: a plump egg of a body with a cream belly,
/// a round head with pink-lined ears and a tuft, short arms ending in paws, little feet, and
/// face pieces for each mood. Sizes are world units.
/// </summary>
public static class ThrowerParts
{
    private const string Prefix = "char_thrower_";

    public static readonly CharacterPart Body = CharacterPart.Of(Prefix + "body", 1.26f, 1.12f, DrawBody);
    public static readonly CharacterPart Head = CharacterPart.Of(Prefix + "head", 1.3f, 1.22f, DrawHead);

    /// <summary>Shoulder at the left, paw at the right: hang it <see cref="ShoulderOffset"/> out along the bone.</summary>
    public static readonly CharacterPart Arm = CharacterPart.Of(Prefix + "arm", 0.68f, 0.34f, DrawArm);

    /// <summary>How far the shoulder's centre lies left of the arm sprite's centre.</summary>
    public const float ShoulderOffset = 0.2f;

    public static readonly CharacterPart Foot = CharacterPart.Of(Prefix + "foot", 0.42f, 0.26f, DrawFoot);
    public static readonly CharacterPart Shadow = CharacterPart.Of(Prefix + "shadow", 1.6f, 0.4f, c => Shading.GroundShadow(c, 1.6f, 0.4f));

    public static readonly CharacterPart Eye = FaceParts.Eye(Prefix + "eye", 0.24f);
    public static readonly CharacterPart EyeHappy = FaceParts.HappyEye(Prefix + "eye_happy", 0.24f);
    public static readonly CharacterPart EyeSad = FaceParts.SadEye(Prefix + "eye_sad", 0.24f);
    public static readonly CharacterPart MouthSmile = FaceParts.Smile(Prefix + "mouth_smile", 0.26f);
    public static readonly CharacterPart MouthGrin = FaceParts.Grin(Prefix + "mouth_grin", 0.3f);
    public static readonly CharacterPart MouthOh = FaceParts.Oh(Prefix + "mouth_oh", 0.16f);
    public static readonly CharacterPart MouthSad = FaceParts.Frown(Prefix + "mouth_sad", 0.24f);

    public static IReadOnlyList<CharacterPart> All { get; } =
        [Body, Head, Arm, Foot, Shadow, Eye, EyeHappy, EyeSad, MouthSmile, MouthGrin, MouthOh, MouthSad];

    /// <summary>Centre of the head's round part in the head sprite (the ears rise above it).</summary>
    public static readonly SKPoint HeadCentre = new(0f, 0.07f);

    public const float HeadRadius = 0.52f;

    private static void DrawBody(SKCanvas canvas)
    {
        // an egg, wider low down, so the creature sits heavy and round
        const float top = -0.52f, bottom = 0.52f, half = 0.59f;
        using var egg = new SKPath();
        egg.MoveTo(0, top);
        egg.CubicTo(0.36f, top, half, -0.22f, half, 0.1f);
        egg.CubicTo(half, 0.38f, 0.34f, bottom, 0, bottom);
        egg.CubicTo(-0.34f, bottom, -half, 0.38f, -half, 0.1f);
        egg.CubicTo(-half, -0.22f, -0.36f, top, 0, top);
        egg.Close();
        Shading.Body(canvas, egg, ThrowerFurLight, ThrowerFur, ThrowerFurDeep);

        using var belly = Shading.Oval(0, 0.14f, 0.36f, 0.32f);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(-0.08f, 0.02f), 0.45f,
                   [SKColors.White, ThrowerBelly, ColorMath.Mix(ThrowerBelly, ThrowerFur, 0.25f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(belly, fill);
        Shading.Sheen(canvas, -0.3f, -0.22f, 0.34f, 0.2f, -40f, 0.45f);
    }

    private static void DrawHead(SKCanvas canvas)
    {
        var c = HeadCentre;
        foreach (float side in new[] { -1f, 1f })
        {
            using var ear = Ear(side * 0.34f, c.Y - 0.38f, side);
            Shading.Body(canvas, ear, ThrowerFurLight, ThrowerFur, ThrowerFurDeep);
            using var inner = Ear(side * 0.34f, c.Y - 0.36f, side, 0.55f);
            Shading.Fill(canvas, inner, ThrowerEarInside);
        }

        using var head = Shading.Oval(c.X, c.Y, HeadRadius, HeadRadius * 0.95f);
        Shading.Body(canvas, head, ThrowerFurLight, ThrowerFur, ThrowerFurDeep);

        // a lighter muzzle under the eyes and two blushing cheeks
        using (var muzzle = Paints.Fill(ColorMath.Mix(ThrowerBelly, ThrowerFur, 0.15f)))
            canvas.DrawOval(c.X, c.Y + 0.2f, 0.27f, 0.17f, muzzle);
        using (var blush = Paints.Soft(Blush, 0.025f))
        {
            canvas.DrawOval(c.X - 0.34f, c.Y + 0.13f, 0.1f, 0.06f, blush);
            canvas.DrawOval(c.X + 0.34f, c.Y + 0.13f, 0.1f, 0.06f, blush);
        }
        Shading.Sheen(canvas, c.X - 0.22f, c.Y - 0.3f, 0.3f, 0.16f, -30f, 0.5f);

        // a three-lick tuft on the crown
        using var tuft = new SKPath();
        float crown = c.Y - HeadRadius * 0.95f + 0.04f;
        tuft.MoveTo(-0.1f, crown);
        tuft.QuadTo(-0.12f, crown - 0.14f, -0.02f, crown - 0.19f);
        tuft.QuadTo(-0.02f, crown - 0.1f, 0.03f, crown - 0.07f);
        tuft.QuadTo(0.08f, crown - 0.17f, 0.17f, crown - 0.15f);
        tuft.QuadTo(0.1f, crown - 0.06f, 0.1f, crown);
        tuft.Close();
        Shading.Body(canvas, tuft, ThrowerFurLight, ThrowerFur, ThrowerFurDeep);
    }

    // A rounded triangle pointing up and a little outward; scale shrinks it about its base.
    private static SKPath Ear(float x, float y, float side, float scale = 1f)
    {
        var path = new SKPath();
        float w = 0.2f * scale, h = 0.34f * scale;
        path.MoveTo(x - w, y + h * 0.45f);
        path.QuadTo(x - w * 0.7f + side * 0.04f, y - h * 0.55f, x + side * 0.08f * scale, y - h * 0.6f);
        path.QuadTo(x + w * 0.8f + side * 0.04f, y - h * 0.4f, x + w, y + h * 0.45f);
        path.Close();
        return path;
    }

    private static void DrawArm(SKCanvas canvas)
    {
        // a plump limb from a round shoulder (centred ShoulderOffset left of the middle) to a round paw
        const float shoulder = -ShoulderOffset, thick = 0.11f, paw = 0.16f, pawRadius = 0.145f;
        using var arm = new SKPath();
        arm.MoveTo(shoulder, -thick);
        arm.QuadTo(0f, -thick, paw - 0.07f, -0.125f);
        arm.ArcTo(new SKRect(paw - pawRadius, -pawRadius, paw + pawRadius, pawRadius), -120f, 240f, false);
        arm.QuadTo(0f, thick, shoulder, thick);
        arm.ArcTo(new SKRect(shoulder - thick, -thick, shoulder + thick, thick), 90f, 180f, false);
        arm.Close();
        Shading.Body(canvas, arm, ThrowerFurLight, ThrowerFur, ThrowerFurDeep);
        using var pad = Paints.Fill(ThrowerEarInside);
        canvas.DrawOval(paw + 0.03f, 0.02f, 0.06f, 0.05f, pad);
    }

    private static void DrawFoot(SKCanvas canvas)
    {
        using var foot = Shading.Oval(0, 0.01f, 0.19f, 0.11f);
        Shading.Body(canvas, foot, ThrowerFur, ThrowerFurDeep, ColorMath.Darken(ThrowerFurDeep, 0.15f));
        using var toe = Paints.Stroke(ColorMath.Mix(ThrowerFurDeep, Ink, 0.5f), 0.018f);
        canvas.DrawLine(-0.06f, -0.02f, -0.07f, 0.07f, toe);
        canvas.DrawLine(0.06f, -0.02f, 0.07f, 0.07f, toe);
    }
}
