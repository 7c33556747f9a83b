using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>Aim geometry in screen pixels (y up): the direction, the angle limits, the swap circle, the booster trigger.</summary>
public sealed partial class GunController
{
    /// <summary>Current aim direction, unit length: from the touch reference toward the touch.</summary>
    public Vector2 lineDirect;

    private static readonly int BoosterTriggerMask = Layers.GetMask(GameDefine.BOOSTER_TRIGGER);
    private const float TapRayLength = 100f;

    /// <summary>lineDirect = normalise(touch - gunUIPos); a touch on the reference keeps the last direction.</summary>
    private void ComputeDirect(Vector2 touch)
    {
        var toward = touch - gunUIPos;
        if (toward != Vector2.Zero) lineDirect = Vector2.Normalize(toward);
    }

    /// <summary>The unsigned angle in degrees (0 to 180) between two directions.</summary>
    public static float Angle(Vector2 a, Vector2 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la == 0f || lb == 0f) return 0f;
        float cos = Math.Clamp(Vector2.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    private bool WithinUp => Angle(Vector2.UnitY, lineDirect) < maxAnlge;

    private bool WithinDown => Angle(-Vector2.UnitY, lineDirect) < maxAnlge;

    private bool InsideSwapCircle(Vector2 screen) =>
        Vector2.Distance(ToWorld(screen), circle?.Position ?? gunPos) < LauncherValues.SwapCircleRadius;

    // A tap goes straight into the screen: the ray has no length in the plane and tests its origin.
    private bool IsOnBoosterTrigger(Vector2 screen) =>
        Host.Physics.Raycast(ToWorld(screen), Vector2.Zero, TapRayLength, BoosterTriggerMask, out _, hitTriggers: true);
}
