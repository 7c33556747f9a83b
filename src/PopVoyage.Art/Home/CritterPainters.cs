/*
 * Paints three characters from two shared helpers: Body lays down a shaded ball with its shadow
 * and rim, and Face adds eyes, cheeks and a smile. Each character's paint method draws ears or
 * antennas first, then calls Body, then Face, with its own belly, snout or nose in between or
 * after. That order matters because later shapes cover earlier ones. Face knows nothing of the
 * body's box, so its centre and spread must be picked to fit the box passed to Body.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Home.HomePalette;

namespace PopVoyage.Art.Home;

/// <summary>
/// The home's three friends, each a round body with its face painted on: "home_mooka" (the
/// blue mascot with antenna ears), "home_pig" and "home_soc" (an orange fox cub). Pivots at the feet.
/// </summary>
public static class CritterPainters
{
    public static IEnumerable<SpritePainter> All()
    {
        // The pivot matches the bottom of the body, not of the sprite: 0.97 * 270 is about 262,
        // the lower edge of the box PaintMooka gives to Body. The strip below leaves room for the
        // rim and shadow.
        yield return SceneryPainters.World(HomeSprites.Mooka, 260, 270, PaintMooka) with { PivotY = 0.97f };
        yield return SceneryPainters.World(HomeSprites.Pig, 190, 170, PaintPig) with { PivotY = 0.97f };
        yield return SceneryPainters.World(HomeSprites.Soc, 180, 190, PaintSoc) with { PivotY = 0.97f };
    }

    private static void PaintMooka(SKCanvas canvas)
    {
        using (var stalk = Paints.Stroke(ColorMath.Darken(MookaFur, 0.25f), 7f))
        {
            // The lower ends at y 70 lie inside the body's oval, so the body drawn later hides
            // them and the stalks seem to grow out of it.
            canvas.DrawLine(95, 70, 70, 18, stalk);
            canvas.DrawLine(165, 70, 190, 18, stalk);
        }
        using (var tip = Paints.Fill(new SKColor(0xFF, 0xD2, 0x3F)))
        {
            canvas.DrawCircle(70, 18, 14, tip);
            canvas.DrawCircle(190, 18, 14, tip);
        }
        Body(canvas, new SKRect(22, 54, 238, 262), MookaFur);
        using (var belly = Paints.Fill(MookaBelly))
            canvas.DrawOval(new SKRect(78, 160, 182, 252), belly);
        Face(canvas, 130, 128, 38, eyeSize: 26);
    }

    private static void PaintPig(SKCanvas canvas)
    {
        using (var ear = Paints.Fill(ColorMath.Darken(PigSkin, 0.12f)))
        {
            // The two ears mirror each other about x 95, the middle of the body, as 40 + 150 = 190
            // shows. Their lower corners are inside the body and disappear beneath it.
            canvas.DrawPath(Triangle(40, 58, 52, 12, 84, 40), ear);
            canvas.DrawPath(Triangle(150, 58, 138, 12, 106, 40), ear);
        }
        Body(canvas, new SKRect(14, 26, 176, 166), PigSkin);
        Face(canvas, 95, 78, 30, eyeSize: 18);
        // Comes after Face, so the snout lies over the middle of the smile, whose lowest point is
        // near y 102.
        using (var snout = Paints.Fill(PigSnout))
            canvas.DrawOval(new SKRect(72, 96, 118, 126), snout);
        using var nostril = Paints.Fill(ColorMath.Darken(PigSnout, 0.45f));
        canvas.DrawOval(new SKRect(84, 105, 92, 117), nostril);
        canvas.DrawOval(new SKRect(98, 105, 106, 117), nostril);
    }

    private static void PaintSoc(SKCanvas canvas)
    {
        using (var ear = Paints.Fill(SocFur))
        using (var inner = Paints.Fill(SocBelly))
        {
            canvas.DrawPath(Triangle(28, 78, 36, 4, 86, 44), ear);
            canvas.DrawPath(Triangle(152, 78, 144, 4, 94, 44), ear);
            // The inner ear is a smaller triangle within the outer one; both must be drawn before
            // Body, which covers their bases.
            canvas.DrawPath(Triangle(40, 66, 42, 24, 74, 48), inner);
            canvas.DrawPath(Triangle(140, 66, 138, 24, 106, 48), inner);
        }
        Body(canvas, new SKRect(16, 36, 164, 186), SocFur);
        // The muzzle has to come between Body and Face: later it would paint over the smile,
        // earlier the body would hide it.
        using (var muzzle = Paints.Fill(SocBelly))
            canvas.DrawOval(new SKRect(50, 100, 130, 176), muzzle);
        Face(canvas, 90, 96, 30, eyeSize: 17);
        using var nose = Paints.Fill(Ink);
        canvas.DrawOval(new SKRect(82, 112, 98, 124), nose);
    }

    // a furry ball lit from the upper left, with a dark rim
    private static void Body(SKCanvas canvas, SKRect box, SKColor fur)
    {
        using (var shadow = Paints.Soft(new SKColor(0, 0, 0, 50), 5f))
            canvas.DrawOval(new SKRect(box.Left + 10, box.Bottom - 16, box.Right - 10, box.Bottom + 2), shadow);
        // A dark oval 3 px larger on each side goes under the lit one, so only a thin ring of it
        // remains as the rim. The box therefore needs at least 3 px of free space around it.
        using (var edge = Paints.Fill(ColorMath.Darken(fur, 0.45f)))
            canvas.DrawOval(SKRect.Inflate(box, 3, 3), edge);
        // The highlight is placed relative to the box, so it follows any size: for Mooka's box it
        // falls at about (98, 116), up and left of the centre at (130, 158).
        var light = new SKPoint(box.Left + box.Width * 0.35f, box.Top + box.Height * 0.3f);
        using var shader = SKShader.CreateRadialGradient(light, box.Width * 0.85f,
            [ColorMath.Lighten(fur, 0.35f), fur, ColorMath.Darken(fur, 0.18f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawOval(box, fill);
    }

    // two big eyes with highlights, rosy cheeks and a smile, around (cx, cy)
    private static void Face(SKCanvas canvas, float cx, float cy, float spread, float eyeSize)
    {
        using var white = Paints.Fill(SKColors.White);
        using var ink = Paints.Fill(Ink);
        using var cheek = Paints.Fill(Cheek);
        foreach (float side in new[] { -1f, 1f })
        {
            // Eye centres sit spread pixels either side of cx, so Mooka's are at 92 and 168.
            // Spread must exceed 0.8 * eyeSize, here 20.8, to keep the whites apart.
            float x = cx + side * spread;
            canvas.DrawOval(new SKRect(x - eyeSize * 0.8f, cy - eyeSize, x + eyeSize * 0.8f, cy + eyeSize), white);
            // Pupil and highlight offsets leave out side, so both eyes look the same way and catch
            // light from the same corner. The cheeks do use side and move outwards in mirror
            // image.
            canvas.DrawOval(new SKRect(x - eyeSize * 0.5f, cy - eyeSize * 0.6f, x + eyeSize * 0.55f, cy + eyeSize * 0.75f), ink);
            canvas.DrawCircle(x - eyeSize * 0.15f, cy - eyeSize * 0.25f, eyeSize * 0.2f, white);
            canvas.DrawOval(new SKRect(x + side * spread * 0.55f - eyeSize * 0.55f, cy + eyeSize * 0.9f,
                x + side * spread * 0.55f + eyeSize * 0.55f, cy + eyeSize * 1.35f), cheek);
        }
        using var smile = Paints.Stroke(Ink, eyeSize * 0.22f);
        using var mouth = new SKPath();
        mouth.MoveTo(cx - eyeSize * 0.6f, cy + eyeSize * 1.05f);
        mouth.QuadTo(cx, cy + eyeSize * 1.6f, cx + eyeSize * 0.6f, cy + eyeSize * 1.05f);
        canvas.DrawPath(mouth, smile);
    }

    private static SKPath Triangle(float x1, float y1, float x2, float y2, float x3, float y3)
    {
        using var sharp = new SKPath();
        sharp.MoveTo(x1, y1);
        sharp.LineTo(x2, y2);
        sharp.LineTo(x3, y3);
        sharp.Close();
        // Rounded has to give back a path that stands on its own, because the sharp one is
        // disposed as this method returns.
        return Shapes.Rounded(sharp, 10f);
    }
}
