using System.Globalization;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content.Data;

namespace PopVoyage.Game.Services;

/// <summary>
/// The full-screen card of a house interstitial or rewarded video. Its countdown runs in
/// real time; at zero the card closes itself and the ad counts as watched to the end. The
/// close button (or <see cref="CloseEarly"/>) ends it at once without that.
/// </summary>
public sealed class HouseAdCard : Component
{
    // Names and texts made once, so the countdown allocates nothing per frame.
    private static readonly string[] ringSprites =
        Enumerable.Range(0, HouseAdValues.RING_STEPS + 1).Select(i => "ads_ring_" + i.ToString("00", CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] secondTexts =
        Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    private HouseAd? ad;
    private float total;
    private int shownStep = -1;
    private int shownSecond = -1;

    internal Image ring = null!;
    internal Label seconds = null!;
    internal Node rewardHint = null!;
    /// <summary>The tip the card shows.</summary>
    public Label tipText = null!;

    /// <summary>Closes an interstitial card at once; a rewarded card has none (closing it early forfeits the reward).</summary>
    public Node gotIt = null!;

    public bool IsOpen => ad != null;

    /// <summary>The kind of the ad on the card; only meaningful while <see cref="IsOpen"/>.</summary>
    public AdKind Kind => ad?.Kind ?? AdKind.Interstitial;

    /// <summary>Real seconds until the card closes itself.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>The close button: the ad ends now, unwatched.</summary>
    public void CloseEarly() => Finish(watchedToEnd: false);

    internal void Open(HouseAd next, float seconds)
    {
        if (ad != null) Finish(watchedToEnd: false);
        ad = next;
        total = SecondsLeft = seconds;
        shownStep = shownSecond = -1;
        rewardHint.SetActive(next.Kind == AdKind.Rewarded);
        gotIt.SetActive(next.Kind != AdKind.Rewarded);
        tipText.Text = HouseTips.Of(Host).Next();
        Node.SetActive(true);
        ShowCountdown();
        Delay(0f, next.RaiseOpening, unscaled: true);
    }

    /// <summary>The ad was destroyed while on the card: it goes without events.</summary>
    internal void Dismiss(HouseAd gone)
    {
        if (ad != gone) return;
        ad = null;
        Node.SetActive(false);
    }

    protected override void Update()
    {
        if (ad == null) return;
        SecondsLeft = MathF.Max(0f, SecondsLeft - Time.UnscaledDeltaTime);
        ShowCountdown();
        if (SecondsLeft <= 0f) Finish(watchedToEnd: true);
    }

    private void ShowCountdown()
    {
        int step = Math.Clamp((int)MathF.Round((1f - SecondsLeft / total) * HouseAdValues.RING_STEPS), 0, HouseAdValues.RING_STEPS);
        if (step != shownStep) ring.SpriteName = ringSprites[shownStep = step];
        int second = Math.Min((int)MathF.Ceiling(SecondsLeft), secondTexts.Length - 1);
        if (second != shownSecond) seconds.Text = secondTexts[shownSecond = second];
    }

    private void Finish(bool watchedToEnd)
    {
        if (ad is not { } ending) return;
        ad = null;
        Node.SetActive(false);
        ending.Finish(watchedToEnd);
    }
}
