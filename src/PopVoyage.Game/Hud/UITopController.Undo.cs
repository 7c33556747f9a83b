namespace PopVoyage.Game.Hud;

/// <summary>The top bar's part of taking back a shot: the score, the stars and the goal counter.</summary>
public sealed partial class UITopController
{
    public readonly record struct TopState(int Score, int Stars, int TargetCurrent, int TargetShown);

    /// <summary>Stars still on their way to the bar; a taken-back shot waits for them.</summary>
    public int starsFlying;

    /// <summary>True while nothing is on its way to the bar (stars, goal pieces).</summary>
    public bool IsStill => starsFlying == 0 && !isCollecting;

    public TopState CaptureTop() => new(currentScore, countStar, targetCurrent, countUI);

    /// <summary>Shows <paramref name="state"/> again: a star earned since goes back off the bar, unearned, and the bar refills to the old score (the board puts the score itself back).</summary>
    public void RestoreTop(TopState state)
    {
        (countStar, targetCurrent, countUI) = (state.Stars, state.TargetCurrent, state.TargetShown);
        for (int star = 0; star < showStars.Length; star++)
        {
            ref bool done = ref StarDone(star);
            if (star < state.Stars || !done) continue;
            done = false;
            var landing = showStars[star];
            for (int i = landing.ChildCount - 1; i >= 0; i--) landing.GetChild(i).Destroy();
        }
        scoreTxt.Number = currentScore;
        iProgressStar.FillAmount = StarBarTarget();
        ShowTargetCount(Math.Min(countUI, targetTotal));
    }
}
