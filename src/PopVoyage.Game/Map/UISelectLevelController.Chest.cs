using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Content.SelectLevelValues;

namespace PopVoyage.Game.Map;

public sealed partial class UISelectLevelController
{
    public const string ChestPlacement = "OpenChest_SelectLevel";

    /// <summary>
    /// The chest tapped: once per opening of the popup. At the first booster level it opens
    /// free; later it costs a rewarded video when one is ready (if the remote switch wants
    /// it), else a forced interstitial when one is loaded, else nothing.
    /// </summary>
    public void OpenChest()
    {
        if (isChestOpenning || AnyGiftShown()) return;
        if (PlayerData.CurrentLevel != GameDefine.MAP_BOOSTER_LEVEL)
        {
            if (RemoteSettings.rewarded_ad_booster_openchest_value && ads.IsVideoLoaded())
            {
                // the chest opens when the advertising layer grants the reward
                GameManager.showRewardBoosterInGame = true;
                ads.ShowVideo(ChestPlacement, OpenBoostChest);
                return;
            }
            if (ads.IsInterstitialLoaded())
            {
                ads.ShowIntertitial(true, OpenBoostChest, ChestPlacement);
                return;
            }
        }
        OpenBoostChest();
    }

    /// <summary>Opens the chest and grants one map booster at random, appended to <see cref="PlayerData.currentMapBoosters"/>.</summary>
    public void OpenBoostChest()
    {
        if (PlayerData.CurrentLevel == GameDefine.MAP_BOOSTER_LEVEL) HideFinger();
        if (AnyGiftShown()) return;
        isChestOpenning = true;
        chestAnim?.SetAnimation(0, chestAnimNames[1], loop: false);
        var booster = Host.Random.Range(0, 2) == 1 ? MapBoosterType.BonusSwap : MapBoosterType.BonusMove;
        PlayerData.currentMapBoosters.Add(booster);
        var gift = chestGifts[booster == MapBoosterType.BonusSwap ? 0 : 1];
        Sound(TypeAudio.Eff_OpenChest);
        Delay(GiftShowDelay, () =>
        {
            if (gift == null) return;
            gift.Node.SetActive(true);
            gift.DoAnchorPosY(gift.AnchoredPosition.Y + GiftRise, GiftRiseSeconds).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        });
        Delay(ChestOpenedDelay, () =>
        {
            chestAnim?.SetAnimation(0, chestAnimNames[2], loop: true);
            isChestOpenning = false;
        });
    }

    private bool AnyGiftShown()
    {
        foreach (var gift in chestGifts)
            if (gift is { Node.ActiveSelf: true }) return true;
        return false;
    }
}
