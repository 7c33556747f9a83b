using PopVoyage.Art.Atlas;
using PopVoyage.Art.Buddies;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Tutorials.CardKit;

namespace PopVoyage.Art.Tutorials;

/// <summary>
/// The pictures on the tutorial cards, "Tutorials/" + name, 1 px per canvas unit:
/// "tutorial_aim" (aim along the dots and match a colour), "tutorial_blast" (a bomb and a
/// fire bubble going off), "tutorial_drop" (buddies falling once their bubbles pop),
/// "tutorial_free" (a flying buddy set free) and "tutorial_turn" (a field turning round
/// its buddy; round, so it can spin on the card).
/// </summary>
public static class TutorialCardPainters
{
    public const int Width = 440, Height = 280, TurnSize = 280;
    public const string Prefix = "Tutorials/";

    private static readonly SKColor BombBody = new(0x33, 0x30, 0x44), Spark = new(0xFF, 0xC8, 0x3A);
    private static readonly SKColor Flame = new(0xFF, 0x7A, 0x1A), FlameCore = new(0xFF, 0xE0, 0x60);

    public static IEnumerable<SpritePainter> All() =>
    [
        Card("tutorial_aim", PaintAim),
        Card("tutorial_blast", PaintBlast),
        Card("tutorial_drop", PaintDrop),
        Card("tutorial_free", PaintFree),
        new(Prefix + "tutorial_turn", TurnSize, TurnSize, PaintTurn) { PixelsPerUnit = 1f },
    ];

    private static SpritePainter Card(string name, Action<SKCanvas> paint) =>
        new(Prefix + name, Width, Height, canvas =>
        {
            Backdrop(canvas, Width, Height);
            paint(canvas);
        }) { PixelsPerUnit = 1f };

    // three blues wait at the top; the dots lead the blue shot in the launcher to them
    private static void PaintAim(SKCanvas canvas)
    {
        Row(canvas, 70, 52, 60, "red", "green", "blue", "blue", "yellow", "red");
        Row(canvas, 100, 104, 60, "green", "red", "blue", "yellow", "green");
        DottedPath(canvas, 22f, 6f, new SKPoint(220, 236), new SKPoint(360, 180), new SKPoint(282, 140));
        Bubble(canvas, 220, 236, 62, Hue("blue"));
        ArrowLine(canvas, new SKPoint(110, 250), new SKPoint(110, 170));
    }

    // a bomb and a fire bubble in a field, each with its blast ring
    private static void PaintBlast(SKCanvas canvas)
    {
        Row(canvas, 50, 60, 58, "blue", "green", "pink", "yellow", "blue", "green", "pink");
        Row(canvas, 79, 112, 58, "yellow", "blue", "red", "green", "yellow", "red");
        Glow(canvas, new SKPoint(137, 112), 90, ColorMath.Fade(Spark, 0.8f));
        Glow(canvas, new SKPoint(311, 112), 90, ColorMath.Fade(Flame, 0.8f));
        Bomb(canvas, new SKPoint(137, 112), 30);
        Fire(canvas, new SKPoint(311, 112), 30);
        Bubble(canvas, 220, 240, 60, Hue("purple"));
        ArrowLine(canvas, new SKPoint(200, 206), new SKPoint(150, 150));
        ArrowLine(canvas, new SKPoint(240, 206), new SKPoint(296, 150));
    }

    // the bubbles above two buddies are gone, so they fall
    private static void PaintDrop(SKCanvas canvas)
    {
        Row(canvas, 80, 48, 56, "green", "blue", "yellow", "red", "green", "blue", "yellow");
        Row(canvas, 108, 96, 56, "red", "pink");
        Row(canvas, 276, 96, 56, "pink", "blue");
        Creature.Paint(canvas, new SKPoint(136, 196), 30, BuddyPalette.Mascot);
        Creature.Paint(canvas, new SKPoint(304, 196), 30, BuddyPalette.Mascot);
        ArrowLine(canvas, new SKPoint(220, 130), new SKPoint(220, 250));
    }

