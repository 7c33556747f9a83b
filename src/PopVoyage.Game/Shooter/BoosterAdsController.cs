using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tutorials;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The booster bar beside the launcher, from level INGAME_BOOSTER_LEVEL on: every landed
/// shot fills it a step; full, it has the helper show a random booster, which a tap
/// (after a rewarded video or an interstitial when one is there) hands to the launcher.
/// </summary>
public sealed class BoosterAdsController : GameComponent
{
    private RemoteSettings RemoteSettings => RemoteSettings.Of(Host);

    /// <summary>Scene values: the helper, the node whose local x shows the fill, the bar itself.</summary>
    public BoosterCharController? subCharCtr;
    public Node? refillBoostMask;
    public Node? boosterMana;

    /// <summary>Local x of the mask when the bar is empty and when it is full.</summary>
    public float emptyPos = BoosterValues.EmptyPos, fullPos = BoosterValues.FullPos;

    /// <summary>Local x the mask moves per step.</summary>
    public float stepPos;

    /// <summary>Steps filled, 0 to REFILL_BOOSTER_NUM.</summary>
    public float currentRefillNum;

    /// <summary>The mask's local position when the scene started.</summary>
    public System.Numerics.Vector2 vRefillBoostMask;

    public BulletType currentBoosterType = BulletType.Fireball;

    /// <summary>The bar is full and its booster not used yet.</summary>
    public bool boosterReady;

    /// <summary>The bar was filled by a tutorial: its booster comes without an advertisement.</summary>
    public bool inTutorialLevel;

    private bool HasBar => PlayerData.CurrentLevel >= GameDefine.INGAME_BOOSTER_LEVEL;

    protected override void Awake() => Host.Services.GetOrAdd(() => this);

    protected override void OnDestroy()
    {
        Host.Services.Remove(this);
    }

    protected override void Start()
    {
        stepPos = (fullPos - emptyPos) / GameDefine.REFILL_BOOSTER_NUM;
        if (refillBoostMask != null) vRefillBoostMask = refillBoostMask.LocalPosition;
        subCharCtr?.Node.SetActive(HasBar);
        boosterMana?.SetActive(HasBar);
    }

    /// <summary>
    /// Adds <paramref name="numRefill"/> steps, never past full; nothing below the booster
    /// level. Reaching full with no booster ready equips one.
    /// </summary>
    public void RefillBoosterBar(int numRefill)
    {
        if (!HasBar) return;
        if (GameManager.HELP_GAME) inTutorialLevel = true;
        currentRefillNum = Math.Min(currentRefillNum + numRefill, GameDefine.REFILL_BOOSTER_NUM);
        MoveMask(emptyPos + currentRefillNum * stepPos);
        if (currentRefillNum == GameDefine.REFILL_BOOSTER_NUM && !boosterReady) Equip();
    }

    private void Equip()
    {
        subCharCtr?.AppearItem();
        boosterReady = true;
        Delay(BoosterValues.DrawBoosterSeconds, () =>
        {
            currentBoosterType = DrawBooster();
            subCharCtr?.HoldBooster(BoosterValues.Visual(currentBoosterType));
        });
    }

    // The first booster level always teaches the fireball.
    private BulletType DrawBooster()
    {
        int level = PlayerData.CurrentLevel;
        if (level == GameDefine.INGAME_BOOSTER_LEVEL) return BulletType.Fireball;
        return Host.Random.Range(1, 4) switch
        {
            1 => level == BoosterValues.NoRainbowLevel ? BulletType.Fireball : BulletType.Rainbow,
            2 => BulletType.Shuriken,
            _ => BulletType.Fireball,
        };
    }

    /// <summary>
    /// The player tapped the helper. Only a held booster, while the helper is not cheering,
    /// is handed over: after a rewarded video when the remote setting asks for one and one
    /// is loaded, else after an interstitial when one is loaded, else (and in tutorials) at once.
    /// </summary>
    public void UseAdsBooster()
    {
        if (!boosterReady || subCharCtr is not { inUse: true, isCheering: false }) return;
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_ButtonClick);
        RunAnalytics.Of(Host).Events.WatchAdsForBooster();
        var ads = Host.Services.Find<Tovi_AdManager>();
        if (GameManager.HELP_GAME || inTutorialLevel || ads == null) CBUseAdsBooster();
        else if (RemoteSettings.rewarded_ad_booster_click_value && ads.IsVideoLoaded())
        {
            GameManager.showRewardBoosterInGame = true;
            ads.ShowVideo(BoosterValues.AdPlacement, CBUseAdsBooster, null);
        }
        else if (ads.IsInterstitialLoaded()) ads.ShowIntertitial(true, CBUseAdsBooster, BoosterValues.AdPlacement);
        else CBUseAdsBooster();
    }

    /// <summary>The hand-over: the bar empties and the helper throws its booster into the launcher.</summary>
    public void CBUseAdsBooster()
    {
        boosterReady = false;
        currentRefillNum = 0;
        MoveMask(emptyPos);
        subCharCtr?.ThrowBallToGun(currentBoosterType);
        // the booster lesson ends with the booster it taught
        if (GameManager.HELP_GAME) Host.Services.Get<TutorialManager>().HideHighlight();
    }

    private void MoveMask(float x)
    {
        if (refillBoostMask == null) return;
        refillBoostMask.DoKill();
        refillBoostMask.DoLocalMove(new System.Numerics.Vector2(x, vRefillBoostMask.Y), BoosterValues.MaskMoveSeconds);
    }
}
