/*
 * Checks how a Camera maps between screen pixels and world units, which camera is the main one,
 * and how shaking shifts the view. Screen y grows downward and world y upward, and
 * OrthographicSize is half the height of the view in world units. The tests run on a headless
 * DrawFixture, where Step advances the scene and returns the draw list.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using static PopVoyage.Engine.Tests.Rendering.ScreenQuad;

namespace PopVoyage.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(540, 960, 0f, 0f, 5f)]
    [InlineData(1080, 2340, 5.5f, -3f, 9.8f)]
    public void Screen_and_world_points_convert_both_ways(int width, int height, float x, float y, float size)
    {
        using var fixture = new DrawFixture(width, height);
        var camera = fixture.Camera!;
        camera.Node.Position = new Vector2(x, y);
        camera.OrthographicSize = size;
        // Half the view's width follows from the aspect ratio: size 5 on 540 x 960 gives 5 * 540 /
        // 960 = 2.8125 units.
        float halfWidth = size * width / height;

        Near(new Vector2(x, y), camera.ScreenToWorld(new Vector2(width / 2f, height / 2f)));
        Near(new Vector2(x - halfWidth, y + size), camera.ScreenToWorld(Vector2.Zero));
        Near(new Vector2(x + halfWidth, y - size), camera.ScreenToWorld(new Vector2(width, height)));
        foreach (var screen in new[] { new Vector2(10, 20), new Vector2(width - 1, 3), new Vector2(123.5f, height * 0.9f) })
            Near(screen, camera.WorldToScreen(camera.ScreenToWorld(screen)));
        foreach (var world in new[] { new Vector2(x + 1, y - 2), new Vector2(-7, 40) })
            Near(world, camera.ScreenToWorld(camera.WorldToScreen(world)), 1e-3f);
    }

    [Fact]
    public void Main_camera_is_the_first_running_one_and_sets_the_background()
    {
        using var fixture = new DrawFixture();
        var first = fixture.Camera!;
        first.BackgroundColor = Color.FromHex("#336699");
        var second = fixture.Add<Camera>("second");

        Assert.Same(first, fixture.Host.Rendering.MainCamera);
        Assert.Equal(first.BackgroundColor, fixture.Step().Background);

        // No frame is stepped before the next check, so the switch to the second camera has to
        // show at once.
        first.Node.SetActive(false);
        Assert.Same(second, fixture.Host.Rendering.MainCamera);
    }

    [Fact]
    public void Shake_jolts_the_view_within_its_strength_and_settles_back()
    {
        using var fixture = new DrawFixture();
        var camera = fixture.Camera!;
        var centre = camera.WorldToScreen(Vector2.Zero);

        camera.Shake(0.3f, 0.5f);
        float largest = 0;
        int frames = 0;
        // The cap of 60 frames ends the loop if the shake never settles; the frame count check
        // below then fails.
        while (camera.IsShaking && frames < 60)
        {
            fixture.Step();
            frames++;
            largest = MathF.Max(largest, camera.ShakeOffset.Length());
            Assert.True(camera.ShakeOffset.Length() <= 0.5f + 1e-4f);
        }

        // Guards against a shake that stays within its strength merely by not moving.
        Assert.True(largest > 0.1f, $"the view hardly moved: {largest}");
        Assert.InRange(frames, 18, 21); // 0.3 s at 60 frames a second
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
        Near(centre, camera.WorldToScreen(Vector2.Zero));
    }

    [Fact]
    public void Shake_moves_what_is_drawn_and_what_points_convert_to()
    {
        using var fixture = new DrawFixture();
        var camera = fixture.Camera!;
        fixture.Add<ShapeRenderer>("dot").Shape = ShapeKind.Circle;

        camera.ShakeOffset = new Vector2(0.5f, 0);

        var drawn = fixture.Step()[0].Position;
        // At 960 / (2 * 5) = 96 pixels a unit, moving the view 0.5 to the right draws the dot 48
        // pixels left of the centre, at x = 222.
        Near(new Vector2(270 - 0.5f * 96, 480), drawn);
        Near(new Vector2(0.5f, 0), camera.ScreenToWorld(new Vector2(270, 480)));
    }
}
