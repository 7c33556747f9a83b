using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Level;
using PopVoyage.Game.Loading;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Content.PopupValues;

namespace PopVoyage.Game.Popups;

/// <summary>
/// The popup switchboard of the game scene: the dimming panel and the popups by kind, and
/// the sequences around them: the level start (UIPopupController.Start.cs), the low-moves
/// warning (.Warning.cs), the win (.Win.cs) and the loss (.Lose.cs). Its references are
/// scene settings (PopupBuilder); the collaborators outside the UI come in as
/// <see cref="shooter"/>, <see cref="ads"/>, <see cref="onShowHelp"/> and
/// <see cref="loadScene"/>, each skipped while unset.
/// </summary>
public sealed partial class UIPopupController : GameComponent
{
    private RemoteSettings RemoteSettings => RemoteSettings.Of(Host);

    /// <summary>The kinds of popup, also their index in <see cref="uiPopupBases"/>.</summary>
    public enum ShowPopup
    {
        None = -1,
        Tutorial = 0,
        QuitLevel = 1,
        Lose = 2,
        Win = 3,
        Rate = 4,
        Settings = 5,
    }

    public Node panelPopup = null!;
    public Image panelPopupImg = null!;

    /// <summary>The popups by kind; a kind the scene does not have stays null.</summary>
    public UIPopupBase?[] uiPopupBases = new UIPopupBase?[6];

    /// <summary>The kind open now, written by each popup as it opens.</summary>
    public ShowPopup showPopup = ShowPopup.None;

    /// <summary>Which settings button led to the quit popup (replay or home).</summary>
    public bool isReplaySetting, isHomeSetting;

    /// <summary>The level was ended by force rather than by running out of moves.</summary>
    public bool forceGameOver;

    /// <summary>The out-of-moves offer has been used in this level.</summary>
    public bool getRetryReward;

    public bool alreadyShowWarning, openLoseAds, alreadyShowRecommend, gameWin;

    /// <summary>Unscaled seconds at the level start, for the play-time statistics.</summary>
    public double durationPlay;

    public ILevelShooter? shooter;
    public IBoardFinish? board;
    public IPopupAds? ads;

    /// <summary>Where the level's events go: the run's gated analytics, set by the builder, unless a test swaps it.</summary>
    public IAnalytics analytics = NullAnalytics.Instance;

    /// <summary>Opens the tutorial of the given level (tutorial levels, after the start banner).</summary>
    public Action<int>? onShowHelp;

    /// <summary>Leaves the level for the named scene: through the loading screen when the run has one, else straight.</summary>
    public Action<string>? loadScene;

    /// <summary>Plays a sound; the sound manager's unless a test records them.</summary>
    public Action<TypeAudio>? playSound;

    private Tween panelFade;

    protected override void Awake()
    {
        Host.Services.Put(this);
        loadScene ??= name => LoadingManager.Open(Host, name);
    }

    protected override void OnDestroy()
    {
        Host.Services.Remove(this);
    }

    /// <summary>The popup of <paramref name="kind"/>; null for None or a kind the scene lacks.</summary>
    public UIPopupBase? GetPopup(ShowPopup kind) =>
        (int)kind >= 0 && (int)kind < uiPopupBases.Length ? uiPopupBases[(int)kind] : null;

    public T? GetPopup<T>(ShowPopup kind) where T : UIPopupBase => GetPopup(kind) as T;

    public void DoShowPopup(ShowPopup kind, bool doFadeIn) => GetPopup(kind)?.ShowPopup(doFadeIn);

    /// <summary>Opens the popup at <paramref name="index"/> with the panel fading in (for buttons).</summary>
    public void DoShowPopup(int index) => DoShowPopup((ShowPopup)index, true);

    public void DoHidePopup(ShowPopup kind, bool doFadeOut) => GetPopup(kind)?.HidePopup(doFadeOut);

    /// <summary>Shows the panel clear and darkens it to half in 0.35 s.</summary>
    public void FadeInPanelBG()
    {
        SetPanelAlpha(0f);
        panelPopup.SetActive(true);
        panelFade.Kill();
        panelFade = panelPopupImg.DoFade(PanelAlpha, PanelFadeSeconds);
    }

    /// <summary>Clears the panel in 0.35 s, then hides it.</summary>
    public void FadeOutPanelBG()
    {
        panelFade.Kill();
        panelFade = panelPopupImg.DoFade(0f, PanelFadeSeconds).OnComplete(() => panelPopup.SetActive(false));
    }

    /// <summary>Shows the panel as it stands (a popup opened over another keeps its darkness).</summary>
    public void ShowPanel() => panelPopup.SetActive(true);

    public void HidePanel()
    {
        panelFade.Kill();
        panelPopup.SetActive(false);
    }

    public void PlaySound(TypeAudio type)
    {
        if (playSound != null) playSound(type);
        else Host.Services.Get<SoundManager>().PlaySound(type);
    }

    private void SetPanelAlpha(float alpha)
    {
        var color = panelPopupImg.Color;
        panelPopupImg.Color = color with { A = alpha };
    }
}
