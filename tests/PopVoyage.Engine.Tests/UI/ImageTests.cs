/*
 * Checks the draw commands that images and labels produce, down to their source and destination
 * rectangles, colours and order. The constructor only adds the canvas; each test sets up its
 * elements first and then calls Step, which returns the command list of that frame. Most
 * expectations rest on the 200 x 40 bar from Bar, which spans x 275..475 and y 647..687.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Tests.Rendering;
using PopVoyage.Engine.UI;
using static PopVoyage.Engine.Tests.Rendering.ScreenQuad;

namespace PopVoyage.Engine.Tests.UI;

/// <summary>Images on a 750 x 1334 screen with an unscaled canvas, so canvas units are pixels.</summary>
public sealed class ImageTests : IDisposable
{
    private readonly DrawFixture fixture = new(750, 1334);
    private readonly Canvas canvas;

    public ImageTests() => canvas = fixture.AddCanvas();

    // a 200 x 40 bar centred on the screen: left edge at x 275, top at y 647
    private Image Bar(string? sprite)
    {
        var image = DrawFixture.AddImage(canvas.Node, "bar", default, new(200, 40));
        image.SpriteName = sprite;
        return image;
    }

    [Theory]
    [InlineData(FillOrigin.Left, 0.25f, 275f, 10f)]
    [InlineData(FillOrigin.Right, 0.25f, 425f, 25f)]
    [InlineData(FillOrigin.Left, 1f, 275f, 10f)]
    public void Fill_amount_shrinks_the_drawn_and_the_source_rectangles(FillOrigin origin, float amount, float left, float sourceLeft)
    {
        var bar = Bar("wide");
        bar.Fill = ImageFill.Horizontal;
        bar.FillOrigin = origin;
        bar.FillAmount = amount;

        var command = fixture.Step()[0];

        // The sprite is 20 x 10 at x 10 in its texture. A quarter filled from the right keeps the
        // last 5 source pixels, from 10 + 20 - 5 = 25, and the last 50 pixels of the bar, from 475
        // - 50 = 425.
        Assert.Equal(new Rect(sourceLeft, 0, 20 * amount, 10), command.Source);
        Assert.Equal(new Vector2(200 * amount, 40), command.Dest.Size);
        Near(new Vector2(left, 647), PicturePoint(command, 0, 0));
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        var bar = Bar("wide");
        bar.Fill = ImageFill.Horizontal;
        bar.FillAmount = 0;

        // Zero fill must leave no command at all, not one of zero width.
        Assert.Equal(0, fixture.Step().Count);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_the_rest()
    {
        Bar("panel").SliceScale = 1.5f; // 10 px insets become 15 canvas units

        var list = fixture.Step();

        Assert.Equal(9, list.Count);
        // Pieces come row by row from the bottom left, so index 4 is the centre and 8 the top
        // right. Between the 15 unit insets the bar leaves 200 - 30 = 170 by 40 - 30 = 10.
        var sizes = list.Commands.ToArray().Select(c => c.Dest.Size).ToArray();
        Assert.Equal(new Vector2(15, 15), sizes[0]);   // bottom-left corner
        Assert.Equal(new Vector2(170, 15), sizes[1]);  // bottom edge
        Assert.Equal(new Vector2(170, 10), sizes[4]);  // centre
        Assert.Equal(new Vector2(15, 15), sizes[8]);   // top-right corner
        // Source y grows downwards, so the bottom corner is read from y 36 and the top one from y
        // 16, each still 10 x 10 however large it is drawn.
        Assert.Equal(new Rect(0, 36, 10, 10), list[0].Source);
        Assert.Equal(new Rect(20, 16, 10, 10), list[8].Source);
        Near(new Vector2(475, 647), PicturePoint(list[8], 1, 0));
    }

    [Theory]
    [InlineData(0.2f, 9)]
    [InlineData(0f, 8)]
    public void A_sliced_sprite_with_a_flat_centre_fills_it_as_a_tinted_rectangle_or_skips_it_when_clear(float centreAlpha, int commands)
    {
        var flat = new Color(1f, 0.5f, 1f, centreAlpha);
        fixture.Host.Sprites.Add("veiled", fixture.Host.Sprites.AtlasTexture!,
            new SpriteFrame(0, 16, 30, 30, 10f, SliceLeft: 10, SliceRight: 10, SliceTop: 10, SliceBottom: 10, FlatCentre: flat));
        var bar = Bar("veiled");
        bar.Color = new Color(0.5f, 1f, 1f, 0.5f);

        var list = fixture.Step();

        Assert.Equal(commands, list.Count);
        // The centre is 200 - 20 by 40 - 20 with unscaled 10 pixel insets. No sprite piece may
        // have that size, since the flat colour replaces it.
        Assert.All(list.Commands.ToArray().Where(c => c.Kind == DrawKind.Sprite), c => Assert.NotEqual(new Vector2(180, 20), c.Dest.Size));
        // Without a centre there are eight pieces and index 4 is an edge, so the checks below
        // apply only to the tinted case.
        if (centreAlpha == 0f) return;
        var centre = list[4];
        Assert.Equal(DrawKind.Rect, centre.Kind);
        Assert.Equal(new Vector2(180, 20), centre.Dest.Size);
        // The flat colour is multiplied by the image's tint channel by channel: alpha 0.2 * 0.5 =
        // 0.1, red 1 * 0.5, green 0.5 * 1.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.1f), centre.Color);
    }

    [Fact]
    public void No_sprite_draws_a_plain_rectangle_and_groups_multiply_alpha()
    {
        var panel = Bar(null);
        panel.Color = new Color(0, 0, 0, 0.5f);
        canvas.Node.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var group = panel.Node.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;

        var command = fixture.Step()[0];

        Assert.Equal(DrawKind.Rect, command.Kind);
        // Dest is placed by its origin, not its corner: 375 - 100 puts the left edge at 275.
        Assert.Equal(new Rect(375, 667, 200, 40), command.Dest);
        Assert.Equal(new Vector2(100, 20), command.Origin);
        // The image's own alpha, its group and the canvas group each give 0.5: 0.5 * 0.5 * 0.5 =
        // 0.125.
        Assert.Equal(0.125f, command.Color.A, 5);

        group.Alpha = 0;
        Assert.Equal(0, fixture.Step().Count);
    }

    [Fact]
    public void Labels_align_to_their_rect_in_canvas_units()
    {
        var label = new Engine.Scene.Node("score", Bar(null).Node).AddComponent<Label>();
        label.RectTransform.Stretch();
        label.Text = "Score: 120";
        label.FontSize = 30;
        label.Alignment = TextAlignment.MiddleRight;
        label.Color = Color.White;
        label.OutlineWidth = 2;

        // Index 0 is the plain rectangle of the parent bar; the label is drawn after it.
        var text = fixture.Step()[1];

        Assert.Equal("Score: 120", text.Text);
        // Middle right of the stretched rect is the bar's right edge at half height, and Align (1,
        // 0.5) hangs the text from that point.
        Near(new Vector2(475, 667), text.Position);
        Assert.Equal(new Vector2(1, 0.5f), text.Align);
        Assert.Equal(30, text.FontSize, 4);
        Assert.Equal(2, text.OutlineWidth, 4);
    }

    public void Dispose() => fixture.Dispose();
}
