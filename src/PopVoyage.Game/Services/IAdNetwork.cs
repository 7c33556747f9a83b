namespace PopVoyage.Game.Services;

public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>
/// An ad network as the game uses it: it makes one ad object per request. Everything runs
/// on the main thread, and every event of an ad is raised in a later frame than the call
/// that caused it (so a caller can subscribe after <see cref="IAd.Load"/>).
/// </summary>
public interface IAdNetwork
{
    IAd Create(AdKind kind, string adUnitId);
}

/// <summary>
/// One ad. Load once, then Show once: a full-screen ad is spent when it closes; a banner
/// can be hidden and shown again until destroyed. Show on an ad that is not loaded, and any
/// call after Destroy, does nothing.
/// </summary>
public interface IAd
{
    AdKind Kind { get; }

    bool IsLoaded { get; }

    /// <summary>Banner height in screen pixels while it is on screen; 0 otherwise and for other kinds.</summary>
    float HeightInPixels { get; }

    event Action? Loaded;

    /// <summary>Loading failed; the text says why ("no fill", ...).</summary>
    event Action<string>? FailedToLoad;

    /// <summary>A full-screen ad covers the game; for a banner, the player opened it.</summary>
    event Action? Opening;

    /// <summary>A full-screen ad is gone and the game is back.</summary>
    event Action? Closed;

    /// <summary>The player followed the ad out of the game.</summary>
    event Action? LeftApplication;

    /// <summary>A rewarded ad was watched to the end; raised before <see cref="Closed"/>.</summary>
    event Action? EarnedReward;

    /// <summary>The ad earned money: raised once per impression.</summary>
    event Action<AdValue>? PaidImpression;

    void Load();

    void Show();

    void Hide();

    void Destroy();
}

/// <summary>What one impression earned, in millionths of <see cref="CurrencyCode"/>.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode, AdPrecision Precision);

/// <summary>How sure the network is of a paid value; its name is what the revenue event reports.</summary>
public enum AdPrecision
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}
