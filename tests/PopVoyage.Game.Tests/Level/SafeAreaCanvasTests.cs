using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Tests.Level;

public sealed class SafeAreaCanvasTests
{
    private const float Tolerance = 1e-3f;

    public static TheoryData<int, int, Rect?, bool, float, float, float, float, float> Screens => new()
    {
        // width, height, reported safe area, notched?, safe height used, panel bottom offset, top offset, notch height, top bar's top (px)
        // a notch-tall screen reporting its whole height loses 70 px at the top: 70 / 2340 of the 1625-unit canvas
        { 1080, 2340, null, true, 2270f, 0f, -48.611f, 0.38141f, 70f },
        // one that reports its notch and home bar keeps them as reported
        { 1080, 2340, new Rect(0, 100, 1080, 2200), true, 2200f, 27.778f, -69.444f, 0.54487f, 100f },
        // 2.0 is not notch-tall, so the whole screen stays safe
        { 1080, 2160, null, false, 2160f, 0f, 0f, 0f, 0f },
        { 1080, 1920, null, false, 1920f, 0f, 0f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_panel_fits_the_safe_area_and_measures_the_notch(int width, int height, Rect? reported,
        bool notched, float safeHeight, float bottomOffset, float topOffset, float notchHeight, float barTop)
    {
        using var staged = new StagedScene(width, height, reported);
        var safeArea = staged.Stage.SafeArea;
        safeArea.InitSafeArea();
        staged.Host.Step();

        Assert.Equal(notched, safeArea.isNotchScreen);
        Assert.Equal(safeHeight, safeArea.GetSafeArea().Height);
        var panel = safeArea.Node.GetComponent<Engine.UI.RectTransform>()!;
        Assert.Equal(bottomOffset, panel.OffsetMin.Y, Tolerance);
        Assert.Equal(topOffset, panel.OffsetMax.Y, Tolerance);
        Assert.Equal(notchHeight, safeArea.notchHeight, Tolerance);
        Assert.Equal(barTop, staged.Stage.TopBar.GetScreenRect().YMin, 0.5f);
    }

    [Theory]
    [InlineData(1080, 2340, 0.3f + 0.38141f)] // very thin and notched
    [InlineData(1080, 2160, 0.3f)] // very thin only
    [InlineData(1080, 1920, 0f)]
    [InlineData(800, 600, 0f)]
    public void The_field_top_drops_on_very_thin_screens_and_further_on_notched_ones(int width, int height, float drop)
    {
        using var staged = new StagedScene(width, height);
        staged.Stage.SafeArea.InitSafeArea();

        Assert.Equal(drop, staged.Fitting.FieldTopDrop(staged.Stage.SafeArea), Tolerance);
    }
}
