/*
 * Checks how the scene is fitted to the screen's shape and how the camera shake behaves. The
 * height to width ratio selects one of three cases: wide screens show side walls and match the UI
 * to height, middle ones keep the default layout, and very thin ones enlarge the view and shift
 * the camera, launcher and background. Each test opens a StagedScene at a given size and compares
 * its nodes with GameSceneValues. A resize must end in the same layout as opening at the new size.
 */
using System.Numerics;
using PopVoyage.Game.Content;

namespace PopVoyage.Game.Tests.Level;

public sealed class CameraControllerTests
{
    /// <summary>
    /// Allows for float rounding; values that must stay untouched are compared exactly instead.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The ratios are 1.778, 1.778 and 1.714, so these sizes lie above the last wide ratio of 1.67
    /// and are not yet very thin.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)] // just under the very-thin ratio
    [InlineData(720, 1280)]
    [InlineData(700, 1200)] // between wide and very thin
    public void A_screen_between_wide_and_very_thin_changes_nothing(int width, int height)
    {
        using var staged = new StagedScene(width, height);
        var fitting = staged.Fitting;

        Assert.False(fitting.IsVeryThinScreen);
        Assert.Equal(0f, fitting.yMainCamera);
        Assert.Equal(0f, fitting.offsetCam);
        Assert.Equal(GameSceneValues.CameraHalfHeight, staged.Stage.Camera.OrthographicSize);
        Assert.Equal(GameSceneValues.CameraPosition, staged.Stage.Camera.Node.Position);
        Assert.Equal(GameSceneValues.GunPosition, staged.Stage.Gun.Position);
        Assert.Equal(GameSceneValues.BottomTop, staged.Stage.Bottom.Position.Y);
        Assert.Equal(GameSceneValues.CameraPosition, staged.Stage.Background.Position);
        Assert.False(fitting.wallLeft!.ActiveSelf);
        Assert.False(fitting.wallRight!.ActiveSelf);
        // 0 matches the UI to the screen's width; the wide case switches it to 1, its height.
        Assert.Equal(0f, fitting.canvasScaler!.MatchWidthOrHeight);
    }

    /// <summary>
    /// The other two ratios are 1.33 and 0.75, so a landscape window counts as wide too.
    /// </summary>
    [Theory]
    [InlineData(600, 1002)] // ratio 1.67, the last wide one
    [InlineData(768, 1024)]
    [InlineData(800, 600)]
    public void A_wide_screen_shows_the_walls_and_matches_the_ui_to_its_height(int width, int height)
    {
        using var staged = new StagedScene(width, height);
        var fitting = staged.Fitting;

        Assert.True(fitting.wallLeft!.ActiveSelf);
        Assert.True(fitting.wallRight!.ActiveSelf);
        Assert.Equal(1f, fitting.canvasScaler!.MatchWidthOrHeight);
        Assert.False(fitting.IsVeryThinScreen);
        // Being wide affects the walls and the UI only; the camera and launcher stay where they
        // were.
        Assert.Equal(GameSceneValues.CameraPosition, staged.Stage.Camera.Node.Position);
        Assert.Equal(GameSceneValues.GunPosition, staged.Stage.Gun.Position);
    }

    [Fact]
    public void A_very_thin_screen_shows_the_field_width_and_shifts_camera_launcher_and_background()
    {
        // 1080 x 2400: half-height 12.3; 750 x 2400 / 1080 = 1666 whole reference pixels
        // (1666.67 in real division would give 1.63508); top bar 76 of them
        const float expectedShift = 1.634305f;
        using var staged = new StagedScene(1080, 2400);
        var fitting = staged.Fitting;
        var camera = staged.Stage.Camera;

        Assert.True(fitting.IsVeryThinScreen);
        Assert.Equal(12.3f, camera.OrthographicSize, Tolerance);
        // The aspect is 1080 / 2400 = 0.45, so the visible width is 2 x 12.3 x 0.45 = 11.07.
        Assert.Equal(11.07f, 2f * camera.OrthographicSize * camera.Aspect, Tolerance);
        Assert.Equal(expectedShift, fitting.yMainCamera, Tolerance);
        Assert.Equal(2.75f * expectedShift, fitting.offsetCam, Tolerance);
        // Only y moves: 5.6 - 1.634305 = 3.965695, which puts the bottom of the view at about
        // -8.334.
        Assert.Equal(new Vector2(5.5f, 5.6f - expectedShift), camera.Node.Position, new VectorTolerance(Tolerance));
        // the launcher goes down three shifts, which would take its cast below the view: it is
        // lifted back just far enough, and the launcher area with it
        float viewBottom = camera.Node.Position.Y - camera.OrthographicSize;
        // The lift is the gap between the lowest allowed launcher height and where three full
        // shifts, about 4.903, would put it.
        float lift = viewBottom + GameSceneValues.LauncherClearance - (GameSceneValues.GunPosition.Y - 3f * expectedShift);
        // Makes sure this screen size really needs the lift; otherwise the two expectations below
        // would not test it.
        Assert.True(lift > 0f);
        Assert.Equal(viewBottom + GameSceneValues.LauncherClearance, staged.Stage.Gun.Position.Y, Tolerance);
        Assert.Equal(GameSceneValues.BottomTop - 3f * expectedShift + lift, staged.Stage.Bottom.Position.Y, Tolerance);
        // The background takes the full three shifts without the lift, unlike the launcher and its
        // area.
        Assert.Equal(GameSceneValues.CameraPosition.Y - 3f * expectedShift, staged.Stage.Background.Position.Y, Tolerance);
        Assert.False(fitting.wallLeft!.ActiveSelf);
    }

