using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Game.Content;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Tools.Play;

/// <summary>The bot's finger: drags that aim and fire, and taps, given as world points and played as screen pointer events.</summary>
public sealed class Pointer(HeadlessHost headless)
{
    // the press lands above the ball in hand, clear of the swap circle and below the aim's far point
    private static readonly Vector2 PressAboveGun = new(0f, 1.5f);
    private static readonly Vector2 BelowGun = new(1f, -1.6f);
    private const float DragLength = 4f;

    private Vector2 Screen(Vector2 world) => headless.Host.Rendering.MainCamera!.WorldToScreen(world);

    // the launcher measures a drag from this point, in world units
    private static Vector2 AimReference(GunController gun) => gun.gunPos + LauncherValues.GunUIPosOffset;

    /// <summary>
    /// The unit direction a drag aimed <paramref name="degrees"/> right of straight up
    /// fires along, as the launcher reads it from the pointer (screen pixels, y up).
    /// </summary>
    public Vector2 DirectionOf(GunController gun, float degrees)
    {
        var reference = AimReference(gun);
        var (from, to) = (Screen(reference), Screen(reference + Heading(degrees) * DragLength));
        // screen y runs down, the launcher's up
        var toward = new Vector2(to.X - from.X, from.Y - to.Y);
        return Vector2.Normalize(toward);
    }

    private static Vector2 Heading(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    /// <summary>Press above the ball, drag along the aim of <paramref name="degrees"/>, release: the launcher throws.</summary>
    public void Fire(GunController gun, float degrees)
    {
        var from = Screen(gun.gunPos + PressAboveGun);
        var to = Screen(AimReference(gun) + Heading(degrees) * DragLength);
        double frame = headless.FrameTime;
        headless.Host.InputSource = new ScriptedInputSource(
        [
            new(0, InputEventKind.PointerDown, from),
            new(frame, InputEventKind.PointerMove, to),
            new(2 * frame, InputEventKind.PointerMove, to),
            new(3 * frame, InputEventKind.PointerUp),
        ]);
    }

    /// <summary>A tap on the basket below the launcher, which swaps the ball in hand with the queue.</summary>
    public void TapBelowGun(GunController gun) => Tap(gun.gunPos + BelowGun);

    /// <summary>A press and release at a world point, one frame apart.</summary>
    public void Tap(Vector2 world)
    {
        var at = Screen(world);
        headless.Host.InputSource = new ScriptedInputSource(
        [
            new(0, InputEventKind.PointerDown, at),
            new(headless.FrameTime, InputEventKind.PointerUp),
        ]);
    }
}
