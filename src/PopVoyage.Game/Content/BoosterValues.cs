using System.Numerics;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Content;

/// <summary>
/// Tuning of the booster bar and its helper: the bar's fill range and timings, the throw
/// into the launcher, and where the helper and the bar stand beside the launcher.
/// </summary>
public static class BoosterValues
{
    /// <summary>Local x of the bar's fill mark when empty and when full.</summary>
    public const float EmptyPos = -1.6f, FullPos = -0.12f;

    /// <summary>Seconds the fill mark takes to a new step.</summary>
    public const float MaskMoveSeconds = 0.25f;

    /// <summary>Seconds from a full bar to the drawn booster showing.</summary>
    public const float DrawBoosterSeconds = 0.5f;

    /// <summary>Seconds the helper's item flourish plays before it idles again.</summary>
    public const float IdleAfterItemSeconds = 1f;

    /// <summary>Seconds into the helper's throw that the booster leaves it; seconds after that until it idles.</summary>
    public const float ThrowReleaseSeconds = 0.35f, IdleAfterThrowSeconds = 0.4f;

    /// <summary>The booster's hop into the launcher: height in world units, seconds.</summary>
    public const float JumpHeight = 2f, JumpSeconds = 0.5f;

    /// <summary>A level that never hands out the rainbow.</summary>
    public const int NoRainbowLevel = 2500;

    /// <summary>Placement name of the advertisement before a booster.</summary>
    public const string AdPlacement = "UseAdsBooster";

    /// <summary>The pooled visual each booster shows, held by the helper and on the loaded shot.</summary>
    public static PoolItem Visual(BulletType type) => type switch
    {
        BulletType.Rainbow => PoolItem.BoosterRainbow,
        BulletType.Shuriken => PoolItem.BoosterShuriken,
        _ => PoolItem.BoosterFireball,
    };

    /// <summary>From the launcher's node: the helper's feet to the right of the moves counter, the tap area over it.</summary>
    public static readonly Vector2 Helper = new(3.95f, -1.85f);
    public static readonly Vector2 HelperTapSize = new(1.3f, 1.9f);

    /// <summary>From the helper's feet: where the held booster floats.</summary>
    public static readonly Vector2 HoldPoint = new(0f, 1.55f);

    /// <summary>From the launcher's node: the bar stands upright at the screen's right edge, filling upwards.</summary>
    public static readonly Vector2 Bar = new(4.75f, 0.05f);
    public const float BarThickness = 0.2f;

    /// <summary>Drawing orders: the bar's track and fill with the cast, the held booster above the helper.</summary>
    public const int BarOrder = 19, FillOrder = 20, HeldOrder = 25;

    /// <summary>Turning speeds, degrees per second: the spinning shuriken and the target rings.</summary>
    public const float ShurikenSpin = -900f, RingSpin = 90f;
}
