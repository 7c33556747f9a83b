using System.Globalization;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Content.PopupValues;

namespace PopVoyage.Game.Popups;

/// <summary>The level start: the goal banner, then play begins and the map boosters bought for the level apply.</summary>
public sealed partial class UIPopupController
{
    public RectTransform startGamePopup = null!;

    /// <summary>The goal's icon (figure over its bubble) and count on the banner.</summary>
    public Image targetImg = null!, targetImgBackdrop = null!;
    public Label targetCount = null!;

    /// <summary>The goal in words under its icon.</summary>
    public Label? targetWords;

    /// <summary>
    /// Called when the board's opening move ends. The banner slides in with the goal,
    /// holds 1.25 s and leaves; then the tutorial opens on tutorial levels, otherwise play
    /// begins 1.5 s later; 0.5 s after the banner has gone (1 s from level 16 on, whose
    /// booster bar starts full) the map boosters apply in the order they were bought.
    /// </summary>
    public void ShowStartGame()
    {
        PlaySound(TypeAudio.Eff_UIStartGame);
        durationPlay = Host.Time.UnscaledTime;
        var hud = Host.Services.Get<UITopController>();
        targetImgBackdrop.SpriteName = hud.targetIconBackdrop.SpriteName;
        targetImg.SpriteName = hud.targetIcon.SpriteName;
        targetCount.Text = "X" + GameManager.countTarget.ToString(CultureInfo.InvariantCulture);
        if (targetWords != null) targetWords.Text = Content.HudValues.GoalWords(GameManager.eMode);

        startGamePopup.AnchoredPosition = BannerBelow;
        startGamePopup.Node.SetActive(true);
        FadeInPanelBG();
        startGamePopup.DoAnchorPos(BannerShown, BannerInSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => Delay(BannerHoldSeconds, HideStartBanner));
    }

    private void HideStartBanner()
    {
        PlaySound(TypeAudio.Eff_UIPopupClose);
        shooter?.StartIdleMidAnimation();
        startGamePopup.DoAnchorPos(BannerAbove, BannerOutSeconds).SetEase(Ease.InBack).OnComplete(BeginPlay);
    }

    private void BeginPlay()
    {
        startGamePopup.Node.SetActive(false);
        float delayTime = 0f;
        if (GameManager.HELP_GAME)
        {
            onShowHelp?.Invoke(PlayerData.CurrentLevel);
        }
        else
        {
            FadeOutPanelBG();
            if (PlayerData.CurrentLevel > BoosterBarFullAbove)
            {
                shooter?.RefillBoosterBar(BoosterBarFullAbove);
                delayTime += BoosterBarDelay;
            }
            shooter?.UpdateNewBullet();
            Delay(PlayAfterBannerSeconds, () => GameState.state = GameState.State.Ingame);
        }
        Delay(delayTime + MapBoosterDelay, () => ApplyMapBoosters(delayTime));
    }

    private void ApplyMapBoosters(float delayTime)
    {
        foreach (var booster in PlayerData.currentMapBoosters)
        {
            if (booster == MapBoosterType.BonusSwap) shooter?.ActiveSecondPreloadBubble();
            else if (booster == MapBoosterType.BonusMove) StartMapMoveBonus(delayTime);
        }
        PlayerData.currentMapBoosters.Clear();
    }

    private void StartMapMoveBonus(float delayTime)
    {
        var effect = StartMoveBonusEffect();
        PlaySound(TypeAudio.Eff_MapBooster);
        Delay(delayTime + MoveBonusGrantSeconds, () =>
        {
            shooter?.GrantMoves(GameDefine.MAP_BONUS_MOVE);
            GameState.state = GameState.State.Ingame;
            Delay(MoveBonusReturnSeconds, () => Host.Services.Get<PoolObj>().SetObj(effect));
        });
    }

    /// <summary>The extra-moves effect from the pool, flying from above the launcher to the first queue slot; null without a pool.</summary>
    private Node? StartMoveBonusEffect()
    {
        var effect = Host.Services.Get<PoolObj>().GetObj(PoolItem.MoveBonusEffect);
        if (effect == null) return null;
        effect.Position = MoveBonusStart;
        effect.GetComponent<MoveBonus>()?.StartEffect(shooter?.FirstSlotPosition ?? MoveBonusStart);
        return effect;
    }
}
