using PopVoyage.Engine.Animation;
using PopVoyage.Game.Core;
using PopVoyage.Game.Loading;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Content.SelectLevelValues;

namespace PopVoyage.Game.Map;

public sealed partial class UISelectLevelController
{
    /// <summary>
    /// Opens the level popup for level <paramref name="numberLevel"/> (1-based), making it the
    /// current level and emptying the map boosters: a booster not carried into a level is lost.
    /// </summary>
    public void ShowPopupSelectLevel(int numberLevel, bool doFadeIn)
    {
        if (showPopup == ShowPopup.SelectLevel) return;
        delayShowFinger?.Cancel();
        tutFinger?.Node.SetActive(false);
        showPopup = ShowPopup.SelectLevel;
        if (levelNumberTxt != null) levelNumberTxt.Text = "Level " + numberLevel;
        if (goalTxt != null) goalTxt.Text = GoalOf(numberLevel);
        ShowStars(PlayerData.GetNumberStar(numberLevel));
        PlayerData.currentMapBoosters.Clear();
        PlayerData.CurrentLevel = numberLevel;

        chestObj?.SetActive(true);
        bool hasChest = numberLevel >= GameDefine.MAP_BOOSTER_LEVEL;
        chestLocked?.SetActive(!hasChest);
        chestButton?.SetActive(hasChest);
        adsIcon?.SetActive(hasChest);
        if (numberLevel == GameDefine.MAP_BOOSTER_LEVEL) ShowFinger(1);

        if (doFadeIn) FadeInPanel();
        Sound(TypeAudio.Eff_UIPopupOpen);
        SlideIn(popupSelectLevel);

        if (chestAnim != null)
        {
            if (hasChest) chestAnim.SetAnimation(0, chestAnimNames[0], loop: true);
            else
            {
                chestAnim.State.ClearTracks();
                chestAnim.Skeleton.SetToSetupPose();
            }
        }
        delayShowFinger = DelayCancellable(FingerHintDelay, () =>
        {
            if (showPopup == ShowPopup.SelectLevel && !isHiding && tutFinger is { Node.ActiveSelf: false }) ShowFinger(0);
        });
        isHiding = false;
    }

    /// <summary>Slides the level popup out; after it, the popup is closed and the chest's gifts are put away.</summary>
    public void HidePopupSelectLevel(bool doFadeOut)
    {
        if (isHiding) return;
        HideFinger();
        isHiding = true;
        SlideOut(popupSelectLevel);
        Sound(TypeAudio.Eff_ButtonClick);
        Sound(TypeAudio.Eff_UIPopupClose);
        Delay(timeHidePopup, () =>
        {
            isHiding = false;
            fromPopupPlay = false;
            showPopup = ShowPopup.None;
            popupSelectLevel?.Node.SetActive(false);
            if (doFadeOut) FadeOutPanel();
            foreach (var gift in chestGifts) gift?.Node.SetActive(false);
        });
    }

    /// <summary>Plays the current level, or, without lives, offers the refill instead.</summary>
    public void PlayButtonClick()
    {
        if (isHiding) return;
        if (PlayerData.GetLives() <= 0)
        {
            HidePopupSelectLevel(false);
            Delay(timeHidePopup, () =>
            {
                AddLive(true);
                fromPopupPlay = true;
            });
            return;
        }
        HidePopupSelectLevel(true);
        Delay(timeHidePopup, () =>
        {
            Host.Services.Get<SoundManager>().StopSound(TypeAudio.BG_SelectLevel);
            if (Host.Services.Find<LoadingManager>() is { } loading) loading.LoadScene(GameManager.SCENE_MAINSCENE);
            else Host.Scenes.LoadScene(GameManager.SCENE_MAINSCENE);
        });
    }

    private void ShowStars(int stars)
    {
        for (int i = 0; i < starImages.Length; i++)
            starImages[i].SpriteName = stars >= i + 1 ? "ui_star" : "ui_star_empty";
    }

    private void ShowFinger(int position)
    {
        if (tutFinger == null) return;
        tutFinger.AnchoredPosition = fingerPos[position];
        tutFinger.Node.SetActive(true);
    }

    private void HideFinger()
    {
        if (tutFinger is { Node.ActiveSelf: true }) tutFinger.Node.SetActive(false);
    }

    private void Sound(TypeAudio sound) => Host.Services.Get<SoundManager>().PlaySound(sound);

    // read from the level's own file, so the popup says what this level asks; nothing for a level that cannot be read
    private string GoalOf(int numberLevel) =>
        new MapLoader(Host.Resources, Host.Log).GetMap(numberLevel - 1) is { } map
            ? Content.HudValues.GoalWords(MapData.ModeForTarget(map.nameTarget))
            : "";
}
