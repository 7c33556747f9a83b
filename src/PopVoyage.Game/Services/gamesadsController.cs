using PopVoyage.Game.Content.Data;

namespace PopVoyage.Game.Services;

/// <summary>How a video of the second network ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>
/// The second rewarded-video network, used when the main one has none ready. It keeps one
/// video of its default placement loading; a finished or skipped video is reported to
/// <see cref="onFinish"/> and the next one is loaded.
/// </summary>
public sealed class gamesadsController
{
    public readonly string ANDROID_GAME_ID = AdUnitSettings.ANDROID_GAME_ID;

    private readonly IAdNetwork network;
    private readonly Action<ShowResult> onFinish;
    private IAd? video;
    private bool loading, earned;

    /// <summary>Registers <paramref name="onFinish"/> as the listener and starts loading the first video.</summary>
    public gamesadsController(IAdNetwork network, Action<ShowResult> onFinish)
    {
        this.network = network;
        this.onFinish = onFinish;
        LoadNext();
    }

    /// <summary>A video of the default placement is ready. Asking while none is loading starts a new request.</summary>
    public bool IsReady()
    {
        if (video is { IsLoaded: true }) return true;
        if (!loading) LoadNext();
        return false;
    }

    /// <summary>Shows the ready video of the default placement; a call with none ready reports <see cref="ShowResult.Failed"/>.</summary>
    public void Show()
    {
        if (video is not { IsLoaded: true } ready)
        {
            onFinish(ShowResult.Failed);
            return;
        }
        earned = false;
        ready.Show();
    }

    private void LoadNext()
    {
        var ad = network.Create(AdKind.Rewarded, AdUnitSettings.SECOND_NETWORK_PLACEMENT);
        video = ad;
        loading = true;
        ad.Loaded += () => loading = false;
        ad.FailedToLoad += _ => loading = false;
        ad.EarnedReward += () => earned = true;
        ad.Closed += () =>
        {
            LoadNext();
            onFinish(earned ? ShowResult.Finished : ShowResult.Skipped);
        };
        ad.Load();
    }
}
