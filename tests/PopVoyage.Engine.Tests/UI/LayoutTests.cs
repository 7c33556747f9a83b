/*
 * Checks the arithmetic that turns anchors, pivots, offsets and canvas scale into screen
 * rectangles, and UI nodes into world positions. Canvas coordinates grow upwards while screen
 * coordinates grow downwards from the top left, so most expected values flip y. The tests build
 * their own fixtures because screen sizes differ, and several read the layout straight after a
 * change, without stepping a frame.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Tests.Rendering;
using PopVoyage.Engine.UI;
using static PopVoyage.Engine.Tests.Rendering.ScreenQuad;

namespace PopVoyage.Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(750, 1334, 0f, 1f)]
    [InlineData(375, 667, 0.5f, 0.5f)]
    [InlineData(1080, 1334, 0f, 1.44f)]
    [InlineData(1080, 1334, 1f, 1f)]
    [InlineData(1080, 1334, 0.5f, 1.2f)]
    [InlineData(1920, 1080, 0f, 0.8096f, true)] // fitting inside: the height limits a landscape screen
    [InlineData(540, 1920, 1f, 0.72f, true)]    // and the width a tall one, whatever the match says
    public void Scaler_blends_width_and_height_fits(float width, float height, float match, float expected, bool fitInside = false)
    {
        var scaler = new CanvasScaler { MatchWidthOrHeight = match, FitInside = fitInside };

        // The fits are width / 750 and height / 1334, blended by ratio and not by plain average:
        // 1080 x 1334 gives 1.44 and 1, and halfway is sqrt(1.44) = 1.2, not 1.22. Fitting inside
        // takes the smaller fit instead, so 1920 x 1080 gives min(2.56, 0.8096).
        Assert.Equal(expected, scaler.ScaleFactorFor(new Vector2(width, height)), 4);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 1200)]
    public void Corner_rects_stay_in_their_corner_and_stretched_ones_grow(int width, int height)
    {
        using var fixture = new DrawFixture(width, height);
        var canvas = fixture.AddCanvas(scaled: true);
        // The scaled canvas follows the screen width alone: 540 gives 0.72 and 900 gives 1.2.
        float scale = width / 750f;
        var topRight = DrawFixture.AddRect(canvas.Node, "top right", Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50));
        var bottomLeft = DrawFixture.AddRect(canvas.Node, "bottom left", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50));
        var stretched = DrawFixture.AddRect(canvas.Node, "stretched", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), default, default);
        // With anchors on opposite corners the offsets are insets from the parent's edges, 30 at
        // each side and 40 at top and bottom.
        stretched.OffsetMin = new Vector2(30, 40);
        stretched.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        // The pivot is the rect's own top right corner, 10 in from the right, so the left edge
        // lies 10 + 100 = 110 units from the screen's right edge. At 540 wide that is x 540 - 79.2
        // = 460.8.
        AssertRect(new Rect(width - 110 * scale, 20 * scale, 100 * scale, 50 * scale), topRight.GetScreenRect());
        AssertRect(new Rect(10 * scale, height - 70 * scale, 100 * scale, 50 * scale), bottomLeft.GetScreenRect());
        AssertRect(new Rect(30 * scale, 40 * scale, width - 60 * scale, height - 80 * scale), stretched.GetScreenRect());
        // Rect stays in canvas units: 1200 / 1.2 = 1000 units of height, less 80, is 920.
        Assert.Equal(height / scale - 80, stretched.Rect.Height, 2);
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_turned_and_scaled_with_it()
    {
        using var fixture = new DrawFixture(750, 1334);
        var canvas = fixture.AddCanvas();
        var bar = DrawFixture.AddRect(canvas.Node, "bar", new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), default, new(400, 100));
        var marker = DrawFixture.AddRect(bar.Node, "marker", new(1, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(0, -3.5f), new(20, 20));

        // The anchor is the middle of the bar's right edge, 200 right of and 50 below its top
        // centre; the anchored y of -3.5 moves the marker further down.
        Near(new Vector2(375 + 200, 50 + 3.5f), marker.ScreenPivot);

        bar.Node.LocalScale = new Vector2(0.5f, 0.5f);
        bar.Node.LocalRotation = 180; // about the bar's pivot, its top centre
        // Half scale turns the offset (200, 53.5) into (100, 26.75), and the half turn flips both
        // signs, which puts the marker above the screen's top edge.
        Near(new Vector2(375 - 100, 0 - 25 - 1.75f), marker.ScreenPivot);
        // The 20 unit marker is 10 pixels wide at half scale, so 4 from its pivot is inside and 6
        // is outside.
        Assert.True(marker.ContainsScreenPoint(new Vector2(375 - 100 + 4, -26.75f + 4)));
        Assert.False(marker.ContainsScreenPoint(new Vector2(375 - 100 + 6, -26.75f)));
    }

    [Fact]
    public void Ui_nodes_sit_in_the_world_under_their_pivot_and_carry_world_children()
    {
        using var fixture = new DrawFixture();
        var camera = fixture.Camera!;
        camera.Node.Position = new Vector2(5.5f, 7);
        var canvas = fixture.AddCanvas(scaled: true);
        var counter = DrawFixture.AddRect(canvas.Node, "counter", Vector2.One, Vector2.One, Vector2.One, new(-50, -50), new(80, 80));
        var star = fixture.Add<SpriteRenderer>("star", counter.Node);
        star.SpriteName = "a";

        fixture.Step();
        Near(camera.ScreenToWorld(counter.ScreenPivot), counter.Node.Position);
        Near(counter.Node.Position, star.Node.Position);

        // Only the counter is moved; the star has to follow as its child, both in its world
        // position and where it is drawn.
        counter.AnchoredPosition = new Vector2(-200, -50);
        var list = fixture.Step();
        Near(camera.ScreenToWorld(counter.ScreenPivot), star.Node.Position);
        Near(counter.ScreenPivot, PicturePoint(list[0], 0.5f, 0.5f));
    }

    [Theory]
    [InlineData(0.25f, 50f)]
    [InlineData(1.5f, 200f)]
    [InlineData(-1f, 0f)]
    public void A_slider_spans_its_fill_over_its_share_of_the_track(float value, float fillWidth)
    {
        using var fixture = new DrawFixture(750, 1334);
        var canvas = fixture.AddCanvas();
        var track = DrawFixture.AddRect(canvas.Node, "track", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), default, new(200, 20));
        var fill = DrawFixture.AddRect(track.Node, "fill", Vector2.Zero, Vector2.One, Vector2.Zero, default, default);
        var slider = track.Node.AddComponent<Slider>();
        slider.FillRect = fill;

        // The setter clamps the value and resizes the fill at once, as no frame is stepped before
        // the checks. 1.5 becomes 1 and fills all 200 units; -1 becomes 0.
        slider.Value = value;

        Assert.Equal(Math.Clamp(value, 0, 1), slider.Value);
        AssertRect(new Rect(275, 657, fillWidth, 20), fill.GetScreenRect());
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Compares corner and size within 0.01 pixel, since scales such as 0.72 are not exact in
        // floating point.
        Near(expected.Min, actual.Min, 1e-2f);
        Near(expected.Size, actual.Size, 1e-2f);
    }
}
