using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Characters.CharacterPalette;

namespace PopVoyage.Art.Characters;

/// <summary>
/// Eyes and mouths shared by the cast, drawn to fill their part; each character names its
/// own copies ("char_thrower_eye", "char_helper_eye") at its own size. Eyes are drawn for
/// the left side of the face; the right eye's bone mirrors them.
/// </summary>
internal static class FaceParts
{
    /// <summary>Open eye: a tall dark oval with two catch-lights.</summary>
    public static CharacterPart Eye(string sprite, float height) =>
        CharacterPart.Of(sprite, height * 0.8f, height, canvas => DrawEye(canvas, height));

    /// <summary>Happy closed eye: an upward arc, for laughs and effort.</summary>
    public static CharacterPart HappyEye(string sprite, float height) =>
        CharacterPart.Of(sprite, height * 1.1f, height * 0.7f, canvas => DrawArc(canvas, height, up: true));

    /// <summary>Sad eye: the open eye under a heavy lid that droops towards the outer side.</summary>
    public static CharacterPart SadEye(string sprite, float height) =>
        CharacterPart.Of(sprite, height * 0.95f, height, canvas => DrawSadEye(canvas, height));

    public static CharacterPart Smile(string sprite, float width) =>
        CharacterPart.Of(sprite, width, width * 0.55f, canvas => DrawCurve(canvas, width, smile: true));

    public static CharacterPart Frown(string sprite, float width) =>
        CharacterPart.Of(sprite, width, width * 0.45f, canvas => DrawCurve(canvas, width, smile: false));

    /// <summary>Wide open grin with a tongue: cheering.</summary>
    public static CharacterPart Grin(string sprite, float width) =>
        CharacterPart.Of(sprite, width, width * 0.75f, canvas => DrawGrin(canvas, width));

    /// <summary>Small round "oh": effort and surprise.</summary>
    public static CharacterPart Oh(string sprite, float width) =>
        CharacterPart.Of(sprite, width, width * 1.1f, canvas => DrawOh(canvas, width));

    private static void DrawEye(SKCanvas canvas, float height)
    {
        float ry = height * 0.42f, rx = ry * 0.78f;
        using var eye = Shading.Oval(0, 0, rx, ry);
        Shading.Fill(canvas, eye, Ink);
        using var light = Paints.Fill(SKColors.White);
        canvas.DrawOval(rx * 0.3f, -ry * 0.38f, rx * 0.42f, ry * 0.3f, light);
        canvas.DrawCircle(-rx * 0.35f, ry * 0.45f, rx * 0.17f, light);
    }

    private static void DrawSadEye(SKCanvas canvas, float height)
    {
        float ry = height * 0.36f, rx = ry * 0.8f;
        canvas.Save();
        canvas.Translate(0, height * 0.08f);
        // the lid cuts the eye along a line that falls towards the outer (left) side
        using var lid = new SKPath();
        lid.MoveTo(-rx * 1.6f, -ry * 0.05f);
        lid.LineTo(rx * 1.6f, -ry * 0.55f);
        lid.LineTo(rx * 1.6f, ry * 1.6f);
        lid.LineTo(-rx * 1.6f, ry * 1.6f);
        lid.Close();
        using var eye = Shading.Oval(0, 0, rx, ry);
        using var shown = eye.Op(lid, SKPathOp.Intersect);
        Shading.Fill(canvas, shown, Ink);
        using var light = Paints.Fill(ColorMath.Fade(SKColors.White, 0.85f));
        canvas.DrawCircle(rx * 0.3f, ry * 0.25f, rx * 0.22f, light);
        using var line = Paints.Stroke(Ink, height * 0.09f);
        canvas.DrawLine(-rx * 1.05f, ry * 0.02f, rx * 1.0f, -ry * 0.6f, line);
        canvas.Restore();
    }

    private static void DrawArc(SKCanvas canvas, float height, bool up)
    {
        float w = height * 0.42f;
        using var stroke = Paints.Stroke(Ink, height * 0.13f);
        using var arc = new SKPath();
        float y = up ? height * 0.14f : -height * 0.14f;
        arc.MoveTo(-w, y);
        arc.QuadTo(0, up ? -height * 0.42f : height * 0.42f, w, y);
        canvas.DrawPath(arc, stroke);
    }

    private static void DrawCurve(SKCanvas canvas, float width, bool smile)
    {
        float w = width * 0.36f, depth = width * (smile ? 0.34f : 0.28f);
        float y = smile ? -depth * 0.4f : depth * 0.4f;
        using var stroke = Paints.Stroke(Ink, width * 0.1f);
        using var curve = new SKPath();
        curve.MoveTo(-w, y);
        curve.QuadTo(0, smile ? y + depth * 1.6f : y - depth * 1.6f, w, y);
        canvas.DrawPath(curve, stroke);
    }

    private static void DrawGrin(SKCanvas canvas, float width)
    {
        float w = width * 0.4f, top = -width * 0.22f, bottom = width * 0.28f;
        using var mouth = new SKPath();
        mouth.MoveTo(-w, top);
        mouth.QuadTo(0, top - width * 0.06f, w, top);
        mouth.CubicTo(w * 0.9f, bottom, -w * 0.9f, bottom, -w, top);
        mouth.Close();
        Shading.Fill(canvas, mouth, MouthInside);
        canvas.Save();
        canvas.ClipPath(mouth, antialias: true);
        using (var tongue = Paints.Fill(Tongue))
            canvas.DrawOval(0, bottom * 0.85f, w * 0.55f, width * 0.16f, tongue);
        canvas.Restore();
        using var stroke = Paints.Stroke(Ink, width * 0.07f);
        canvas.DrawPath(mouth, stroke);
    }

    private static void DrawOh(SKCanvas canvas, float width)
    {
        using var mouth = Shading.Oval(0, 0, width * 0.3f, width * 0.38f);
        Shading.Fill(canvas, mouth, MouthInside);
        using var stroke = Paints.Stroke(Ink, width * 0.1f);
        canvas.DrawPath(mouth, stroke);
    }

}
