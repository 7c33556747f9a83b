/*
 * Checks that drawing an unchanging scene allocates no managed memory once it has settled. The
 * scene mixes sprites, text, shapes and UI with a held button so that many drawing paths run, and
 * the measurement starts after warm-up frames.
 */
using PopVoyage.Testing;
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.UI;

namespace PopVoyage.Engine.Tests.Rendering;

public class DrawAllocationTests
{
    [Fact]
    public void Frames_of_a_still_scene_allocate_nothing()
    {
        using var fixture = new DrawFixture();
        for (int i = 0; i < 50; i++)
        {
            var bubble = fixture.Add<SpriteRenderer>($"bubble {i}");
            bubble.SpriteName = i % 2 == 0 ? "a" : "wide";
            // Three sorting orders interleave the two sprites, so the renderer has real sorting to
            // do.
            bubble.SortingOrder = i % 3;
            bubble.Node.LocalPosition = new Vector2(i % 11, i / 11);
            bubble.Node.LocalRotation = i * 7;
        }
        fixture.Add<TextRenderer>("count").Text = "12";
        fixture.Add<ShapeRenderer>("box");
        fixture.Add<ShapeRenderer>("dot").Shape = ShapeKind.Circle;
        fixture.Add<ShapeRenderer>("line").Shape = ShapeKind.Line;
        var canvas = fixture.AddCanvas(scaled: true);
        canvas.Node.AddComponent<CanvasGroup>().Alpha = 0.9f;
        DrawFixture.AddImage(canvas.Node, "panel", default, new(400, 300)).SpriteName = "panel";
        var bar = DrawFixture.AddImage(canvas.Node, "bar", new(0, 200), new(300, 30));
        bar.Fill = ImageFill.Horizontal;
        bar.FillAmount = 0.4f;
        var play = DrawFixture.AddImage(canvas.Node, "play", new(0, -200), new(200, 80));
        var button = play.Node.AddComponent<Button>();
        button.PressedSpriteName = "wide";
        var label = new Engine.Scene.Node("label", play.Node).AddComponent<Label>();
        label.Text = "Play";
        label.OutlineWidth = 3;

        // Lays out the canvas first, so the pivot used as the pointer position on the next line is
        // up to date.
        fixture.Step();
        fixture.PointerFrame(play.RectTransform.ScreenPivot); // pressed and held from here on
        // Gives buffers and caches time to fill, so one-time allocations fall outside the
        // measurement.
        fixture.Step(10);
        Assert.True(button.IsPressed);

        long allocated = Allocations.Over(100, () => fixture.Step(1));

        // The 54 world renderers, at one command each, do not reach 60, so the UI must have been
        // drawn too.
        Assert.True(fixture.List.Count > 60);
        Assert.Equal(0, allocated);
    }
}
