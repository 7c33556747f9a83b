using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;
using static PopVoyage.Game.Content.PopupValues;

namespace PopVoyage.Game.Popups;

/// <summary>The low-moves warning, and with it once a level the hand that points at a full booster bar.</summary>
public sealed partial class UIPopupController
{
    public RectTransform warningPopup = null!;

    /// <summary>The hand pointing at the booster button, faded through its group.</summary>
    public CanvasGroup recommendFinger = null!;

    /// <summary>
    /// Called by the queue when 5 moves are left: once the shot in play has settled and
    /// 0.5 s more have passed, the warning card slides out and back, at most once a level
    /// and never after the level is won.
    /// </summary>
    public void ShowWarningPopup() => StartRoutine(WarningSequence());

    private IEnumerator<Wait> WarningSequence()
    {
        while (GameState.stateIngame != GameState.StateIngame.Free) yield return Wait.Frame;
        yield return Wait.Seconds(WarningDelay);
        if (alreadyShowWarning || GameState.state == GameState.State.GameWin) yield break;
        alreadyShowWarning = true;
        PlaySound(Sound.TypeAudio.Eff_UI5MoveLeft);
        // shown only while it slides: beside a landscape play area its resting place is on screen
        warningPopup.Node.SetActive(true);
        warningPopup.DoAnchorPos(WarningShown, WarningSlideSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => Delay(WarningHoldSeconds, () =>
                warningPopup.DoAnchorPos(WarningHidden, WarningSettleSeconds).SetEase(Ease.InBack)
                    .OnComplete(() => warningPopup.Node.SetActive(false))));
        if (alreadyShowRecommend) yield break;
        alreadyShowRecommend = true;
        Delay(RecommendAfterSeconds, ShowRecommendFinger);
    }

    private void ShowRecommendFinger()
    {
        if (!RemoteSettings.enable_recommend_booster_value || shooter is not { BoosterReady: true }) return;
        recommendFinger.Alpha = 0f;
        recommendFinger.Node.SetActive(true);
        recommendFinger.DoFade(1f, RecommendFadeSeconds);
        Delay(RecommendHoldSeconds, () =>
        {
            if (!RemoteSettings.enable_recommend_booster_value || !recommendFinger.Node.ActiveSelf) return;
            recommendFinger.DoFade(0f, RecommendFadeSeconds).OnComplete(() => recommendFinger.Node.SetActive(false));
        });
    }

    private const float WarningDelay = 0.5f;
}
