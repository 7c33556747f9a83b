/*
 * Resizes the window under a running level 2 and checks that aiming, the top bar, the launcher and
 * the field follow. After a resize the tests step one frame before they measure, so the new size
 * has taken effect. World positions go through the main camera to window pixels, where y grows
 * downward, and drags are scripted in those same pixels. The last test compares the resized level
 * with a second one opened at the target size.
 */
using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Game.Board;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Scenes;

/// <summary>A level played in a window that changes size while it runs.</summary>
public sealed class WindowSizeTests : IDisposable
{
    /// <summary>
    /// Owns the host that the tests use, so disposing the level is the whole cleanup.
    /// </summary>
    private readonly LevelInPlay level = new(2);
    private readonly HeadlessHost host;

    public WindowSizeTests() => host = level.Host;

    public void Dispose() => level.Dispose();

    private ObjectInstanceManager Registry => level.Registry;

    private GunController Gun => level.Gun;

    // the launcher's own column, in window pixels (y down), this many pixels above its ball
    private Vector2 AboveLauncher(float pixels)
    {
        var ball = host.Host.Rendering.MainCamera!.WorldToScreen(Gun.gunPos);
        return ball - new Vector2(0f, pixels);
    }

    /// <summary>
    /// Presses at one point and moves to the other a frame later. Without a release the finger
    /// stays down, which lets a test read the touch state in mid-drag. The release is timed at 0.3
    /// s but only 0.1 s is stepped here, so a caller waiting for a shot has to keep stepping.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, bool release)
    {
        double t = host.FrameTime;
        var events = new List<InputEvent> { new(0, InputEventKind.PointerDown, from), new(t, InputEventKind.PointerMove, to) };
        if (release) events.Add(new(0.3, InputEventKind.PointerUp));
        level.Play([.. events]);
        host.StepSeconds(0.1f);
    }

    [Theory]
    [InlineData(1280, 720)]   // landscape
    [InlineData(1280, 1024)]  // nearly square
    [InlineData(1080, 1920)]  // tall
    [InlineData(1080, 2400)]  // very thin
    public void After_a_resize_mid_level_a_shot_fired_straight_up_lands_in_the_column_above_the_launcher(int width, int height)
    {
        host.Host.Screen.Resize(width, height);
        host.Step();
        var cameraView = host.Host.Rendering.MainCamera!.ViewBounds;
        Assert.InRange(Gun.gunPos.Y, cameraView.YMin, cameraView.YMax);

        // Distances scale with the window: at a height of 720 the finger goes down 120 px above
        // the launcher's ball and moves up another 72 px. Both points share one x, so the aim
        // should be straight up.
        var start = AboveLauncher(height / 6f);
        Drag(start, start - new Vector2(0f, height / 10f), release: true);
        Assert.True(host.StepUntil(() => Registry.bullet!.state == Bullet.BulletState.Move, 120), "the shot never left");
        Assert.True(GunController.Angle(Vector2.UnitY, Gun.lineDirect) < 0.5f, $"aimed {GunController.Angle(Vector2.UnitY, Gun.lineDirect)} degrees off");

        // where the flight ends: the last place the shot was seen flying
        var shot = Registry.bullet!;
        var last = shot.Node.Position;
        // The position is saved before each step, so the loop ends with the last place seen while
        // the ball was still moving, not where it was put after landing. The limit of 300 frames
        // ends the loop even if the ball never lands.
        for (int frame = 0; frame < 300 && shot.state == Bullet.BulletState.Move; frame++)
        {
            last = shot.Node.Position;
            host.Step();
        }
        Assert.InRange(last.X, Gun.gunPos.X - 0.5f, Gun.gunPos.X + 0.5f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2400)]
    public void The_band_that_never_aims_is_the_top_bar_as_drawn_at_every_size(int width, int height)
    {
        host.Host.Screen.Resize(width, height);
        host.Step();
        float barBottom = Gun.topBar!.GetScreenRect().YMax;
        float x = AboveLauncher(0f).X;

        // Two pixels above the bar's lower edge is still inside the bar, so this touch must not
        // start an aim. The same drag two pixels below the edge must, which pins the boundary to
        // within 4 px.
        Drag(new Vector2(x, barBottom - 2f), new Vector2(x + 4f, barBottom - 2f), release: false);
        Assert.Equal(GunController.FirstTouchState.None, Gun.firstState);

        // An empty script and two frames separate the drags, so the second press is judged as a
        // new touch.
        level.Play();
        host.Step(2);
        Drag(new Vector2(x, barBottom + 2f), new Vector2(x + 4f, barBottom + 2f), release: false);
        Assert.Equal(GunController.FirstTouchState.Up, Gun.firstState);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2400)]
    public void A_banner_strip_keeps_its_own_room_and_the_launcher_with_its_counter_shows_above_it(int width, int height)
    {
        const float Strip = 120f;
        host.Host.Screen.Resize(width, height);
        host.Step();
        // Measured before the strip is reserved, to show afterwards that the reservation did not
        // move the bar.
        float barTop = Gun.topBar!.GetScreenRect().YMin;
        Registry.cameraController!.reservedBottomPixels = () => Strip;
        host.Step();

        var camera = host.Host.Rendering.MainCamera!;
        // The clearance is subtracted in world units before the conversion, which gives the lowest
        // pixel the launcher's cast needs. In a 960 px window with the 120 px strip it may reach
        // 841, one pixel of tolerance included.
        float lowestCast = camera.WorldToScreen(Gun.gunPos - new Vector2(0f, GameSceneValues.LauncherClearance)).Y;
        Assert.True(lowestCast <= height - Strip + 1f, $"the launcher's cast reaches {lowestCast} px, into the strip from {height - Strip}");
        Assert.True(camera.WorldToScreen(Gun.txtNumberShoot!.Node.Position).Y < height - Strip);
        // the top bar stays at the top of the window
        Assert.Equal(barTop, Gun.topBar.GetScreenRect().YMin, 1f);
    }

    [Theory]
    [InlineData(1080, 2400)] // very thin and notched: the field drops under the bar and the notch
    [InlineData(1280, 720)]
    public void A_resized_level_shows_its_field_and_launcher_where_one_opened_at_that_size_does(int width, int height)
    {
        // Serves as the reference: this level had the target size from the start, while the shared
        // one is resized after it opened.
        using var fresh = new LevelInPlay(2, width, height);
        var want = (Top: TopRowOnScreen(fresh), Launcher: fresh.Host.Host.Rendering.MainCamera!.WorldToScreen(fresh.Gun.gunPos));

        host.Host.Screen.Resize(width, height);
        host.Step();

        Assert.Equal(want.Top, TopRowOnScreen(level), 1f);
        var launcher = host.Host.Rendering.MainCamera!.WorldToScreen(Gun.gunPos);
        Assert.Equal(want.Launcher.Y, launcher.Y, 1f);
    }

    // the screen y of the field's top row, where the board lays its first cells
    private static float TopRowOnScreen(LevelInPlay run)
    {
        // The field's own position is added to the map top because the field node can be moved
        // down to fit the window. Only y is returned, so the zero x has no effect on the result.
        var mapTop = run.Host.Session().GameDefine.MAP_TOP;
        var field = run.Registry.gameController!.Node.Position;
        return run.Host.Host.Rendering.MainCamera!.WorldToScreen(new Vector2(0f, mapTop) + field).Y;
    }
}
