using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Sound;
using static PopVoyage.Game.Content.TutorialValues;

namespace PopVoyage.Game.Tutorials;

/// <summary>
/// The tutorial popup: opens the level's tutorial after the start banner (a card, or a
/// highlight straight away), closes the card and starts play, and owns the finger that
/// points or demonstrates meanwhile.
/// </summary>
public sealed class UIPopupTutorial : UIPopupBase
{
    /// <summary>The card's picture, words and animation (shown instead of the picture when the entry asks).</summary>
    public Image imgHelpGame = null!;
    public Label[] txtHelpGame = [];
    public Node? tutorialAnim;

    /// <summary>Makes a finger in the scene's world, with a SkeletonAnimation; null in a scene without one.</summary>
    public Func<Node?>? fingerTemplate;

    /// <summary>The clip a highlight's finger plays.</summary>
    public string pressAnim = "";

    /// <summary>The hint hand on the card, shown when the card has waited long.</summary>
    public RectTransform? fingerUI;

    /// <summary>The finger shown now, if any.</summary>
    public Node? finger;

    /// <summary>The card's closing has begun; later taps are ignored.</summary>
    public bool clickHideHelp;

    public TutorialData? currTutorialData;

    private Tween fingerMove;

    private ILevelShooter? Shooter => PopupCtr.shooter;

    /// <summary>Opens the tutorial of level <paramref name="numberTutorial"/>, at the end of the start banner.</summary>
    public void ShowHelp(int numberTutorial)
    {
        currTutorialData = Host.Services.Get<TutorialManager>().GetTutorialData(numberTutorial);
        if (currTutorialData == null)
        {
            Host.Log.Write($"Tutorial: level {numberTutorial} has none; play starts");
            StartPlay();
            return;
        }
        if (currTutorialData.tutorialType == TutorialType.Highlight) OpenHighlight(currTutorialData);
        else
        {
            // the panel is still dark from the banner
            ShowPopup(false);
            FillCard(currTutorialData);
        }
    }

    public override void ShowPopup(bool doFadeIn)
    {
        base.ShowPopup(doFadeIn);
        PopupCtr.showPopup = UIPopupController.ShowPopup.Tutorial;
        clickHideHelp = false;
        SlideContentIn();
        if (doFadeIn) PopupCtr.FadeInPanelBG();
        Delay(HintHandAfter, () =>
        {
            if (PopupCtr.showPopup == UIPopupController.ShowPopup.Tutorial && !clickHideHelp) fingerUI?.Node.SetActive(true);
        });
    }

    public override void HidePopup(bool doFadeOut)
    {
        base.HidePopup(doFadeOut);
        SlideContentOut(() =>
        {
            if (doFadeOut) PopupCtr.FadeOutPanelBG();
            GameState.state = GameState.State.Ingame;
        });
    }

    /// <summary>The card's close button: only the first tap counts.</summary>
    public void HideHelp()
    {
        if (clickHideHelp) return;
        clickHideHelp = true;
        PlaySound(TypeAudio.Eff_ButtonClick);
        PlaySound(TypeAudio.Eff_UIPopupClose);
        SlideContentOut();
        fingerUI?.Node.SetActive(false);
        Delay(timeHidePopup, AfterCardClosed);
    }

    /// <summary>Removes the finger shown now, if any.</summary>
    public void DestroyFinger()
    {
        fingerMove.Kill();
        finger?.Destroy();
        finger = null;
    }

    /// <summary>Shows a finger at <paramref name="position"/> (world) playing <paramref name="anim"/> looping, in place of any other.</summary>
    public void CreateFinger(Vector2 position, string anim)
    {
        DestroyFinger();
        finger = fingerTemplate?.Invoke();
        if (finger == null) return;
        finger.Position = position;
        finger.GetComponent<SkeletonAnimation>()?.SetAnimation(0, anim, true);
    }

    private void OpenHighlight(TutorialData data)
    {
        PopupCtr.FadeOutPanelBG();
        Shooter?.RefillBoosterBar(BoosterFill);
        Delay(HighlightJumpDelay, () => Shooter?.JumpToGun());
        Delay(HighlightAfterBanner, () => Highlight(data, FingerOffsetAfterBanner));
    }

    private void FillCard(TutorialData data)
    {
        imgHelpGame.Node.SetActive(!data.useAnim);
        tutorialAnim?.SetActive(data.useAnim);
        if (!data.useAnim)
        {
            string path = "Tutorials/" + data.imageName;
            imgHelpGame.SpriteName = Host.Resources.TryLoadPicture(path, out _) ? path : null;
        }
        for (int i = 0; i < txtHelpGame.Length; i++)
        {
            txtHelpGame[i].Text = i < data.texts.Length ? data.texts[i] : "";
        }
    }

    private void AfterCardClosed()
    {
        var ctr = PopupCtr;
        if (ctr != null)
        {
            ctr.showPopup = UIPopupController.ShowPopup.None;
            ctr.FadeOutPanelBG();
        }
        clickHideHelp = false;
        if (!GameManager.HELP_GAME) return;
        if (currTutorialData?.highlightPoint != null)
        {
            Shooter?.JumpToGun();
            var data = currTutorialData;
            Delay(HighlightAfterCard, () => Highlight(data, FingerOffsetAfterCard));
            return;
        }
        StartPlay();
        ShowDemoFinger(currTutorialData);
    }

    private void Highlight(TutorialData data, Vector2 offset)
    {
        var manager = Host.Services.Get<TutorialManager>();
        if (data.highlightPoint == null)
        {
            Host.Log.Write($"Tutorial: level {data.level} has nothing to highlight; play starts");
            GameManager.HELP_GAME = false;
            GameState.state = GameState.State.Ingame;
            return;
        }
        manager.DoShowHighlight(data.highlightPoint, offset, data.texts.Length > 0 ? data.texts[0] : "");
    }

    // tutorial mode ends and the first bubble comes in; a level already won stays won
    private void StartPlay()
    {
        GameManager.HELP_GAME = false;
        Shooter?.JumpToGun();
        if (GameState.state != GameState.State.GameWin) GameState.state = GameState.State.Ingame;
    }

    private void ShowDemoFinger(TutorialData? data)
    {
        if (data == null || data.fingerStartPos == Vector2.Zero) return;
        CreateFinger(data.fingerStartPos, data.fingerAnim);
        if (finger == null || data.fingerEndPos == Vector2.Zero) return;
        fingerMove = finger.DoMove(data.fingerEndPos, FingerMoveSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
