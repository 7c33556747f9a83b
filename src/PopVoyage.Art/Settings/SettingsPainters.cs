/*
 * Builds the painters of the settings buttons. All lists them, and Badge wraps each in a delegate
 * that draws the common disc and then calls the mark it was given, so a new button needs only a
 * name, a colour and a mark method. Crossed decorates another mark with the slash, which lets the
 * off switches reuse the drawings of the on switches. Marks draw straight onto the full canvas in
 * literal coordinates around the centre (64, 64).
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Settings;

/// <summary>
/// The round buttons of the settings popups: a glossy disc with a white mark (speaker,
/// note, house, turning arrow, shield); a switch turned off is a grey disc with a red slash.
/// </summary>
public static class SettingsPainters
{
    /// <summary>
    /// The drawing coordinates assume this value; changing it resizes the canvas but does not scale
    /// the picture.
    /// </summary>
    public const int Size = 128;

    private static readonly SKColor OnBody = new(0x35, 0x9B, 0xF5);
    private static readonly SKColor OffBody = new(0x9A, 0xA4, 0xB8);
    private static readonly SKColor HomeBody = new(0xFF, 0x8A, 0x3C);
    private static readonly SKColor ReplayBody = new(0x4C, 0xC8, 0x3C);
    private static readonly SKColor PolicyBody = new(0x8C, 0x6C, 0xE8);
    private static readonly SKColor Slash = new(0xF0, 0x3A, 0x3A);

    public static IEnumerable<SpritePainter> All() =>
    [
        Badge(SettingsSprites.SoundOn, OnBody, PaintSpeaker),
        Badge(SettingsSprites.SoundOff, OffBody, c => Crossed(c, PaintSpeaker)),
        Badge(SettingsSprites.MusicOn, OnBody, PaintNote),
        Badge(SettingsSprites.MusicOff, OffBody, c => Crossed(c, PaintNote)),
        Badge(SettingsSprites.Home, HomeBody, PaintHouse),
        Badge(SettingsSprites.Replay, ReplayBody, PaintTurn),
        Badge(SettingsSprites.Policy, PolicyBody, PaintShield),
    ];

    /// <summary>
    /// The delegate captures the colour and the mark and uses them whenever it is invoked. The
    /// rim's radius of 58 against the body's 50 leaves an 8 px white ring.
    /// </summary>
    private static SpritePainter Badge(string name, SKColor body, Action<SKCanvas> mark) =>
        new(name, Size, Size, canvas =>
        {
            using (var shadow = Paints.Soft(new SKColor(0, 0, 0, 70), 3f))
                canvas.DrawCircle(64, 68, 56, shadow);
            using (var rim = Paints.Fill(SKColors.White))
                canvas.DrawCircle(64, 64, 58, rim);
            using (var shader = Paints.Vertical(12, 116, ColorMath.Lighten(body, 0.3f), body, ColorMath.Darken(body, 0.25f)))
            using (var fill = Paints.Fill(shader))
                canvas.DrawCircle(64, 64, 50, fill);
            // The gloss goes on before the mark, so it brightens the disc without lying over the
            // mark.
            using (var gloss = Paints.Fill(ColorMath.Fade(SKColors.White, 0.35f)))
                canvas.DrawOval(new SKRect(34, 20, 94, 46), gloss);
            mark(canvas);
        }) { PixelsPerUnit = 1f };

    /// <summary>
    /// The white line is 16 px wide and the red one over it 10 px, which leaves 3 px of white on
    /// each side to separate the slash from the grey disc. The mark must come first, or it would
    /// cover the slash.
    /// </summary>
    private static void Crossed(SKCanvas canvas, Action<SKCanvas> mark)
    {
        mark(canvas);
        using var edge = Paints.Stroke(SKColors.White, 16f);
        canvas.DrawLine(34, 34, 94, 94, edge);
        using var slash = Paints.Stroke(Slash, 10f);
        canvas.DrawLine(34, 34, 94, 94, slash);
    }

    private static void PaintSpeaker(SKCanvas canvas)
    {
        using var body = new SKPath();
        // The outline is symmetric about y = 64, the line on which both sound waves are centred
        // too.
        body.MoveTo(36, 54);
        body.LineTo(50, 54);
        body.LineTo(68, 38);
        body.LineTo(68, 90);
        body.LineTo(50, 74);
        body.LineTo(36, 74);
        body.Close();
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(body, fill);
        using var wave = Paints.Stroke(SKColors.White, 6f);
        // Sweeping 100 degrees from -50 gives an open arc bulging to the right; the second, larger
        // oval makes the outer wave.
        canvas.DrawArc(new SKRect(62, 48, 86, 80), -50, 100, false, wave);
        canvas.DrawArc(new SKRect(60, 38, 98, 90), -50, 100, false, wave);
    }

    private static void PaintNote(SKCanvas canvas)
    {
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawOval(new SKRect(36, 74, 58, 92), fill);
        // The right half of the note is the left half moved 30 px right and 8 px up, for heads and
        // stems alike. Move them together, and keep the beam's slope in step.
        canvas.DrawOval(new SKRect(66, 66, 88, 84), fill);
        using var stem = Paints.Stroke(SKColors.White, 7f);
        canvas.DrawLine(55, 82, 55, 40, stem);
        canvas.DrawLine(85, 74, 85, 32, stem);
        using var beam = new SKPath();
        // The beam is placed so that both stem tops, at y = 40 and y = 32, end inside it and their
        // ends do not show.
        beam.MoveTo(52, 36);
        beam.LineTo(88, 28);
        beam.LineTo(88, 42);
        beam.LineTo(52, 50);
        beam.Close();
        canvas.DrawPath(beam, fill);
    }

    private static void PaintHouse(SKCanvas canvas)
    {
        using var fill = Paints.Fill(SKColors.White);
        using var roof = new SKPath();
        roof.MoveTo(28, 64);
        roof.LineTo(64, 32);
        roof.LineTo(100, 64);
        roof.Close();
        canvas.DrawPath(roof, fill);
        // The walls start at y = 60, 4 px above the roof's lower edge, so no seam shows between
        // the two shapes.
        canvas.DrawRect(new SKRect(40, 60, 88, 94), fill);
        // The door takes its colour from the home button's disc to look like an opening in the
        // white wall, so it follows a change of HomeBody.
        using var door = Paints.Fill(ColorMath.Darken(HomeBody, 0.2f));
        canvas.DrawRoundRect(new SKRect(56, 72, 72, 94), 4, 4, door);
    }

    private static void PaintTurn(SKCanvas canvas)
    {
        using var arc = Paints.Stroke(SKColors.White, 10f);
        // Covers 290 degrees clockwise from -60, leaving a 70 degree gap at the upper left. The
        // arc starts at about (78, 40), which is where the triangle below is centred.
        canvas.DrawArc(new SKRect(36, 36, 92, 92), -60, 290, false, arc);
        using var head = new SKPath();
        head.MoveTo(70, 26);
        head.LineTo(94, 42);
        head.LineTo(68, 54);
        head.Close();
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(head, fill);
    }

    private static void PaintShield(SKCanvas canvas)
    {
        using var shield = new SKPath();
        shield.MoveTo(64, 28);
        shield.LineTo(92, 38);
        // The second curve mirrors this one about x = 64; change their control points in pairs to
        // keep the shield even.
        shield.CubicTo(92, 68, 82, 86, 64, 98);
        shield.CubicTo(46, 86, 36, 68, 36, 38);
        shield.Close();
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(shield, fill);
        // Uses the disc's own colour, so the tick reads as cut out of the white shield.
        using var tick = Paints.Stroke(PolicyBody, 8f);
        canvas.DrawLine(50, 62, 60, 74, tick);
        canvas.DrawLine(60, 74, 80, 50, tick);
    }
}
