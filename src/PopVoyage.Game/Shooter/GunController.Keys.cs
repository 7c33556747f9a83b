using System.Numerics;
using PopVoyage.Game.Content;
using PopVoyage.Game.Content.Data;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// Keyboard and gamepad play beside the pointer: the aim turns from straight up with the
/// bound keys or the stick, and the dotted line follows it exactly as it follows a finger.
/// </summary>
public sealed partial class GunController
{
    /// <summary>The keys' and stick's aim, degrees from straight up (positive to the right).</summary>
    public float keyAimAngle;

    /// <summary>Degrees per second the keys and stick turn the aim; fine steps while the fine key is held.</summary>
    public float keyAimSpeed = LauncherValues.KeyAimSpeed, fineAimSpeed = LauncherValues.FineAimSpeed;

    private bool keyAiming;

    private void HandleKeys()
    {
        var input = Host.Input;
        var keys = KeyBindings.Of(Host);
        if (keys.WentDown(input, PlayerAction.Swap))
        {
            ResetDirectLine(false);
            SwapBubble();
            return;
        }
        if (keys.WentDown(input, PlayerAction.Booster) && Host.Services.Find<BoosterAdsController>() is { boosterReady: true } booster)
        {
            ResetDirectLine(false);
            booster.UseAdsBooster();
            return;
        }

        float turn = (keys.IsHeld(input, PlayerAction.AimRight) ? 1f : 0f) - (keys.IsHeld(input, PlayerAction.AimLeft) ? 1f : 0f);
        float speed = keys.IsHeld(input, PlayerAction.FineAim) ? fineAimSpeed : keyAimSpeed;
        float rate = turn * speed + input.PadStick.X * keyAimSpeed;
        bool shoot = keys.WentDown(input, PlayerAction.Shoot);
        if (rate == 0f && !shoot && !keyAiming) return;
        if (!BoardStillEnough) return;

        float limit = maxAnlge - LauncherValues.KeyAimMargin;
        keyAimAngle = Math.Clamp(keyAimAngle + rate * Time.DeltaTime, -limit, limit);
        AimByKeys();
        if (shoot) Throw(lineDirect);
    }

    /// <summary>The unit direction of an aim <paramref name="degrees"/> right of straight up, as the keys fire it.</summary>
    public static Vector2 KeyHeading(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    private void AimByKeys()
    {
        lineDirect = KeyHeading(keyAimAngle);
        if (!keyAiming)
        {
            keyAiming = true;
            firstState = FirstTouchState.Up;
            ReskinDots();
            mainCharCtr?.StartAiming();
        }
        bullet!.PreCheckTarget(lineDirect);
    }
}
