using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// Moves won or lost on the board: the count changes at once, a number (or the poison's
/// flying hourglass) travels from the bubble to the counter, and the counter shows the new
/// count when it lands, under a coloured echo of the number.
/// </summary>
public sealed partial class GunController
{
    /// <summary>Moves gained (value &gt; 0) or lost by a bubble's effect; the number jumps from the bubble to the counter in 1 s.</summary>
    public void UpdateMoveWithEffect(Bubble bubble, int value)
    {
        GameDefine.NUMBER_SHOTS = Math.Max(0, GameDefine.NUMBER_SHOTS + value);
        string text = value > 0 ? "+" + value : value.ToString();
        var number = Host.Services.Get<PoolObj>().GetObj(value < 0 ? PoolItem.NumberNegative : PoolItem.NumberPositive);
        if (number == null)
        {
            BeforeAnimUpdateMove();
            return;
        }
        if (number.GetComponent<TextRenderer>() is { } label)
        {
            label.Text = text;
            label.SortingLayerName = "Effect";
        }
        number.Position = bubble.Node.Position;
        number.DoJump(CounterPosition, LauncherValues.NumberJumpHeight, 1, LauncherValues.NumberJumpTime)
            .SetEase(Ease.InSine)
            .OnComplete(() => ArriveAtCounter(number, text, value > 0));
    }

    /// <summary>Moves lost to a time-poison bubble: <paramref name="value"/> is taken, <paramref name="showValue"/> is shown.</summary>
    public void UpdateMoveByTimePoison(Bubble bubble, int value, int showValue)
    {
        GameDefine.NUMBER_SHOTS = Math.Max(0, GameDefine.NUMBER_SHOTS - value);
        var fly = Host.Services.Get<PoolObj>().GetObj(PoolItem.TimePoisonFly);
        if (fly == null)
        {
            BeforeAnimUpdateMove();
            return;
        }
        fly.Position = bubble.Node.Position;
        fly.DoMove(CounterPosition, LauncherValues.TimePoisonFlyTime)
            .SetEase(Ease.InSine)
            .OnComplete(() => ArriveAtCounter(fly, showValue.ToString(), gain: false));
    }

    private Vector2 CounterPosition => txtNumberShoot?.Node.Position ?? gunPos;

    private void ArriveAtCounter(Node flown, string text, bool gain)
    {
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_UIUpdateMoveNumber);
        Host.Services.Get<PoolObj>().SetObj(flown);
        PulseCounter();
        ShowNumberEcho(text, gain ? LauncherValues.NumberGain : LauncherValues.NumberLoss);
        BeforeAnimUpdateMove();
    }

    // The number again, in green or red at the counter: it rises, swells once and fades.
    private void ShowNumberEcho(string text, Color color)
    {
        var echo = Host.Services.Get<PoolObj>().GetObj(PoolItem.NumberColor);
        var label = echo?.GetComponent<TextRenderer>();
        if (echo == null || label == null) return;
        label.Text = text;
        label.Color = color;
        echo.Position = CounterPosition;
        var scale = echo.LocalScale;
        echo.DoMove(CounterPosition + new Vector2(0f, LauncherValues.NumberRise), LauncherValues.NumberRiseTime);
        echo.DoScale(scale * LauncherValues.PulseScale, LauncherValues.NumberPulseTime).SetLoops(2, LoopType.Yoyo);
        label.DoFade(0f, LauncherValues.NumberFadeTime).OnComplete(() =>
        {
            label.Color = color;
            Host.Services.Get<PoolObj>().SetObj(echo);
        });
    }
}
