using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Characters.CharacterPalette;

namespace PopVoyage.Art.Characters;

/// <summary>
/// The box's parts, "char_box_" + part: a woven basket seen from the front. The back part
/// is the far rim and the dark inside, drawn behind the queued bubbles; the front part is
/// the basket wall with its rim, a ribbon and a star badge, drawn over them.
/// </summary>
public static class BoxParts
{
    private const string Prefix = "char_box_";

    public static readonly CharacterPart Front = CharacterPart.Of(Prefix + "front", 1.68f, 0.96f, DrawFront);

    /// <summary>Centred on the front's rim line, so its lower half hides behind the front.</summary>
    public static readonly CharacterPart Back = CharacterPart.Of(Prefix + "back", 1.56f, 0.4f, DrawBack);

    public static readonly CharacterPart Shadow = CharacterPart.Of(Prefix + "shadow", 1.9f, 0.36f, c => Shading.GroundShadow(c, 1.9f, 0.36f));

    public static IReadOnlyList<CharacterPart> All { get; } = [Front, Back, Shadow];

    /// <summary>Height of the rim's top edge above the front sprite's centre, in units.</summary>
    public const float RimAboveCentre = 0.42f;

    private const float RimHalfWidth = 0.8f, WallTop = -0.3f, WallBottom = 0.44f;

    private static void DrawFront(SKCanvas canvas)
    {
        using var wall = new SKPath();
        wall.MoveTo(-0.74f, WallTop);
        wall.LineTo(0.74f, WallTop);
        wall.LineTo(0.6f, WallBottom - 0.1f);
        wall.QuadTo(0.58f, WallBottom, 0.48f, WallBottom);
        wall.LineTo(-0.48f, WallBottom);
        wall.QuadTo(-0.58f, WallBottom, -0.6f, WallBottom - 0.1f);
        wall.Close();
        Shading.Body(canvas, wall, WickerLight, Wicker, WickerDeep);
        Weave(canvas, wall);

        // the ribbon round the waist, with a star badge on the front
        using var ribbon = new SKPath();
        ribbon.AddRect(new SKRect(-0.8f, 0.02f, 0.8f, 0.13f));
        using var band = wall.Op(ribbon, SKPathOp.Intersect);
        Shading.Body(canvas, band, RibbonLight, Ribbon, ColorMath.Darken(Ribbon, 0.3f));
        using var star = Shapes.Star(0f, 0.08f, 0.17f, 0.5f);
        using var rounded = Shapes.Rounded(star, 0.03f);
        Shading.Body(canvas, rounded, ColorMath.Lighten(Badge, 0.5f), Badge, BadgeDeep);

        using var rim = new SKPath();
        rim.AddRoundRect(new SKRect(-RimHalfWidth, -RimAboveCentre, RimHalfWidth, WallTop + 0.02f), 0.07f, 0.07f);
        Shading.Body(canvas, rim, WickerLight, Wicker, WickerDeep);
        using var twist = Paints.Stroke(ColorMath.Fade(WickerDeep, 0.55f), 0.018f);
        for (float x = -RimHalfWidth + 0.1f; x < RimHalfWidth - 0.05f; x += 0.12f)
            canvas.DrawLine(x, -RimAboveCentre + 0.025f, x + 0.06f, WallTop - 0.005f, twist);
    }

    // Rows of woven strands: each row a line of short rounded bricks, every other row shifted.
    private static void Weave(SKCanvas canvas, SKPath wall)
    {
        canvas.Save();
        canvas.ClipPath(wall, antialias: true);
        using var gap = Paints.Stroke(ColorMath.Fade(WickerDeep, 0.7f), 0.016f);
        using var shine = Paints.Stroke(ColorMath.Fade(WickerLight, 0.55f), 0.02f);
        const float row = 0.125f, brick = 0.2f;
        int index = 0;
        for (float y = WallTop + row; y < WallBottom; y += row, index++)
        {
            canvas.DrawLine(-0.8f, y, 0.8f, y, gap);
            float shift = index % 2 == 0 ? 0f : brick / 2f;
            for (float x = -0.8f + shift; x < 0.8f; x += brick)
            {
                canvas.DrawLine(x, y - row + 0.015f, x, y - 0.015f, gap);
                canvas.DrawLine(x + 0.05f, y - row + 0.035f, x + brick - 0.06f, y - row + 0.035f, shine);
            }
        }
        canvas.Restore();
    }

    private static void DrawBack(SKCanvas canvas)
    {
        using var opening = Shading.Oval(0, 0, 0.74f, 0.17f);
        using (var shader = Paints.Vertical(-0.17f, 0.1f, ColorMath.Darken(BasketInside, 0.35f), BasketInside))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(opening, fill);
        // the far rim: the upper edge of the opening, lit
        using var rim = new SKPath();
        rim.AddArc(new SKRect(-0.74f, -0.17f, 0.74f, 0.17f), 180f, 180f);
        using var lip = Paints.Stroke(Wicker, 0.07f);
        canvas.DrawPath(rim, lip);
        using var edge = Paints.Stroke(ColorMath.Mix(WickerDeep, Ink, 0.6f), Outline);
        canvas.DrawOval(0, 0, 0.775f, 0.195f, edge);
    }
}
