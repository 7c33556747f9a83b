namespace PopVoyage.Art.Home;

/// <summary>
/// Names of the home and loading screen sprites. World sprites ("home_*") are drawn at
/// <see cref="HomePalette.PixelsPerUnit"/>; interface sprites ("ui_*") at 1 px per canvas unit.
/// </summary>
public static class HomeSprites
{
    /// <summary>A narrow vertical sky gradient; stretch it over the whole scene.</summary>
    public const string Sky = "home_sky";
    public const string Cloud = "home_cloud";
    public const string HillsFar = "home_hills_far";
    public const string HillsNear = "home_hills_near";
    public const string Tree = "home_tree";
    public const string Title = "home_title";
    public const string Envelope = "home_balloon";
    public const string Basket = "home_basket";
    public const string Mooka = "home_mooka";
    public const string Pig = "home_pig";
    public const string Soc = "home_soc";
    public const string PlayButton = "ui_play_button";
    /// <summary>A soft white glow, 256 px; tint and fade it.</summary>
    public const string Light = "ui_light";
    /// <summary>Nine-sliced track and fill of the loading bar.</summary>
    public const string BarBack = "ui_loading_back";
    public const string BarFill = "ui_loading_fill";
}
