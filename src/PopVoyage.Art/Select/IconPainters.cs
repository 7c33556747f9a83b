/*
 * Builds the painters of the level-select interface sprites. All pairs a sprite name and size with
 * a drawing delegate, and nothing is drawn until that delegate is invoked with a canvas. The draw
 * methods keep no state between calls and take their shared colours and sizes from SelectPalette.
 * Gifts and round badges each have a common body method that receives a colour and a second
 * delegate for the mark on top. Layers go on back to front (shadow, edge, face, details), so
 * reordering the draw calls hides outlines or highlights.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Select.SelectPalette;

namespace PopVoyage.Art.Select;

/// <summary>
/// The screen's small pictures, 128 px squares at 1 px per canvas unit: the heart of the
/// lives counter and refill, the two map-booster gifts, the hint finger, the video marker,
/// the settings gear, the close and plus badges; and the title ribbon and counter pill.
/// </summary>
public static class IconPainters
{
    /// <summary>
    /// An iterator: each enumeration creates new painters, one at a time as the caller asks for
    /// them.
    /// </summary>
    public static IEnumerable<SpritePainter> All()
    {
        yield return Icon(SelectSprites.Heart, PaintHeart);
        // The lambda binds this gift's colour and mark, so both gifts share one body and differ
        // only in these two arguments.
        yield return Icon(SelectSprites.GiftSwap, c => PaintGift(c, GiftSwapBody, PaintSwapMark));
        yield return Icon(SelectSprites.GiftMove, c => PaintGift(c, GiftMoveBody, PaintMoveMark));
        yield return Icon(SelectSprites.Finger, PaintFinger);
        yield return Icon(SelectSprites.VideoMark, PaintVideo);
        yield return Icon(SelectSprites.Gear, PaintGear);
        yield return Icon(SelectSprites.Close, c => PaintBadge(c, CloseBody, PaintCross));
        // The plus badge reuses the green of the extra-moves gift, so changing GiftMoveBody
        // recolours both.
        yield return Icon(SelectSprites.Plus, c => PaintBadge(c, GiftMoveBody, PaintPlusMark));
        // The side insets of 70 px leave 200 - 2 * 70 = 60 px in the middle to stretch. The band's
        // rounded corners end at x = 6 + 22 = 28, well inside the inset, so they keep their shape
        // at any width.
        yield return new SpritePainter(SelectSprites.Ribbon, RibbonWidth, RibbonHeight, PaintRibbon)
        { PixelsPerUnit = 1f, Slices = new SliceInsets(RibbonInset, RibbonInset, 20, 20) };
        // Insets of 30 px on each side leave a stretchable centre of 30 by 4 px in the 90 by 64 px
        // sprite.
        yield return new SpritePainter(SelectSprites.Pill, PillWidth, PillHeight, PaintPill)
        { PixelsPerUnit = 1f, Slices = SliceInsets.All(PillInset) };
    }

    /// <summary>
    /// The size comes from IconSize, but the draw methods use literal coordinates for a 128 px
    /// square, so changing the constant alone would move the edges and not the picture.
    /// </summary>
    private static SpritePainter Icon(string name, Action<SKCanvas> draw) =>
        new(name, IconSize, IconSize, draw) { PixelsPerUnit = 1f };

    /// <summary>
    /// Two mirrored cubic curves run from the bottom tip to the notch and back. For the icon's
    /// values (64, 70, 52) the tip is at y = 70 + 49.4 = 119.4 and the notch at y = 70 - 26 = 44.
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    internal static SKPath HeartPath(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy + r * 0.95f);
        path.CubicTo(cx - r * 1.45f, cy - r * 0.05f, cx - r * 0.85f, cy - r * 1.25f, cx, cy - r * 0.5f);
        path.CubicTo(cx + r * 0.85f, cy - r * 1.25f, cx + r * 1.45f, cy - r * 0.05f, cx, cy + r * 0.95f);
        path.Close();
        return path;
    }

    private static void PaintHeart(SKCanvas canvas)
    {
        using var heart = HeartPath(64, 70, 52);
        using (var shadow = Paints.Soft(new SKColor(0x60, 0, 0x20, 0x60), 3f))
        {
            // The shadow reuses the heart's path by shifting the canvas 4 px down; Restore undoes
            // the shift before the other layers are drawn.
            canvas.Save();
            canvas.Translate(0, 4);
            canvas.DrawPath(heart, shadow);
            canvas.Restore();
        }
        // A stroke is centred on the outline, so of these 8 px the inner 4 are covered by the fill
        // below and a 4 px edge remains. Drawn after the fill, it would eat into the heart.
        using (var edge = Paints.Stroke(ColorMath.Darken(HeartDeep, 0.3f), 8f))
            canvas.DrawPath(heart, edge);
        // The gradient's centre lies up and to the left of the heart's middle, which puts the
        // light on that side, the same side as the gloss.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(48, 44), 80,
            [ColorMath.Lighten(HeartBody, 0.35f), HeartBody, HeartDeep], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(heart, fill);
        using var gloss = Paints.Fill(ColorMath.Fade(SKColors.White, 0.7f));
        canvas.Save();
        // The pivot (40, 42) is the centre of the oval below, so the gloss tilts in place instead
        // of swinging away.
        canvas.RotateDegrees(-35, 40, 42);
        canvas.DrawOval(new SKRect(26, 34, 54, 50), gloss);
        canvas.Restore();
    }

    // a wrapped box with a bow, its booster's mark on the front
    private static void PaintGift(SKCanvas canvas, SKColor body, Action<SKCanvas, SKRect> mark)
    {
        var box = new SKRect(16, 42, 112, 118);
        using (var shadow = Paints.Soft(new SKColor(0, 0, 0, 70), 3f))
            canvas.DrawRoundRect(Shapes.Moved(box, 0, 4), 14, 14, shadow);
        using (var edge = Paints.Fill(ColorMath.Darken(body, 0.5f)))
            canvas.DrawRoundRect(box, 14, 14, edge);
        // Shrinking the box by 4 px leaves the darker shape beneath visible as a border.
        var face = SKRect.Inflate(box, -4, -4);
        using (var shader = Paints.Vertical(face.Top, face.Bottom, ColorMath.Lighten(body, 0.35f), body))
        using (var fill = Paints.Fill(shader))
            canvas.DrawRoundRect(face, 11, 11, fill);
        using (var ribbon = Paints.Fill(Gold))
        {
            // The 12 px band spans x = 58 to 70, centred on 64, where the two bow loops also meet;
            // the knot is drawn afterwards to cover that joint.
            canvas.DrawRect(58, box.Top, 12, box.Height, ribbon);
            canvas.DrawOval(new SKRect(30, 14, 64, 46), ribbon);
            canvas.DrawOval(new SKRect(64, 14, 98, 46), ribbon);
        }
        using (var knot = Paints.Fill(GoldDark))
            canvas.DrawCircle(64, 40, 9, knot);
        // The mark gets a 32 by 52 px area that ends at x = 56, just left of the ribbon, and must
        // place itself within that rectangle.
        mark(canvas, new SKRect(24, 56, 56, 108));
    }

    // two arrows chasing each other: the second queued bubble
    private static void PaintSwapMark(SKCanvas canvas, SKRect r)
    {
        using var ink = Paints.Stroke(SKColors.White, 6f);
        // Skia measures arc angles in degrees clockwise from the right. This arc covers 200 to
        // 340, over the top, and the next covers 20 to 160, under the bottom, leaving a 40 degree
        // gap on either side.
        canvas.DrawArc(SKRect.Inflate(r, -2, -8), 200, 140, false, ink);
        canvas.DrawArc(SKRect.Inflate(r, -2, -8), 20, 140, false, ink);
        using var head = Paints.Fill(SKColors.White);
        // Round dots serve as the arrow heads. They sit near the ends of the arcs: for the gift's
        // rectangle this one is at (52, 78), and the upper arc stops at about (53, 76).
        canvas.DrawCircle(r.Right - 4, r.MidY - 4, 6, head);
        canvas.DrawCircle(r.Left + 4, r.MidY + 4, 6, head);
    }

    // "+" for extra moves
    private static void PaintMoveMark(SKCanvas canvas, SKRect r)
    {
        using var ink = Paints.Stroke(SKColors.White, 9f);
        canvas.DrawLine(r.MidX, r.Top + 10, r.MidX, r.Bottom - 10, ink);
        canvas.DrawLine(r.Left + 2, r.MidY, r.Right - 2, r.MidY, ink);
    }

    private static void PaintFinger(SKCanvas canvas)
    {
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(50, 8, 76, 80), 13, 13);
        hand.AddRoundRect(new SKRect(34, 56, 104, 120), 22, 22);
        hand.AddRoundRect(new SKRect(22, 60, 46, 100), 12, 12);
        // Simplify merges the overlapping finger, palm and thumb into one outline and returns null
        // if it fails. The fallback is a copy, so hand and merged each own a separate path to
        // dispose.
        using var merged = hand.Simplify() ?? new SKPath(hand);
        using (var edge = Paints.Stroke(SkinEdge, 7f))
            canvas.DrawPath(merged, edge);
        using (var shader = Paints.Vertical(8, 120, ColorMath.Lighten(Skin, 0.4f), Skin))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(merged, fill);
        using var nail = Paints.Fill(ColorMath.Lighten(Skin, 0.6f));
        canvas.DrawRoundRect(new SKRect(55, 13, 71, 30), 6, 6, nail);
    }

    // a play triangle on a small film screen: "watch a video"
    private static void PaintVideo(SKCanvas canvas)
    {
        var screen = new SKRect(14, 28, 114, 100);
        using (var edge = Paints.Fill(Ink))
            canvas.DrawRoundRect(screen, 18, 18, edge);
        var face = SKRect.Inflate(screen, -6, -6);
        using (var shader = Paints.Vertical(face.Top, face.Bottom, new SKColor(0xFF, 0x9A, 0x1F), new SKColor(0xF0, 0x5A, 0x10)))
        using (var fill = Paints.Fill(shader))
            canvas.DrawRoundRect(face, 13, 13, fill);
        using var tri = new SKPath();
        // The corners average to about (63, 64), so the triangle looks centred on the screen
        // although its bounding box lies 4 px to the right.
        tri.MoveTo(52, 46);
        tri.LineTo(84, 64);
        tri.LineTo(52, 82);
        tri.Close();
        using var white = Paints.Fill(SKColors.White);
        canvas.DrawPath(tri, white);
    }

    private static void PaintGear(SKCanvas canvas)
    {
        using var gear = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            using var tooth = new SKPath();
            // The upright tooth reaches from 58 px to 24 px from the centre. The disc added later
            // has a radius of 42, so 16 px stick out and the rest overlaps, leaving no gap at the
            // root.
            tooth.AddRoundRect(new SKRect(52, 6, 76, 40), 6, 6);
            // Turns the tooth about the icon's centre in eighths of a circle; i = 2 gives 90
            // degrees, which points it to the right. AddPath then copies the outline, so the tooth
            // can be disposed at the end of each pass.
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45f, 64, 64));
            gear.AddPath(tooth);
        }
        gear.AddCircle(64, 64, 42);
        using var solid = gear.Simplify() ?? new SKPath(gear);
        using (var edge = Paints.Stroke(Ink, 8f))
            canvas.DrawPath(solid, edge);
        using (var shader = Paints.Vertical(6, 122, new SKColor(0xD8, 0xE4, 0xF4), new SKColor(0x8A, 0x9C, 0xB8)))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(solid, fill);
        // The hole is a dark disc painted on top, not a transparent cut-out.
        using var hole = Paints.Fill(Ink);
        canvas.DrawCircle(64, 64, 15, hole);
    }

    /// <summary>
    /// The white disc of radius 56 under the coloured one of radius 48 leaves an 8 px ring. The
    /// mark is drawn last with the whole canvas, so it has to centre itself on (64, 64).
    /// </summary>
    private static void PaintBadge(SKCanvas canvas, SKColor body, Action<SKCanvas> mark)
    {
        using (var shadow = Paints.Soft(new SKColor(0, 0, 0, 70), 3f))
            canvas.DrawCircle(64, 68, 54, shadow);
        using (var rim = Paints.Fill(SKColors.White))
            canvas.DrawCircle(64, 64, 56, rim);
        using (var shader = Paints.Vertical(14, 114, ColorMath.Lighten(body, 0.3f), body, ColorMath.Darken(body, 0.2f)))
        using (var fill = Paints.Fill(shader))
            canvas.DrawCircle(64, 64, 48, fill);
        mark(canvas);
    }

    private static void PaintCross(SKCanvas canvas)
    {
        using var ink = Paints.Stroke(SKColors.White, 14f);
        canvas.DrawLine(44, 44, 84, 84, ink);
        canvas.DrawLine(84, 44, 44, 84, ink);
    }

    private static void PaintPlusMark(SKCanvas canvas)
    {
        using var ink = Paints.Stroke(SKColors.White, 14f);
        canvas.DrawLine(64, 38, 64, 90, ink);
        canvas.DrawLine(38, 64, 90, 64, ink);
    }

    private static void PaintRibbon(SKCanvas canvas)
    {
        // The band keeps 18 px free below and 14 above, which gives the shadow, moved down 5 px,
        // room to blur.
        var band = new SKRect(6, 14, RibbonWidth - 6, RibbonHeight - 18);
        using (var shadow = Paints.Soft(new SKColor(0, 0, 0, 70), 4f))
            canvas.DrawRoundRect(Shapes.Moved(band, 0, 5), 22, 22, shadow);
        using (var edge = Paints.Fill(ColorMath.Darken(RibbonBody, 0.45f)))
            canvas.DrawRoundRect(band, 22, 22, edge);
        var face = SKRect.Inflate(band, -5, -5);
        // The shading changes only from top to bottom, so stretching the middle slice sideways
        // does not distort it.
        using var shader = Paints.Vertical(face.Top, face.Bottom, ColorMath.Lighten(RibbonBody, 0.35f), RibbonBody, ColorMath.Darken(RibbonBody, 0.12f));
        using var fill = Paints.Fill(shader);
        canvas.DrawRoundRect(face, 18, 18, fill);
    }

    private static void PaintPill(SKCanvas canvas)
    {
        var pill = new SKRect(3, 3, PillWidth - 3, PillHeight - 3);
        using (var edge = Paints.Fill(ColorMath.Fade(SKColors.White, 0.85f)))
            canvas.DrawRoundRect(pill, 28, 28, edge);
        // An alpha of 0xE0 (224 of 255) keeps the pill slightly see-through, and the light shape
        // drawn underneath shows through faintly.
        using var fill = Paints.Fill(new SKColor(0x3A, 0x2A, 0x5C, 0xE0));
        canvas.DrawRoundRect(SKRect.Inflate(pill, -4, -4), 24, 24, fill);
    }
}