    // a shot lands beside the caged flyer, which opens its wings and leaves
    private static void PaintFree(SKCanvas canvas)
    {
        Row(canvas, 60, 56, 58, "blue", "yellow", "green", "blue", "pink", "yellow");
        Bubble(canvas, 176, 130, 76, BuddyPalette.ClearGlass);
        Creature.Paint(canvas, new SKPoint(176, 130), 26, BuddyPalette.Mascot);
        Glow(canvas, new SKPoint(330, 120), 70, ColorMath.Fade(SKColors.White, 0.9f));
        Wing.Paint(canvas, new SKPoint(306, 126), 44, -1f, 20f);
        Wing.Paint(canvas, new SKPoint(354, 126), 44, 1f, 20f);
        Creature.Paint(canvas, new SKPoint(330, 126), 30, BuddyPalette.Mascot, proud: true);
        Bubble(canvas, 176, 236, 60, Hue("green"));
        ArrowLine(canvas, new SKPoint(220, 130), new SKPoint(290, 120));
    }

    // a ring of bubbles round a buddy, with the two arrows of a turn
    private static void PaintTurn(SKCanvas canvas)
    {
        var c = new SKPoint(TurnSize / 2f, TurnSize / 2f);
        using (var disc = Paints.Fill(ColorMath.Fade(SkyTop, 0.9f))) canvas.DrawCircle(c, TurnSize / 2f - 4, disc);
        using (var edge = Paints.Stroke(Frame, 6f)) canvas.DrawCircle(c, TurnSize / 2f - 4, edge);
        string[] ring = ["red", "blue", "green", "yellow", "pink", "cyan"];
        for (int i = 0; i < ring.Length; i++)
        {
            float a = MathF.Tau * i / ring.Length;
            Bubble(canvas, c.X + 62 * MathF.Cos(a), c.Y + 62 * MathF.Sin(a), 60, Hue(ring[i]));
        }
        Creature.Paint(canvas, c, 28, BuddyPalette.Mascot);
        using var arc = Paints.Stroke(Arrow, 12f);
        using var arcEdge = Paints.Stroke(ArrowEdge, 16f);
        var oval = new SKRect(24, 24, TurnSize - 24, TurnSize - 24);
        foreach (float start in new[] { 200f, 20f })
        {
            canvas.DrawArc(oval, start, 80f, false, arcEdge);
            canvas.DrawArc(oval, start, 80f, false, arc);
            float end = (start + 80f) * MathF.PI / 180f;
            var tip = new SKPoint(c.X + oval.Width / 2f * MathF.Cos(end), c.Y + oval.Height / 2f * MathF.Sin(end));
            var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
            ArrowLine(canvas, tip - new SKPoint(along.X * 4, along.Y * 4), tip + new SKPoint(along.X * 26, along.Y * 26), 12f);
        }
    }

    private static void Bomb(SKCanvas canvas, SKPoint c, float r)
    {
        using (var body = Paints.Fill(BombBody)) canvas.DrawCircle(c, r, body);
        using (var shine = Paints.Fill(ColorMath.Fade(SKColors.White, 0.35f))) canvas.DrawCircle(c.X - r * 0.35f, c.Y - r * 0.35f, r * 0.25f, shine);
        using (var fuse = Paints.Stroke(new SKColor(0x8A, 0x5A, 0x2A), 5f)) canvas.DrawLine(c.X + r * 0.5f, c.Y - r * 0.8f, c.X + r * 0.9f, c.Y - r * 1.3f, fuse);
        using var spark = Paints.Fill(Spark);
        using var star = Shapes.Star(c.X + r * 0.95f, c.Y - r * 1.4f, r * 0.45f, 0.45f, 8);
        canvas.DrawPath(star, spark);
    }

    private static void Fire(SKCanvas canvas, SKPoint c, float r)
    {
        using (var body = Paints.Fill(new SKColor(0xE8, 0x3A, 0x1A))) canvas.DrawCircle(c, r, body);
        using var flame = new SKPath();
        flame.MoveTo(c.X, c.Y - r * 1.1f);
        flame.CubicTo(c.X + r * 0.9f, c.Y - r * 0.2f, c.X + r * 0.6f, c.Y + r * 0.7f, c.X, c.Y + r * 0.7f);
        flame.CubicTo(c.X - r * 0.6f, c.Y + r * 0.7f, c.X - r * 0.9f, c.Y - r * 0.2f, c.X, c.Y - r * 1.1f);
        using (var outer = Paints.Fill(Flame)) canvas.DrawPath(flame, outer);
        canvas.Save();
        canvas.Scale(0.55f, 0.55f, c.X, c.Y + r * 0.5f);
        using (var core = Paints.Fill(FlameCore)) canvas.DrawPath(flame, core);
        canvas.Restore();
    }
}
