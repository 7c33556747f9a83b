using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Content.TutorialValues;

namespace PopVoyage.Game.Tutorials;

/// <summary>
/// The game scene's tutorials: the list of levels that teach, and the highlight, which
/// darkens the screen but for one point until the player does what it shows. The
/// darkening lives in world space on the "UI" layer, so it follows the point and covers
/// the canvas too.
/// </summary>
public sealed class TutorialManager : GameComponent
{
    public TutorialData[] tutorialDatas = [];

    /// <summary>The darkening; visible while a highlight is up.</summary>
    public Node tutorialMasking = null!;

    /// <summary>The cut-out, scaled around the highlighted point.</summary>
    public Node highlightMask = null!;

    /// <summary>The highlight's words, above its point.</summary>
    public TextRenderer? highlightText;

    public UIPopupTutorial? popupTutorial;

    /// <summary>The cut-out is closing in on its point; all input waits.</summary>
    public bool onHighlightAnim;

    private Tween cutout;

    protected override void Awake() => Host.Services.Put(this);

    protected override void OnDestroy()
    {
        Host.Services.Remove(this);
    }

    /// <summary>The first entry for <paramref name="level"/>, or null when the level does not teach.</summary>
    public TutorialData? GetTutorialData(int level)
    {
        foreach (var data in tutorialDatas)
            if (data.level == level) return data;
        return null;
    }

    /// <summary>
    /// Closes the cut-out on <paramref name="target"/> in 1 s (input waits meanwhile), then
    /// shows the pressing finger at the target minus <paramref name="offset"/> (world units).
    /// </summary>
    public void DoShowHighlight(Node target, Vector2 offset, string text) => StartRoutine(ShowHighlight(target, offset, text));

    private IEnumerator<Wait> ShowHighlight(Node target, Vector2 offset, string text)
    {
        onHighlightAnim = true;
        var point = target.Position;
        highlightMask.Position = point;
        highlightMask.LocalScale = new Vector2(CutoutOpenScale);
        yield return Wait.EndOfFrame;
        tutorialMasking.SetActive(true);
        if (highlightText != null)
        {
            highlightText.Text = text;
            highlightText.Node.Position = point + HighlightTextOffset;
            highlightText.Node.SetActive(text.Length > 0);
        }
        cutout.Kill();
        cutout = highlightMask.DoScale(CutoutClosedScale, CutoutSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            onHighlightAnim = false;
            popupTutorial?.CreateFinger(point - offset, popupTutorial.pressAnim);
        });
    }

    /// <summary>
    /// Ends a highlight and with it tutorial mode: play starts, the finger goes, the cut-out
    /// opens again in 1 s and the darkening hides. Nothing unless a highlight is up.
    /// </summary>
    public void HideHighlight()
    {
        if (!tutorialMasking.ActiveSelf) return;
        GameManager.HELP_GAME = false;
        GameState.state = GameState.State.Ingame;
        popupTutorial?.DestroyFinger();
        highlightText?.Node.SetActive(false);
        cutout.Kill();
        cutout = highlightMask.DoScale(CutoutOpenScale, CutoutSeconds).SetEase(Ease.Linear)
            .OnComplete(() => tutorialMasking.SetActive(false));
    }
}
