using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Views;

namespace PopVoyage.Game.Level;

/// <summary>
/// Fits the game camera to the screen's height-over-width ratio when the scene starts and
/// again on the frame the window's size changes (<see cref="FixScreen"/>), and shakes it on
/// impacts (<see cref="ShakeCamera"/>).
/// On wide screens it shows the side walls; on very thin ones it shows exactly
/// <see cref="bubbleSize"/> world units across and moves the camera, launcher, bottom
/// decoration and background so the field sits under the top bar.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>At or below this height/width the screen is wide: walls show, the UI matches height.</summary>
    public const float WideScreenRatio = 1.67f;

    /// <summary>Above this height/width the screen is very thin.</summary>
    public const float ThinScreenRatio = 1.78f;

    /// <summary>World y of the camera on a very thin screen, before the shift.</summary>
    public const float ThinCameraY = 5.6f;

    public const float ShakeSeconds = 0.1f;
    public const float ShakeStrength = 0.1f;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90f;

    // Width of the reference canvas, in pixels; sets the pixel size on thin screens.
    private const int ReferenceWidth = 750;

    // Pixels per world unit of the field's art; the shift is kept in those units.
    private const float ArtPixelsPerUnit = 128f;

    /// <summary>
    /// Scene value: how far below the launcher its cast reaches (world units). A very thin
    /// screen lowers the launcher more than the view's bottom, so the launcher is lifted
    /// back until all of it shows.
    /// </summary>
    public float launcherClearance;

    public Node? wallLeft;
    public Node? wallRight;
    public CanvasScaler? canvasScaler;
    public RectTransform? topRec;
    public Node? tfMainCamera;
    public Node? tfGun;
    public Node? tfBottom;
    public Node? canvasBG;
    public Camera? gameCam;

    /// <summary>
    /// Screen pixels at the bottom that something else holds now (the banner while it
    /// shows); the view and the UI fit the screen above them. Null: none.
    /// </summary>
    public Func<float>? reservedBottomPixels;

    /// <summary>
    /// The shift computed by the last fit (0 unless the screen is very thin); reset by each
    /// fit. The scene's own, since any scene may refit at any frame.
    /// </summary>
    public float yMainCamera;

    /// <summary>World units the board lowers the field's top by on a very thin screen.</summary>
    public float thinScreenYOffset;

    /// <summary>2.75 x <see cref="yMainCamera"/> on a very thin screen, else 0.</summary>
    public float offsetCam;

    /// <summary>The world width a very thin screen shows.</summary>
    public float bubbleSize = 11.07f;

    public bool isVeryThinScreen;
    public bool isCamShaking;

    public bool IsVeryThinScreen => isVeryThinScreen;

    /// <summary>Raised after every fit but the first, once the camera and the launcher stand where the new size wants them.</summary>
    public event Action? Refitted;

    // what the last fit added to the nodes, so the next one replaces it instead of adding to it
    // (the launcher area moves with the launcher)
    private float cameraShift, launcherShift, backgroundShift;
    private float baseHalfHeight;
    private Vector2 fittedSize;
    private float fittedInset;

    // the drop the board gave the field at set-up, once it has; null before
    private float? setupDrop;

    /// <summary>The UI's safe-area panel, refitted with the view so the notch is measured for the new size.</summary>
    public SafeAreaCanvas? safeArea;

    protected override void Start()
    {
        if (gameCam != null) baseHalfHeight = gameCam.OrthographicSize;
        FixScreen();
    }

    // a resized window or a change to full screen refits on the frame it happens, before
    // the launcher reads its touch points
    protected override void Update()
    {
        if (Host.Screen.Size == fittedSize && ReservedBottom == fittedInset) return;
        FixScreen();
        Refitted?.Invoke();
    }

    /// <summary>
    /// The board's set-up: how far to lower the field's top (<see cref="FieldTopDrop"/>),
    /// kept so that a later refit can show the field as that screen would have dropped it.
    /// </summary>
    public float TakeFieldTopDrop(SafeAreaCanvas? safe)
    {
        float drop = FieldTopDrop(safe);
        setupDrop = drop;
        return drop;
    }

    /// <summary>
    /// Fits the view to the screen as it is now. Each fit replaces the last one's shifts, so
    /// it may run whenever the size changes; moves that others make meanwhile (the opening
    /// pan, the win's rise) stay, since the shift goes onto the camera below its rig.
    /// </summary>
    public void FixScreen()
    {
        var screen = Host.Screen;
        fittedSize = screen.Size;
        fittedInset = ReservedBottom;
        if (gameCam != null) gameCam.BottomInset = fittedInset;
        // the screen above the reserved strip is the one to fit
        float viewHeight = MathF.Max(1f, screen.Height - fittedInset);
        float ratio = viewHeight / screen.Width;
        offsetCam = 0f;
        yMainCamera = 0f;
        isVeryThinScreen = false;

        bool wide = ratio <= WideScreenRatio;
        wallLeft?.SetActive(wide);
        wallRight?.SetActive(wide);
        if (canvasScaler != null) canvasScaler.MatchWidthOrHeight = wide ? 1f : 0f;
        if (gameCam != null && baseHalfHeight > 0f) gameCam.OrthographicSize = baseHalfHeight;

        float camera = 0f, launcher = 0f, halfHeightNow = gameCam?.OrthographicSize ?? 0f;
        if (ratio > ThinScreenRatio && gameCam != null)
        {
            float halfHeight = bubbleSize / (2f * gameCam.Aspect);
            gameCam.OrthographicSize = halfHeight;

            float unitsPerPixel = 2f * halfHeight / (int)(ReferenceWidth * viewHeight / screen.Width);
            float barHeight = unitsPerPixel * (topRec?.Rect.Height ?? 0f);
            yMainCamera = (halfHeight - (GameDefine.SCREEN_TOP - ThinCameraY) - 0.5f - 0.5f * barHeight)
                / unitsPerPixel / ArtPixelsPerUnit;
            camera = yMainCamera;
            launcher = 3f * yMainCamera;
            offsetCam = 2.75f * yMainCamera;
            isVeryThinScreen = true;
            halfHeightNow = halfHeight;
        }
        // a field set up for another shape shows as this one would have dropped it: the view
        // rises by the difference, the launcher with it
        float extraDrop = ExtraFieldDrop();
        camera -= extraDrop;
        launcher -= extraDrop;
        launcher -= LauncherLift(halfHeightNow, camera, launcher);

        MoveDown(gameCam?.Node, camera - cameraShift);
        MoveDown(tfGun, launcher - launcherShift);
        MoveDown(tfBottom, launcher - launcherShift);
        // the background is placed in world space (its depth has no meaning in 2D)
        if (canvasBG != null) canvasBG.Position = canvasBG.Position with { Y = canvasBG.Position.Y - (3f * yMainCamera - backgroundShift) };
        (cameraShift, launcherShift, backgroundShift) = (camera, launcher, 3f * yMainCamera);
    }

    private float ReservedBottom => MathF.Max(0f, reservedBottomPixels?.Invoke() ?? 0f);

    // 0 until the board has set up, and while the screen's drop is still the one it used
    private float ExtraFieldDrop()
    {
        if (setupDrop is not { } used) return 0f;
        safeArea?.InitSafeArea();
        return FieldTopDrop(safeArea) - used;
    }

    // Three shifts down would take the launcher's cast below the view on the thinnest
    // screens: how far it is lifted back so that all of it shows, with the camera and the
    // launcher moved down by the shifts given.
    private float LauncherLift(float halfHeight, float cameraDown, float launcherDown)
    {
        if (tfGun == null || gameCam == null) return 0f;
        float viewBottom = gameCam.Node.Position.Y + cameraShift - cameraDown - halfHeight;
        float gunY = tfGun.Position.Y + launcherShift - launcherDown;
        return MathF.Max(0f, viewBottom + launcherClearance - gunY);
    }

    /// <summary>
    /// How far the board lowers the field's top on this screen: on a very thin screen
    /// <see cref="thinScreenYOffset"/>, plus the notch height when the safe area reports a
    /// notch; 0 elsewhere, notch or not. Read after <see cref="SafeAreaCanvas.InitSafeArea"/>.
    /// </summary>
    public float FieldTopDrop(SafeAreaCanvas? safeArea)
    {
        if (!isVeryThinScreen) return 0f;
        return thinScreenYOffset + (safeArea is { isNotchScreen: true } ? safeArea.notchHeight : 0f);
    }

    /// <summary>A short fading jolt of the camera; a request while one runs is ignored.</summary>
    public void ShakeCamera()
    {
        if (isCamShaking || gameCam == null) return;
        isCamShaking = true;
        var shake = gameCam.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: true);
        StartRoutine(AllowNextShake(shake));
    }

    private IEnumerator<Wait> AllowNextShake(Routine shake)
    {
        yield return Wait.For(shake);
        isCamShaking = false;
    }

    private static void MoveDown(Node? node, float distance)
    {
        if (node != null) node.LocalPosition = node.LocalPosition with { Y = node.LocalPosition.Y - distance };
    }
}
