using System.Globalization;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The moves counter beside the launcher. It shows GameDefine.NUMBER_SHOTS (never below 0);
/// reaching exactly 3 blinks it once in the warning colour, rising above 3 restores it.
/// </summary>
public sealed partial class GunController
{
    /// <summary>The warning blink is running; the counter's pulse is running.</summary>
    public bool effNumberRunning, txtNumberShotBusy;

    /// <summary>The count from which the counter warns.</summary>
    public const int WarningMoves = 3;

    private Routine? numberBlink;

    /// <summary>Add <paramref name="value"/> (usually -1) to the moves left, clamped at 0, and refresh the counter.</summary>
    public void UpdateMove(int value) => ApplyMoves(value);

    /// <summary>
    /// Moves granted from outside the board (the out-of-moves reward, the bonus-move map
    /// booster): as UpdateMove, with a pulse, and the second queue slot shown again when
    /// it is open and more than two moves remain.
    /// </summary>
    public void UpdateOutOfMoveBonus(int value)
    {
        ApplyMoves(value);
        PulseCounter();
        var second = bulletPreload?.bulletSubPreload;
        if (bulletPreload?.preloadBubbleCount == 2 && second != null && GameDefine.NUMBER_SHOTS > 2)
        {
            second.Reset();
            second.Node.SetActive(true);
        }
    }

    /// <summary>Show the count after a number flight landed: normal colour above 3, the blink when due.</summary>
    public void BeforeAnimUpdateMove()
    {
        if (GameDefine.NUMBER_SHOTS > WarningMoves) StopBlink();
        ShowCount();
    }

    private void ApplyMoves(int value)
    {
        int before = GameDefine.NUMBER_SHOTS;
        int after = Math.Max(0, before + value);
        if (before <= WarningMoves && after > WarningMoves) StopBlink();
        GameDefine.NUMBER_SHOTS = after;
        ShowCount();
    }

    private void ShowCount()
    {
        if (txtNumberShoot != null) txtNumberShoot.Text = GameDefine.NUMBER_SHOTS.ToString(CultureInfo.InvariantCulture);
        if (GameDefine.NUMBER_SHOTS == WarningMoves && !effNumberRunning && GameState.state != GameState.State.GameWin)
            numberBlink = StartRoutine(Blink());
    }

    // Warning, normal, three times over 0.9 s; the warning colour then stays.
    private IEnumerator<Wait> Blink()
    {
        effNumberRunning = true;
        for (int step = 0; step < 6; step++)
        {
            SetCounterColor(step % 2 == 0 ? colorTextWarning : colorTextNormal);
            yield return Wait.Seconds(LauncherValues.BlinkStep);
        }
        SetCounterColor(colorTextWarning);
        effNumberRunning = false;
        numberBlink = null;
    }

    private void StopBlink()
    {
        StopRoutine(numberBlink);
        numberBlink = null;
        effNumberRunning = false;
        SetCounterColor(colorTextNormal);
    }

    private void SetCounterColor(Color color)
    {
        if (txtNumberShoot != null) txtNumberShoot.Color = color;
    }

    // Up to 1.5 times its size and back, unless a pulse already runs.
    private void PulseCounter()
    {
        if (txtNumberShoot == null || txtNumberShotBusy) return;
        txtNumberShotBusy = true;
        txtNumberShoot.Node.DoScale(counterBaseScale * LauncherValues.PulseScale, LauncherValues.PulseTime)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => txtNumberShotBusy = false);
    }
}
