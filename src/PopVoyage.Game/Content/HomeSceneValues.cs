using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Content;

/// <summary>
/// The home scene's timings, where its pieces stand and how big they are. World units with
/// the home's ground view centred on the origin; the intro starts with the camera high in the
/// sky at <see cref="CameraStart"/>, where the loading scene's camera also looks.
/// </summary>
public static class HomeSceneValues
{
    // camera: at least this much of the world shows around its centre
    public const float ViewHalfWidth = 5.4f, ViewHalfHeight = 9.6f;
    public static readonly Vector2 CameraStart = new(0f, 40f);
    public static readonly Color SkyTop = Color.FromHex("#4A8CF0");

    // intro, in order
    public const float IntroWait = 0.5f;
    public const float CameraDescentSeconds = 2f, AfterDescentWait = 0.35f;
    public const float BalloonScale = 0.45f, BalloonScaleSeconds = 1.75f, AfterBalloonWait = 0.65f;
    public static readonly Vector2 Tree1Start = new(-2.5f, 0f), Tree2Start = new(4.5f, 0f);
    public const float TreesSeconds = 1f;
    public const float BalloonJumpSeconds = 0.45f, CharacterStepDelay = 0.05f;
    public static readonly Vector2 MookaStart = new(-4.5f, 7.95f), MookaLanding = new(1.25f, -3.6f);
    public const float MookaJumpHeight = 3f, MookaJumpSeconds = 0.85f, MookaScale = 1.15f, FinishStepDelay = 0.65f;
    public static readonly Vector2 PigPosition = new(2.3f, 0.4f), SocPosition = new(-1.75f, 1.18f);
    public const float FriendsSeconds = 0.45f;
    public const float TitleScale = 0.8f, PopInSeconds = 0.5f;
    public const float PlayPulseScale = 1.05f, PlayPulseSeconds = 1f;
    // a tap or key during the intro plays the rest of it this many times faster
    public const float IntroHurry = 8f;

    // the balloon comes in big and near from the lower right and floats off to the upper left
    public const float BalloonStartScale = 1.3f;
    public static readonly Vector2[] BalloonPath = [new(4.5f, -12f), new(3.5f, -2f), new(-1.5f, 4.5f), new(-4.5f, 7.1f)];
    public const float BalloonPathSeconds = 1.75f;

    // scenery
    public static readonly Vector2 SkyCentre = new(0f, 20f);
    public static readonly Vector2 SkySize = new(80f, 70f);
    /// <summary>Clouds: position and scale, from high above down to the hills.</summary>
    public static readonly (Vector2 Position, float Scale)[] Clouds =
    [
        (new(-2.6f, 45f), 1.1f), (new(3f, 38.5f), 1.4f), (new(-3.2f, 31f), 0.9f), (new(2.4f, 24f), 1.2f),
        (new(-2f, 16.5f), 1f), (new(3.4f, 10.5f), 0.8f), (new(-3.6f, 6.8f), 0.7f),
    ];
    public static readonly Vector2 HillsFarPosition = new(0f, -1.2f), HillsNearPosition = new(0f, -4.4f);
    public const float HillsScale = 1.1f;
    /// <summary>Width of one painted range in the world (its 1200 pixels at 100 a unit, scaled), and how
    /// many mirrored copies go on each side: past the edges of a 32:9 window (68 units wide) as it tilts.</summary>
    public const float HillsWidth = 12f * HillsScale;
    public const int HillsRepeats = 3;
    /// <summary>Ground below the near hills, down past the bottom of the tallest screens.</summary>
    public static readonly Color Ground = Color.FromHex("#3E9A3A");
    public static readonly Vector2 GroundCentre = new(0f, -12.5f), GroundSize = new(80f, 12f);
    /// <summary>Behind the far hills' lower edge, so no sky shows between the two ranges.</summary>
    public static readonly Color FarGround = Color.FromHex("#6CB85E");
    public static readonly Vector2 FarGroundCentre = new(0f, -8.8f);
    /// <summary>Trees of each side group: foot position and scale.</summary>
    public static readonly (Vector2 Position, float Scale)[] TreesLeft = [(new(-4.6f, -2.4f), 1.3f), (new(-3.4f, -3.6f), 1f)];
    public static readonly (Vector2 Position, float Scale)[] TreesRight = [(new(4.5f, -2.1f), 1.2f), (new(3.6f, -3.9f), 0.9f)];
    public static readonly Vector2 FriendsOrigin = new(0.7f, -4.6f);
    /// <summary>Mooka's parent: its intro positions are local to this, so it starts in the balloon's basket.</summary>
    public static readonly Vector2 MookaOrigin = new(0f, -0.55f);
    public static readonly Vector2 PigHidden = new(2.3f, -2.4f), SocHidden = new(-1.75f, -2.4f);
    public static readonly Vector2 TitlePosition = new(0f, 5.3f);

    // interface (750 x 1334 canvas units)
    public static readonly Vector2 PlayButtonPosition = new(0f, 250f);
    public static readonly Vector2 PlayButtonSize = new(400f, 180f);
    public static readonly Vector2 LightSize = new(620f, 420f);
    public const float LightFrom = 0.25f, LightTo = 0.75f, LightSeconds = 0.9f, LightDelay = 0.3f, LightWait = 0.6f;
    public static readonly Color LightTint = Color.FromHex("#FFF4B8");

    // sorting orders of the world pieces, back to front
    public const int SkyOrder = -100, CloudOrder = -90, HillsFarOrder = -60, BalloonOrder = -50, TreeOrder = -40,
        FriendsOrder = -30, HillsNearOrder = -20, MookaOrder = -10, TitleOrder = 0;
}
