using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;

namespace PopVoyage.Game.Services;

/// <summary>The outside services the run's controller talks to: where events go and where remote values come from.</summary>
public sealed record FireBaseServices(IAnalytics Analytics, RemoteConfigService RemoteConfig)
{
    /// <summary>
    /// The desktop's services: events appended to the analytics file in
    /// <paramref name="dataDir"/>, remote values from <paramref name="remoteLocation"/> (a file
    /// path or http(s) address; null for none). A location that cannot be used is logged
    /// and the run goes on without one, on the stored and built-in values.
    /// </summary>
    public static FireBaseServices ForDesktop(string dataDir, string? remoteLocation, IClock clock, ILog log)
    {
        IRemoteSource? source = null;
        if (remoteLocation != null)
        {
            (source, string? error) = RemoteSource.From(remoteLocation);
            if (error != null) log.Write($"Remote config: {error}; using the stored and built-in values");
        }
        return new FireBaseServices(new AnalyticsLog(dataDir, clock, log), new RemoteConfigService(source, log));
    }
}

/// <summary>The result of the services' availability check at start.</summary>
public enum DependencyStatus
{
    Available = 0,
    Unavailable = 1,
}
