/*
 * Checks the numbers in draw commands against where things should appear on screen. Each test sets
 * up a renderer in a DrawFixture, steps one frame and reads the commands. For sprites,
 * ScreenQuad.PicturePoint works out where a picture corner lands, and the result is compared with
 * the camera's own world-to-screen mapping, so the tests don't depend on how flips and turns are
 * encoded. World y points up while screen y points down, which is why signs differ between the
 * two.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using static PopVoyage.Engine.Tests.Rendering.ScreenQuad;

namespace PopVoyage.Engine.Tests.Rendering;

/// <summary>Where the corners of a picture land on screen once a backend draws the command.</summary>
public class SpriteCommandTests
{
    // corners of sprite "wide" (2 x 1 world units, pivot at its centre) as world offsets from the node
    public static TheoryData<string, float, float, float, bool, float, float, float, float> Cases => new()
    {
        // name, rotation, scale x, scale y, flip x, then the world offsets of the picture's top-left and bottom-right
        { "plain", 0, 1, 1, false, -1, 0.5f, 1, -0.5f },
        { "turned a quarter left", 90, 1, 1, false, -0.5f, -1, 0.5f, 1 },
        { "flipped", 0, 1, 1, true, 1, 0.5f, -1, -0.5f },
        { "mirrored by scale", 0, -1, 1, false, 1, 0.5f, -1, -0.5f },
        { "upside down by scale", 0, 1, -1, false, -1, -0.5f, 1, 0.5f },
        { "doubled and turned", 180, 2, 2, false, 2, -1, -2, 1 },
    };

    /// <summary>
    /// Offsets are the corners after scale and rotation. Unturned, the top-left is (-1, 0.5); a
    /// quarter turn to the left maps (x, y) to (-y, x), which gives (-0.5, -1) as in the second
    /// case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sprite_lands_where_its_node_puts_it(string name, float rotation, float scaleX, float scaleY, bool flipX,
        float topLeftX, float topLeftY, float bottomRightX, float bottomRightY)
    {
        using var fixture = new DrawFixture();
        var renderer = fixture.Add<SpriteRenderer>(name);
        renderer.SpriteName = "wide";
        renderer.FlipX = flipX;
        var node = renderer.Node;
        // Keeps the node off the origin, so a position that is ignored shows up; the expected
        // corners below add the same (1, 2).
        node.LocalPosition = new Vector2(1, 2);
        node.LocalRotation = rotation;
        node.LocalScale = new Vector2(scaleX, scaleY);

        var command = fixture.Step()[0];

        Assert.Equal(DrawKind.Sprite, command.Kind);
        Assert.Same(fixture.Host.Sprites.AtlasTexture, command.Texture);
        // A mirrored picture may carry a negative source width or height, so the signs are removed
        // before comparing with the sprite's place in the atlas. The corner checks below prove the
        // mirroring itself.
        Assert.Equal(new Rect(10, 0, 20, 10), command.Source with { Width = MathF.Abs(command.Source.Width), Height = MathF.Abs(command.Source.Height) });
        var camera = fixture.Camera!;
        Near(camera.WorldToScreen(new Vector2(1 + topLeftX, 2 + topLeftY)), PicturePoint(command, 0, 0));
        // Two opposite corners are needed: one alone could match while the picture was turned or
        // flipped around it.
        Near(camera.WorldToScreen(new Vector2(1 + bottomRightX, 2 + bottomRightY)), PicturePoint(command, 1, 1));
    }

    [Fact]
    public void Size_overrides_the_natural_size_and_colour_passes_through()
    {
        using var fixture = new DrawFixture();
        var renderer = fixture.Add<SpriteRenderer>("sized");
        renderer.SpriteName = "a";
        renderer.Size = new Vector2(3, 0.5f);
        renderer.Color = new Color(1, 0, 0, 0.5f);

        var command = fixture.Step()[0];

        // Pixels per world unit: 960 / 10 = 96. The size 3 by 0.5 therefore becomes 288 by 48
        // pixels, and the centre pivot lies at (144, 24) inside it.
        float ppu = 960 / 10f;
        Assert.Equal(new Rect(270, 480, 3 * ppu, 0.5f * ppu), command.Dest);
        Near(new Vector2(1.5f * ppu, 0.25f * ppu), command.Origin);
        Assert.Equal(new Color(1, 0, 0, 0.5f), command.Color);
        // Bounds stay in world units around the node at the origin, so they start at minus half
        // the size.
        Assert.Equal(new Rect(-1.5f, -0.25f, 3, 0.5f), renderer.Bounds);
    }

    [Fact]
    public void Text_and_shapes_are_placed_in_screen_pixels()
    {
        using var fixture = new DrawFixture();
        var text = fixture.Add<TextRenderer>("moves");
        text.Text = "+5";
        text.FontSize = 0.5f;
        text.OutlineWidth = 0.05f;
        text.Alignment = TextAlignment.LowerLeft;
        text.Node.LocalPosition = new Vector2(1, 0);
        var line = fixture.Add<ShapeRenderer>("aim");
        line.Shape = ShapeKind.Line;
        line.LineEnd = new Vector2(0, 2);
        line.Thickness = 0.1f;
        // Turning by -90 swings the line's end from (0, 2) to (2, 0), which is 2 * 96 = 192 pixels
        // to the right of the screen point (270, 480).
        line.Node.LocalRotation = -90;

        var list = fixture.Step();

        // Both renderers keep the default layer and order, so creation order decides: the text is
        // command 0 and the line command 1.
        var drawnText = list[0];
        Assert.Equal(DrawKind.Text, drawnText.Kind);
        Assert.Equal("+5", drawnText.Text);
        Near(new Vector2(270 + 96, 480), drawnText.Position);
        // World lengths scale by 96 as well: font 0.5 gives 48 and outline 0.05 gives 4.8.
        Assert.Equal(48, drawnText.FontSize, 3);
        Assert.Equal(4.8f, drawnText.OutlineWidth, 3);
        // Lower left is (0, 1), not (0, 0), because the vertical fraction grows downwards.
        Assert.Equal(new Vector2(0, 1), drawnText.Align);
        var drawnLine = list[1];
        Near(new Vector2(270, 480), drawnLine.Position);
        Near(new Vector2(270 + 192, 480), drawnLine.End);
        Assert.Equal(9.6f, drawnLine.Thickness, 3);
    }
}
