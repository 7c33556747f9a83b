namespace PopVoyage.Game.Services;

/// <summary>
/// The analytics of one host's run: the service's sink, once <see cref="FireBaseController"/>
/// has started it, the gate that holds every event back until then, and the run's level
/// counts, reported when the run ends.
/// </summary>
public sealed class RunAnalytics
{
    private IAnalytics sink = NullAnalytics.Instance;

    public RunAnalytics() => Events = new GatedAnalytics(this);

    /// <summary>The analytics of <paramref name="host"/>; plain values, so the first reader makes them.</summary>
    public static RunAnalytics Of(Engine.Host host) => host.Services.GetOrAdd(static () => new RunAnalytics());

    /// <summary>Analytics ready: every gated event is dropped while false.</summary>
    public bool finishInitFirebase;

    /// <summary>Levels started, won and lost in this run; raised by the screens that count them, never stored.</summary>
    public int countPlay, countPlayWin, countPlayLose;

    /// <summary>
    /// The gated analytics as an <see cref="IAnalytics"/>, for components that take one:
    /// drops every event while <see cref="finishInitFirebase"/> is false.
    /// </summary>
    public IAnalytics Events { get; }

    /// <summary>
    /// The analytics as the services give it, without the gate: the ad network's revenue
    /// reports (<see cref="AnalyticsEvents.PaidAdImpression"/>) go out even before
    /// analytics is ready. Drops everything when there are no services.
    /// </summary>
    public IAnalytics UngatedEvents => sink;

    /// <summary>The service's analytics is ready: events go to <paramref name="analytics"/>.</summary>
    public void Open(IAnalytics analytics)
    {
        sink = analytics;
        finishInitFirebase = true;
    }

    /// <summary>Events from now on have nowhere to go.</summary>
    public void Close()
    {
        finishInitFirebase = false;
        sink = NullAnalytics.Instance;
    }

    private sealed class GatedAnalytics(RunAnalytics run) : IAnalytics
    {
        public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
        {
            if (run.finishInitFirebase) run.sink.LogEvent(name, parameters);
        }
    }
}
