using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    private RemoteSettings RemoteSettings => RemoteSettings.Of(Host);

    /// <summary>A praise is showing.</summary>
    public bool isCheering;

    /// <summary>Scene values: the praise's effect (plays when shown) and its banner; either may be missing.</summary>
    public Node? cheerEffect;
    public RectTransform? cheerObj;

    /// <summary>Scene value: the word on the praise's banner; none keeps the banner as built.</summary>
    public Label? cheerWord;

    public int ExclamationBubbleCount => exclamationBubbleCount;

    /// <summary>
    /// During every end of shot: when the shot gathered at least the remote threshold of
    /// popped and fallen bubbles, the praise plays after its pops and falls have had time
    /// (0 or 0.5 s for the match, plus 0, 0.5 or 1 s for the fall). The count starts again.
    /// </summary>
    public void CheckForPlayExclamationEffect()
    {
        bool playing = GameState.state is GameState.State.GameWin or GameState.State.GameOver;
        if (!playing && !isCheering && exclamationBubbleCount >= RemoteSettings.count_bubble_exclamation_1_value)
        {
            isCheering = true;
            int count = exclamationBubbleCount;
            Delay(PraiseDelay(shot.normalBubblesCount, shot.dropBubblesCount), () => PlayExclamation(count));
        }
        exclamationBubbleCount = 0;
    }

    /// <summary>Seconds before the praise: 0.5 when the match popped 5 or more, plus 0.5 when 1 to 9 fell or 1 when more did.</summary>
    public static float PraiseDelay(int popped, int dropped) =>
        (popped < 5 ? 0f : 0.5f) + (dropped > 9 ? 1f : dropped > 0 ? 0.5f : 0f);

    private void PlayExclamation(int count)
    {
        Host.Log.Write("Play Exclamation Effect!!!");
        cheerEffect?.SetActive(false);
        cheerEffect?.SetActive(true);
        if (count < RemoteSettings.count_bubble_exclamation_2_value)
            Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_CheerSound_1);
        else
        {
            Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_CheerSound_2);
            if (cheerWord != null) cheerWord.Text = PraiseContent.Word(count, RemoteSettings.count_bubble_exclamation_2_value);
            RaiseCheerBanner();
        }
        Delay(ShotEndValues.CheerSeconds, EndExclamation);
    }

    private void RaiseCheerBanner()
    {
        if (cheerObj == null) return;
        cheerObj.Node.SetActive(true);
        cheerObj.DoAnchorPos(ShotEndValues.CheerShownPos, ShotEndValues.CheerInSeconds).SetEase(Ease.OutBack);
        var banner = cheerObj;
        Delay(ShotEndValues.CheerInSeconds + ShotEndValues.CheerHoldSeconds, () =>
            banner.DoAnchorPos(System.Numerics.Vector2.Zero, ShotEndValues.CheerOutSeconds).SetEase(Ease.InBack));
    }

    private void EndExclamation()
    {
        cheerEffect?.SetActive(false);
        cheerObj?.Node.SetActive(false);
        isCheering = false;
    }
}
