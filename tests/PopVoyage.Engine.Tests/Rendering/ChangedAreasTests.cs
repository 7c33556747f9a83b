/*
 * Checks ChangedAreas, which compares a frame's draw commands with those of the Update before and
 * answers with the screen areas to draw again, or with Whole when everything must be. The tests
 * change boxes on a canvas and call Frame, which steps the scene, updates the areas and returns a
 * copy of the commands. The comparison is kept inside the areas object, so each test first runs
 * Frame to give it something to compare with. FixedWidthText stands in for a real font so that
 * text bounds need none.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;

namespace PopVoyage.Engine.Tests.Rendering;

public sealed class ChangedAreasTests : IDisposable
{
    private const int Width = 540, Height = 960;
    private readonly DrawFixture fixture = new(Width, Height);
    private readonly ChangedAreas areas = new();
    private readonly Node canvas;

    public ChangedAreasTests() => canvas = fixture.AddCanvas().Node;

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Positions count from the centre of the canvas, so (0, 0) puts a 20 pixel box at 260 to 280
    /// across and 470 to 490 down the screen.
    /// </summary>
    private Image Box(float x, float y, float size = 20f) => DrawFixture.AddImage(canvas, "box", new Vector2(x, y), new Vector2(size));

    private static void Move(Image box, float x, float y) => box.Node.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(x, y);

    private DrawCommand[] Frame(int from = 0, bool screenKnown = true)
    {
        fixture.Step();
        areas.Update(fixture.List, from, fixture.List.Count, FixedWidthText.Instance, screenKnown);
        // The list belongs to the renderer and is reached again after the next step, so a test
        // that compares two frames needs its own copy.
        return fixture.List.Commands.ToArray();
    }

    /// <summary>
    /// One area must hold the whole of inner; a rectangle covered by two areas together does not
    /// count.
    /// </summary>
    private static bool Within(Rect inner, ReadOnlySpan<Rect> outer)
    {
        foreach (var area in outer)
            if (area.X <= inner.X && area.Y <= inner.Y && area.XMax >= inner.XMax && area.YMax >= inner.YMax) return true;
        return false;
    }

    /// <summary>
    /// Overlaps are counted twice, so the sum is never less than the surface really covered.
    /// </summary>
    private static float Covered(ReadOnlySpan<Rect> rects)
    {
        float sum = 0f;
        foreach (var r in rects) sum += r.Width * r.Height;
        return sum;
    }

    [Fact]
    public void The_first_frame_is_whole_and_a_frame_that_draws_the_same_has_no_areas()
    {
        Box(0, 0);
        Box(100, 100);

        Frame();
        Assert.True(areas.Whole);

        Frame();
        // Both checks are needed, since the areas are empty for a whole frame too.
        Assert.False(areas.Whole);
        Assert.True(areas.Areas.IsEmpty);
    }

    [Fact]
    public void Areas_that_changed_under_the_commands_are_drawn_again_with_the_commands_own()
    {
        var box = Box(0, 0);
        Frame();
        fixture.Step();
        var under = new Rect(10.5f, 20f, 30f, 40f);

        areas.Update(fixture.List, 0, fixture.List.Count, FixedWidthText.Instance, screenKnown: true, [under]);

        Assert.False(areas.Whole);
        Assert.True(Within(under, areas.Areas));
        // The box did not change and lies far from the added area, so drawing it again would be
        // needless.
        Assert.False(Within(DrawBounds.Of(in fixture.List.Commands[0], FixedWidthText.Instance), areas.Areas));
    }

    public static TheoryData<string> Changes => ["moves", "goes", "comes", "turns", "is recoloured", "comes to the front"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_command_is_drawn_again_where_it_was_and_where_it_is_and_nowhere_far(string change)
    {
        Box(-200, 300);
        var box = Box(0, 0);
        Box(200, -300);
        var before = Frame();

        switch (change)
        {
            case "moves": Move(box, 30f, 0f); break;
            case "goes": box.Node.SetActive(false); break;
            case "comes": Box(60, 60); break;
            case "turns": box.Node.Rotation += 30f; break;
            case "is recoloured": box.Color = Color.Black; break;
            // Setting the same parent again moves the box to the end of its siblings, so it is
            // drawn last.
            default: box.Node.SetParent(canvas, worldPositionStays: false); break;
        }
        var after = Frame();

        Assert.False(areas.Whole);
        // Commands found just in the old list mark where something was, those just in the new list
        // where it is now, and both places need drawing. The limit further down is 7,200 square
        // pixels, while a 20 pixel box drawn at two places covers 800 and the screen 518,400.
        foreach (var command in LeftOver(before, after).Concat(LeftOver(after, before)))
            Assert.True(Within(DrawBounds.Of(in command, FixedWidthText.Instance), areas.Areas), $"{command.Dest} not drawn again");
        // the boxes that stood still are left alone
        Assert.True(Covered(areas.Areas) < 2 * 60f * 60f, $"covered {Covered(areas.Areas)}");
    }

    // the commands of one list that no command of the other draws like
    private static IEnumerable<DrawCommand> LeftOver(DrawCommand[] these, DrawCommand[] others) =>
        these.Where(c => !others.Any(o => o.DrawsSameAs(in c)));

    [Fact]
    public void A_list_that_outgrows_its_room_and_shrinks_again_is_still_compared()
    {
        var many = new List<Image>();
        // Lays out six rows of 50 boxes, 10 pixels apart. They span about 494 x 54 pixels, some 5%
        // of the screen, so even a change to nearly all of them need not make the frame whole.
        for (int i = 0; i < 300; i++) many.Add(Box(-260 + i % 50 * 10, -400 + i / 50 * 10, 4f));
        Frame();
        foreach (var box in many.Skip(20)) box.Node.SetActive(false);
        Frame();

        foreach (var box in many.Skip(20)) box.Node.SetActive(true);
        Frame();

        Assert.False(areas.Whole);
        // The last command belongs to a box that was hidden in the frame before, so it must be
        // found as new after the list has shrunk to 20 and grown again.
        Assert.True(Within(DrawBounds.Of(in fixture.List.Commands[^1], FixedWidthText.Instance), areas.Areas));
    }

    public static TheoryData<string> Unknowns => ["the screen is not known", "the window is resized", "the picture under the list grew", "the background changed"];

    [Theory]
    [MemberData(nameof(Unknowns))]
    public void A_frame_is_whole_when_what_lies_under_its_commands_cannot_be_trusted(string why)
    {
        Box(0, 0);
        Box(100, 100);
        Frame();
        // The second, unchanged frame leaves Whole false, so a true value at the end comes from
        // the change made below and not from the first frame.
        Frame();

        bool known = why != "the screen is not known";
        // Starting at 1 leaves the first command out of the compared range and counts it to the
        // picture beneath.
        int from = why == "the picture under the list grew" ? 1 : 0;
        if (why == "the window is resized") fixture.Host.Screen.Resize(600, 960);
        if (why == "the background changed") fixture.Camera!.BackgroundColor = Color.White;
        Frame(from, known);

        Assert.True(areas.Whole);
        Assert.True(areas.Areas.IsEmpty);
    }

    [Fact]
    public void A_frame_where_most_of_the_screen_changes_is_whole()
    {
        var boxes = new List<Image>();
        // Nine columns by 15 rows give 135 boxes of 58 x 58 pixels, about 88% of the screen, so a
        // shift of one pixel changes nearly everything.
        for (int x = -240; x <= 240; x += 60)
            for (int y = -440; y <= 440; y += 60)
                boxes.Add(Box(x, y, 58f));
        Frame();
        Frame();

        foreach (var box in boxes) Move(box, 1f, 0f);
        Frame();

        Assert.True(areas.Whole);
    }

    [Fact]
    public void Scattered_changes_merge_into_a_few_areas_on_the_screen()
    {
        var boxes = new List<Image>();
        // Steps of 197 modulo 940 scatter the heights, so neighbours in x lie far apart in y and
        // the changes do not form one natural group.
        for (int i = 0; i < 20; i++) boxes.Add(Box(-260 + i * 27, (i * 197 % 940) - 470, 8f));
        Frame();

        foreach (var box in boxes) Move(box, 0f, 3f);
        Frame();

        Assert.False(areas.Whole);
        Assert.InRange(areas.Areas.Length, 1, ChangedAreas.MostAreas);
        foreach (var area in areas.Areas)
        {
            // Areas are clipped to the screen, and a whole X and Width put the left and right
            // edges on pixel boundaries.
            Assert.True(area.X >= 0 && area.Y >= 0 && area.XMax <= Width && area.YMax <= Height, $"{area} leaves the screen");
            Assert.Equal(MathF.Floor(area.X), area.X);
            Assert.Equal(MathF.Floor(area.Width), area.Width);
        }
    }

    // The promise the backend relies on: a pixel outside the areas is covered by the same
    // commands in the same order as in the frame before, over many frames of boxes moving,
    // coming, going and changing order.
    [Fact]
    public void Outside_the_areas_every_pixel_is_covered_by_the_same_commands_as_before()
    {
        // The fixed seed repeats the same moves on every run, so the frame and pixel in a failure
        // message can be found again.
        var random = new Random(11);
        var boxes = new List<Image>();
        for (int i = 0; i < 40; i++) boxes.Add(Box(random.Next(-270, 270), random.Next(-480, 480), random.Next(10, 90)));
        var before = Frame();
        for (int frame = 0; frame < 60; frame++)
        {
            // Makes one to five changes a frame, since the upper bound of Next is excluded; a box
            // may be picked more than once.
            for (int n = random.Next(1, 6); n > 0; n--)
            {
                var box = boxes[random.Next(boxes.Count)];
                switch (random.Next(4))
                {
                    case 0: Move(box, random.Next(-20, 20), random.Next(-20, 20)); break;
                    case 1: box.Node.SetActive(!box.Node.ActiveSelf); break;
                    case 2: box.Node.SetParent(canvas, worldPositionStays: false); break;
                    default: boxes.Add(Box(random.Next(-270, 270), random.Next(-480, 480), random.Next(10, 90))); break;
                }
            }
            var after = Frame();
            if (areas.Whole) continue;
            // Checks every sixth pixel each way, 90 x 160 = 14,400 samples a frame, instead of all
            // 518,400.
            for (int y = 1; y < Height; y += 6)
                for (int x = 1; x < Width; x += 6)
                {
                    var pixel = new Vector2(x + 0.5f, y + 0.5f);
                    if (InAny(pixel, areas.Areas)) continue;
                    // SequenceEqual compares order as well as content, so two overlapping boxes
                    // that swap places outside the areas are caught.
                    Assert.True(Covering(before, pixel).SequenceEqual(Covering(after, pixel)), $"frame {frame}: pixel {x},{y} changed outside the areas");
                }
            before = after;
        }
    }

    /// <summary>
    /// Right and bottom edges are excluded, so a point on the border of two adjoining areas belongs
    /// to just one of them.
    /// </summary>
    private static bool InAny(Vector2 point, ReadOnlySpan<Rect> rects)
    {
        foreach (var r in rects)
            if (point.X >= r.X && point.X < r.XMax && point.Y >= r.Y && point.Y < r.YMax) return true;
        return false;
    }

    // the boxes are not turned: each covers its destination moved back by its origin
    private static IEnumerable<(Rect, Color)> Covering(DrawCommand[] commands, Vector2 pixel) =>
        commands.Select(c => (Drawn: c.Dest with { X = c.Dest.X - c.Origin.X, Y = c.Dest.Y - c.Origin.Y }, c.Color))
            .Where(c => c.Drawn.Contains(pixel));
}

/// <summary>Text as wide as half its size a letter, as tall as its size.</summary>
internal sealed class FixedWidthText : ITextMeasure
{
    public static readonly FixedWidthText Instance = new();

    /// <summary>
    /// Six letters at size 10 measure 30 x 10; empty text has no width but keeps its height.
    /// </summary>
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
}
