namespace PopVoyage.Desktop.Tests;

public class DisplayCheckTests
{
    // ":97" is a display number nothing listens on, whatever display the test run itself has
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":97", "the display :97 cannot be reached")]
    public void A_display_the_window_cannot_reach_is_named_before_the_window_opens(string? display, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Contains(expected, DisplayCheck.Problem(display));
    }
}
