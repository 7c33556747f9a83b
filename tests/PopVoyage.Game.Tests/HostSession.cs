using System.Diagnostics;
using PopVoyage.Engine;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests;

/// <summary>What a test reads of a headless host's game: its play values and its wired objects.</summary>
internal static class HostSession
{
    public static GameSession Session(this HeadlessHost host) => GameSession.Of(host.Host);

    public static RemoteSettings Remote(this HeadlessHost host) => RemoteSettings.Of(host.Host);

    public static RunAnalytics RunAnalytics(this HeadlessHost host) => Game.Services.RunAnalytics.Of(host.Host);

    public static T Get<T>(this HeadlessHost host) where T : class => host.Host.Services.Get<T>();

    /// <summary>
    /// Steps frames until the host's remote fetch has been applied. The fetch runs on the thread
    /// pool, which the tests running beside this one may keep busy, so frames are stepped with a
    /// short real pause between them, for up to thirty seconds.
    /// </summary>
    public static void SettleFetch(this HeadlessHost host)
    {
        var controller = host.Get<FireBaseController>();
        var waited = Stopwatch.StartNew();
        while (controller.IsFetching && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.Step();
            Thread.Sleep(1);
        }
        Assert.False(controller.IsFetching, "the fetch never finished");
    }
}
