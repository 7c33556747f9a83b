/*
 * Checks the order and space in which the engine lists its draw commands. A DrawFixture holds a
 * headless world; a test adds renderers or canvases to it, calls Step to run a frame, then
 * compares Owners, the component behind each command, with the expected sequence. Sorting goes by
 * layer first, then by order within the layer, then by creation. Unknown sprites, unknown layers
 * and a missing camera are covered as well.
 */
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;

namespace PopVoyage.Engine.Tests.Rendering;

public sealed class DrawOrderTests : IDisposable
{
    private readonly DrawFixture fixture = new();

    /// <summary>
    /// Uses sprite "a" because a renderer whose sprite name is unknown adds no command and would
    /// drop out of the compared list.
    /// </summary>
    private SpriteRenderer Sprite(string name, string layer, int order)
    {
        var renderer = fixture.Add<SpriteRenderer>(name);
        renderer.SpriteName = "a";
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    [Fact]
    public void Commands_follow_layer_then_order_then_creation()
    {
        // Orders are picked to clash with layers: "Effect" at -50 still comes after "Default" at
        // 5, because the order only ranks renderers that share a layer. The two at 5 tie and keep
        // their creation order.
        var effect = Sprite("effect", "Effect", -50);
        var firstOfFive = Sprite("first of five", "Default", 5);
        var ui = Sprite("ui", "UI", -3);
        var secondOfFive = Sprite("second of five", "Default", 5);
        var below = Sprite("below", "Default", -1);

        fixture.Step();
        Assert.Equal(new Component[] { below, firstOfFive, secondOfFive, effect, ui }, fixture.Owners());

        // Edits between frames must show in the next list: at 9 this sprite moves from before the
        // one at 5 to after it, and the disabled one disappears.
        below.SortingOrder = 9;
        firstOfFive.Enabled = false;
        fixture.Step();
        Assert.Equal(new Component[] { secondOfFive, below, effect, ui }, fixture.Owners());
    }

    [Fact]
    public void A_canvas_draws_its_whole_tree_at_its_place_among_the_ui_layer()
    {
        var hud = fixture.AddCanvas("hud");
        var panel = DrawFixture.AddImage(hud.Node, "panel", default, new(100, 100));
        var label = new Node("label", panel.Node).AddComponent<Label>();
        label.Text = "12";
        var icon = DrawFixture.AddImage(panel.Node, "icon", default, new(10, 10));
        var overlay = fixture.AddCanvas("overlay");
        overlay.SortingOrder = 5;
        var fade = DrawFixture.AddImage(overlay.Node, "fade", default, new(10, 10));
        var flyingPiece = Sprite("piece", "UI", 10);
        var world = Sprite("world", "Default", 100);
        // Set last, so the place comes from the value and not from when it was set. Within the UI
        // layer the canvases at 1 and 5 come before the sprite at 10, and each canvas keeps its
        // tree together, parent before children and siblings in creation order.
        hud.SortingOrder = 1;

        fixture.Step();

        Assert.Equal(new Component[] { world, panel, label, icon, fade, flyingPiece }, fixture.Owners());
        // Index 0 is the world sprite and index 5 the flying piece, so 1..5 picks just the four
        // commands that come from the canvases.
        Assert.All(fixture.List.Commands.ToArray()[1..5], c => Assert.Equal(DrawSpace.Screen, c.Space));
        Assert.Equal(DrawSpace.World, fixture.List[0].Space);
    }

    [Fact]
    public void An_unknown_sprite_draws_nothing_and_is_logged_once()
    {
        var renderer = Sprite("ghost", "Default", 0);
        renderer.SpriteName = "no such picture";

        // Three frames look the sprite up repeatedly, yet only one log line may result.
        fixture.Step(3);

        Assert.Equal(0, fixture.List.Count);
        Assert.Single(fixture.Headless.Log.Lines, line => line.Contains("no such picture"));
    }

    [Fact]
    public void An_unknown_sorting_layer_falls_back_to_default_with_a_log_line()
    {
        var renderer = Sprite("lost", "Foreground", 0);

        Assert.Equal(SortingLayers.Default, renderer.SortingLayer);
        Assert.True(fixture.Headless.Log.Contains("Unknown sorting layer: Foreground"));
    }

    [Fact]
    public void Without_a_camera_only_screen_space_is_drawn()
    {
        // The shared fixture has a camera, so this test builds its own without one and disposes it
        // itself.
        using var noCamera = new DrawFixture(withCamera: false);
        noCamera.Add<SpriteRenderer>("world").SpriteName = "a";
        var canvas = noCamera.AddCanvas();
        var image = DrawFixture.AddImage(canvas.Node, "image", default, new(10, 10));

        noCamera.Step();

        Assert.Equal(new Component[] { image }, noCamera.Owners());
    }

    public void Dispose() => fixture.Dispose();
}
