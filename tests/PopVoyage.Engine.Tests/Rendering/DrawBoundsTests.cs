/*
 * Checks that DrawBounds.Of returns a rectangle that holds all a command draws without being much
 * larger. Both halves matter: bounds too small would leave stale pixels, and bounds too large
 * would cause needless drawing.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Tests.Rendering;

public sealed class DrawBoundsTests
{
    /// <summary>
    /// Fractions of the picture's width and height, which ScreenQuad.PicturePoint turns into screen
    /// points.
    /// </summary>
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    // a box pinned at (100, 200) by its centre, mirrored or not, turned by some angles
    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, false)]
    [InlineData(90f, true)]
    [InlineData(-135f, true)]
    public void A_picture_lies_within_its_bounds_however_it_is_turned_and_the_bounds_fit_it_closely(float rotation, bool mirrored)
    {
        // The origin is half the size of Dest, so the picture turns about its centre, and a
        // negative source width mirrors it.
        var command = new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Source = new Rect(0, 0, mirrored ? -10 : 10, 10),
            Dest = new Rect(100, 200, 40, 20),
            Origin = new Vector2(20, 10),
            Rotation = rotation,
        };

        var bounds = DrawBounds.Of(in command, FixedWidthText.Instance);

        var points = Corners.Select(c => ScreenQuad.PicturePoint(in command, c.X, c.Y)).ToArray();
        foreach (var point in points) Assert.True(bounds.Contains(point), $"{point} outside {bounds}");
        float tightWidth = points.Max(p => p.X) - points.Min(p => p.X);
        // Turned by 30 degrees, the 40 x 20 box is 40 * 0.866 + 20 * 0.5 = 44.64 wide, and the
        // bounds may add the margin on each side and 0.01 for rounding.
        Assert.InRange(bounds.Width - tightWidth, 0f, 2 * DrawBounds.Margin + 0.01f);
    }

    /// <summary>
    /// Each rectangle is worked out by hand. The line runs from x 10 to 30 and y 40 to 80, and half
    /// its thickness, 2, on each side gives 8 to 32 and 38 to 82.
    /// </summary>
    public static TheoryData<string, DrawCommand, Rect> Shapes => new()
    {
        {
            "circle", new DrawCommand { Kind = DrawKind.Circle, Position = new Vector2(50, 60), Radius = 10 },
            new Rect(40, 50, 20, 20)
        },
        {
            "line", new DrawCommand { Kind = DrawKind.Line, Position = new Vector2(30, 80), End = new Vector2(10, 40), Thickness = 4 },
            new Rect(8, 38, 24, 44)
        },
        {
            // 4 letters at size 20 measure 40 x 20; centred, outlined by 3
            "text", new DrawCommand { Kind = DrawKind.Text, Text = "Pops", Position = new Vector2(100, 100), FontSize = 20,
                Align = new Vector2(0.5f, 0.5f), OutlineWidth = 3, OutlineColor = Color.Black },
            new Rect(80 - 3, 90 - 3, 40 + 6, 20 + 6)
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_or_text_lies_within_its_bounds(string shape, DrawCommand command, Rect drawn)
    {
        var bounds = DrawBounds.Of(in command, FixedWidthText.Instance);

        Assert.True(bounds.X <= drawn.X && bounds.Y <= drawn.Y && bounds.XMax >= drawn.XMax && bounds.YMax >= drawn.YMax,
            $"{shape}: {bounds} does not hold {drawn}");
        // FontSize is 0 for the circle and the line, so text alone gets this extra room.
        Assert.True(bounds.Width <= drawn.Width + command.FontSize + 2 * DrawBounds.Margin + 0.01f, $"{shape}: {bounds} is far larger than {drawn}");
    }
}
