using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Content;

/// <summary>
/// Where the game scene's fixed pieces stand and how they look: camera, sky, playfield
/// frame, side walls, launcher area and top bar. World units (a bubble is 1 wide, the field
/// spans x 0 to 11 with its top row at <see cref="GameDefine.SCREEN_TOP"/>); UI sizes in
/// units of the 750 x 1334 canvas.
/// </summary>
public static class GameSceneValues
{
    // Camera: shows the field's width on a 750 x 1334 screen; very thin screens refit it.
    public const float FieldWidth = 11f;
    public const float VisibleWidth = 11.07f;
    public static readonly Vector2 CameraPosition = new(FieldWidth / 2f, 5.6f);
    public const float CameraHalfHeight = VisibleWidth * 1334f / (2f * 750f);
    public static readonly Color SkyBlue = Color.FromHex("#8FD3FF");

    /// <summary>How far the board lowers the field's top on very thin screens, so it clears the top bar there too.</summary>
    public const float ThinScreenYOffset = 0.3f;

    /// <summary>
    /// Width of the portrait play area in canvas units (the field's 11.07 units at the
    /// reference ratio). A landscape or square window shows it at full height in its middle,
    /// top bar included, with the sky and the side walls around it.
    /// </summary>
    public const float PlayColumnWidth = 750f;

    // Top bar: as tall as the room above the field on a 9:16 screen allows.
    public const float TopBarHeight = 76f;
    public const float TopBarBleed = 120f;
    public static readonly Color TopBarTint = new(1f, 1f, 1f, 0.9f);

    // Sky picture: 11 units wide at scale 1 (9:16), scaled to cover the view.
    public static readonly Vector2 SkySize = new(11f, 11f * 896f / 504f);
    /// <summary>The sun in the sky picture, in the picture's units from its centre.</summary>
    public static readonly Vector2 SunInSky = new((390f - 252f) / 504f * 11f, (448f - 170f) / 504f * 11f);
    public const int SunRayCount = 12;
    public const float SunRayLength = 5f;
    public const float SunRayThickness = 0.55f;
    public static readonly Color SunRayTint = new(1f, 0.98f, 0.9f, 0.12f);
    public const float SunRaySpeed = 5f;

    // A cloud drifting across the upper sky, in sky units.
    public static readonly Vector2 CloudFrom = new(-4.2f, 4.4f);
    public static readonly Vector2 CloudTo = new(4.2f, 4.9f);
    public const float CloudLegSeconds = 16f;
    public static readonly Color CloudTint = Color.FromHex("#FAFDFF");
    public static readonly Color CloudShade = Color.FromHex("#D6E8F8");
    /// <summary>How far each puff's shade shows below it.</summary>
    public const float CloudShadeDrop = 0.1f;
    /// <summary>The cloud's puffs: offset and radius.</summary>
    public static readonly (Vector2 Offset, float Radius)[] CloudPuffs =
        [(new(-0.7f, -0.1f), 0.45f), (new(0f, 0.15f), 0.62f), (new(0.7f, 0f), 0.5f), (new(0.25f, -0.25f), 0.42f)];

    // Playfield frame: a nine-slice just outside the field, reaching under the launcher area.
    public const float FrameMargin = 0.1f;
    public const float FrameBottom = -10f;

    // Side walls, shown on wide screens only: pillars flush with the frame.
    public const float WallWidth = 0.9f;
    public const float WallHeight = 44f;
    public static readonly Color WallBody = Color.FromHex("#F2C97E");
    public static readonly Color WallLight = Color.FromHex("#FFF1D6");
    public static readonly Color WallEdge = Color.FromHex("#9A622C");

    // Launcher area: a warm band whose top edge is at BottomTop, the launcher inside it. The
    // thin-screen fitting moves the launcher down by more than the view's bottom drops, so
    // it stands high enough here to keep its shot on screen up to a height of 2.4 widths.
    public const float BottomTop = -1.75f;
    public const float BottomDepth = 6f;

    /// <summary>The launcher area's width: out to the side walls' outer edges, past any portrait view.</summary>
    public const float BottomWidth = FieldWidth + 2f * (FrameMargin + WallWidth);
    public static readonly Vector2 GunPosition = new(FieldWidth / 2f, -2.5f);

    /// <summary>How far below the launcher its cast (thrower's feet, basket, counter) reaches, with a little margin.</summary>
    public const float LauncherClearance = 1.7f;
    public static readonly Color BottomBand = Color.FromHex("#F7C98B");
    public static readonly Color BottomRim = Color.FromHex("#FFE7BF");
    public static readonly Color BottomEdge = Color.FromHex("#B87A3D");
    public static readonly Color PedestalTint = Color.FromHex("#E9A95E");
    public static readonly Color PedestalRim = Color.FromHex("#FFD9A3");
    public const float PedestalRadius = 0.75f;
    public const float PedestalDrop = 0.15f;

    // Draw order on the "Default" layer (bubbles use 0 and up).
    public const int SkyOrder = -100;
    public const int SunRayOrder = -95;
    public const int CloudOrder = -90;
    public const int FrameOrder = -60;
    public const int WallOrder = -50;
    public const int BottomOrder = -40;
}
