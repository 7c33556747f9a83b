using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Content;

/// <summary>
/// The loading screens: the first-load scenery high in the home's sky (where the home's
/// intro starts), and the screen that covers scene switches. UI sizes in 750 x 1334 canvas units.
/// </summary>
public static class LoadingSceneValues
{
    /// <summary>Over every scene's own canvases.</summary>
    public const int CanvasOrder = 100;

    public static readonly Vector2 FirstBalloonPosition = new(0f, 36.2f);
    public const float FirstBalloonScale = 0.9f;
    /// <summary>Clouds of the first-load background: position and scale.</summary>
    public static readonly (Vector2 Position, float Scale)[] FirstClouds =
        [(new(-3.3f, 43.5f), 1f), (new(3.5f, 41.2f), 0.8f), (new(-2.8f, 34f), 1.2f), (new(3.1f, 32.5f), 0.9f)];
    /// <summary>In front of the home's sky and clouds, behind everything else.</summary>
    public const int FirstBackgroundOrder = -85, FirstBalloonOrder = -45;

    public static readonly Vector2 BarSize = new(460f, 44f);
    public static readonly Vector2 FirstBarPosition = new(0f, 170f);
    public static readonly Vector2 SwitchBarPosition = new(0f, -160f);
    public static readonly Vector2 CaptionOffset = new(0f, 62f);
    public const float CaptionSize = 40f;
    public static readonly Color CaptionColor = Color.White;
    public static readonly Color CaptionOutline = Color.FromHex("#2B2540");
    public const string Caption = "Loading...";

    /// <summary>Where the character stands on the switch screen, above the bar.</summary>
    public static readonly Vector2 CharacterPosition = new(0f, 40f);
    public static readonly Vector2 CharacterScale = new(1.1f, 1.1f);
}
