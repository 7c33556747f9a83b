using PopVoyage.Game.Content.Data;

namespace PopVoyage.Game.Services;

/// <summary>
/// One ad of the house network. A request answers after <see cref="HouseAdValues.LOAD_SECONDS"/>
/// of real time: loaded when the network has fill, else "no fill". Its events are raised
/// from delayed calls or the card's own frames, never inside the call that caused them.
/// </summary>
internal sealed class HouseAd(HouseAdNetwork network, AdKind kind, string adUnitId) : IAd
{
    private enum State { Idle, Loading, Loaded, Showing, Spent, Destroyed }

    private State state;

    public AdKind Kind => kind;

    public string AdUnitId => adUnitId;

    public bool IsLoaded => state == State.Loaded || (kind == AdKind.Banner && state == State.Showing);

    public float HeightInPixels => kind == AdKind.Banner && state == State.Showing ? network.BannerHeightInPixels : 0f;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeftApplication;
    public event Action? EarnedReward;
    public event Action<AdValue>? PaidImpression;

    public void Load()
    {
        if (state != State.Idle) return;
        state = State.Loading;
        network.Later(HouseAdValues.LOAD_SECONDS, Answer);
    }

    public void Show()
    {
        if (state != State.Loaded) return;
        state = State.Showing;
        if (kind == AdKind.Banner) network.ShowBanner(this);
        else network.OpenCard(this);
        network.Later(0f, () => PaidImpression?.Invoke(new AdValue(HouseAdValues.IMPRESSION_MICROS, HouseAdValues.CURRENCY, AdPrecision.PublisherProvided)));
    }

    public void Hide()
    {
        if (kind != AdKind.Banner || state != State.Showing) return;
        state = State.Loaded;
        network.HideBanner(this);
    }

    public void Destroy()
    {
        if (state == State.Destroyed) return;
        if (kind == AdKind.Banner) network.HideBanner(this);
        else if (state == State.Showing) network.CloseCard(this);
        state = State.Destroyed;
    }

    /// <summary>The card is up: the game is covered.</summary>
    internal void RaiseOpening() => Opening?.Invoke();

    /// <summary>The player tapped the ad's call to action.</summary>
    internal void RaiseLeftApplication() => LeftApplication?.Invoke();

    /// <summary>The card went away; <paramref name="watchedToEnd"/> when its countdown ran out rather than being closed early.</summary>
    internal void Finish(bool watchedToEnd)
    {
        if (state != State.Showing) return;
        state = State.Spent;
        if (watchedToEnd && kind == AdKind.Rewarded) EarnedReward?.Invoke();
        Closed?.Invoke();
    }

    private void Answer()
    {
        if (state != State.Loading) return;
        if (network.Fill)
        {
            state = State.Loaded;
            Loaded?.Invoke();
        }
        else
        {
            state = State.Idle;
            FailedToLoad?.Invoke("no fill");
        }
    }
}