    /// <summary>
    /// The cases go from middle to very thin, back again, from very thin to wide, and from wide to
    /// very thin. Going back matters because shifts, walls and UI matching from the old size must
    /// be undone, not added to.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080, 2400)]
    [InlineData(1080, 2400, 540, 960)]
    [InlineData(1080, 2400, 1280, 720)]
    [InlineData(1280, 720, 1080, 2340)]
    public void A_window_resized_while_the_scene_runs_is_fitted_as_if_it_had_opened_at_its_new_size(int width, int height, int newWidth, int newHeight)
    {
        // The freshly opened scene supplies the expected values, so no layout numbers are repeated
        // here.
        using var fresh = new StagedScene(newWidth, newHeight);
        using var resized = new StagedScene(width, height);
        resized.Host.Host.Screen.Resize(newWidth, newHeight);
        // The new size is picked up during a frame, so one step must run before the two scenes are
        // compared.
        resized.Host.Step();

        var (want, got) = (fresh.Stage, resized.Stage);
        var close = new VectorTolerance(Tolerance);
        Assert.Equal(want.Fitting.IsVeryThinScreen, got.Fitting.IsVeryThinScreen);
        Assert.Equal(want.Fitting.offsetCam, got.Fitting.offsetCam, Tolerance);
        Assert.Equal(want.Camera.OrthographicSize, got.Camera.OrthographicSize, Tolerance);
        Assert.Equal(want.Camera.Node.Position, got.Camera.Node.Position, close);
        Assert.Equal(want.Gun.Position, got.Gun.Position, close);
        Assert.Equal(want.Bottom.Position, got.Bottom.Position, close);
        Assert.Equal(want.Background.Position, got.Background.Position, close);
        Assert.Equal(want.Fitting.wallLeft!.ActiveSelf, got.Fitting.wallLeft!.ActiveSelf);
        Assert.Equal(want.Fitting.canvasScaler!.MatchWidthOrHeight, got.Fitting.canvasScaler!.MatchWidthOrHeight);
        Assert.Equal(want.TopBar.GetScreenRect(), got.TopBar.GetScreenRect());
    }

    [Fact]
    public void A_second_shake_during_a_shake_is_ignored()
    {
        using var staged = new StagedScene(540, 960);
        var fitting = staged.Fitting;
        var camera = staged.Stage.Camera;

        // The second call comes three frames into the first shake. If it restarted the shake, the
        // camera would still be moving at frame 8, where it must be at rest with no offset left.
        fitting.ShakeCamera();
        staged.Host.Step(3);
        Assert.True(camera.IsShaking);
        fitting.ShakeCamera(); // would restart the shake and keep it going past 0.1 s
        staged.Host.Step(5); // 8 frames: past the first shake's 0.1 s
        Assert.False(camera.IsShaking);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
        // The controller's own flag is read one frame after the camera has stopped, since it may
        // clear later than the camera's shake.
        staged.Host.Step();
        Assert.False(fitting.isCamShaking);

        // Once the flag is clear a new request must work, so a shake is ignored only while another
        // is running.
        fitting.ShakeCamera();
        staged.Host.Step();
        Assert.True(camera.IsShaking);
    }

    /// <summary>
    /// Lets Assert.Equal accept two vectors whose distance is within the tolerance, rather than
    /// comparing x and y exactly.
    /// </summary>
    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearby values would hash
        /// differently, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
