/*
 * Paints the released and pressed sprites of one button colour. For names the pair, Make wraps
 * each state in a painter with the same size and slices, and Paint runs only when that painter is
 * given a canvas. Paint stacks shadow, outline, lip, face and gloss from back to front, so the
 * order of the draws decides which rims stay visible.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Ui.UiPalette;

namespace PopVoyage.Art.Ui;

/// <summary>
/// "ui_button_" + colour and "ui_button_" + colour + "_pressed": a glossy pill on a darker
/// lip; pressed, the face sits down on the lip. Both have the same size and slices, so
/// swapping them does not move the label's box.
/// </summary>
public static class ButtonPainter
{
    public static IEnumerable<SpritePainter> For(string name, SKColor face)
    {
        yield return Make("ui_button_" + name, face, pressed: false);
        yield return Make("ui_button_" + name + "_pressed", face, pressed: true);
    }

    private static SpritePainter Make(string name, SKColor face, bool pressed) =>
        new(name, ButtonWidth, ButtonHeight, canvas => Paint(canvas, face, pressed))
        {
            PixelsPerUnit = 1f,
            Slices = new SliceInsets(ButtonInsetSide, ButtonInsetSide, ButtonInsetTop, ButtonInsetBottom),
        };

    private static void Paint(SKCanvas canvas, SKColor face, bool pressed)
    {
        // Taken before a pressed face is darkened, so outline and lip keep the same colour in both
        // states.
        var outline = ColorMath.Darken(face, 0.55f);
        var lipColor = ColorMath.Darken(face, 0.32f);
        if (pressed)
            face = ColorMath.Darken(face, 0.1f);
        // Two pixels short of the full lip: a pressed face moves down 6 pixels and still leaves 2
        // pixels of lip below it.
        float sink = pressed ? ButtonLip - 2f : 0f;

        var whole = new SKRect(3f, 3f, ButtonWidth - 3f, ButtonHeight - 4f);
        using (var shadow = Paints.Soft(new SKColor(0, 0, 0, 60), 2.5f))
            canvas.DrawRoundRect(Shapes.Moved(whole, 0f, 2f), ButtonRadius, ButtonRadius, shadow);
        using (var edge = Paints.Fill(outline))
            canvas.DrawRoundRect(whole, ButtonRadius, ButtonRadius, edge);

        var lip = SKRect.Inflate(whole, -2.5f, -2.5f);
        using (var lipPaint = Paints.Fill(lipColor))
            canvas.DrawRoundRect(lip, ButtonRadius - 2.5f, ButtonRadius - 2.5f, lipPaint);

        // The sink shifts both edges, so the face stays 68 pixels tall: 5.5 to 73.5 released, 11.5
        // to 79.5 pressed, within a lip that ends at 81.5.
        var top = new SKRect(lip.Left, lip.Top + sink, lip.Right, lip.Bottom - ButtonLip + sink);
        float r = ButtonRadius - 2.5f;
        using (var shader = Paints.Vertical(top.Top, top.Bottom, ColorMath.Lighten(face, 0.3f), face, ColorMath.Darken(face, 0.08f)))
        using (var facePaint = Paints.Fill(shader))
            canvas.DrawRoundRect(top, r, r, facePaint);

        // gloss band across the upper half of the face
        var gloss = new SKRect(top.Left + 8f, top.Top + 4f, top.Right - 8f, top.MidY - 2f);
        float gr = gloss.Height / 2f;
        using (var shader = Paints.Vertical(gloss.Top, gloss.Bottom, ColorMath.Fade(SKColors.White, pressed ? 0.35f : 0.6f), ColorMath.Fade(SKColors.White, 0.08f)))
        using (var glossPaint = Paints.Fill(shader))
            canvas.DrawRoundRect(gloss, gr, gr, glossPaint);
    }
}
