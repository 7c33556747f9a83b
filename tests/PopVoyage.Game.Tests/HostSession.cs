using PopVoyage.Engine;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests;

/// <summary>What a test reads of a headless host's game: its play values and its wired objects.</summary>
internal static class HostSession
{
    public static GameSession Session(this HeadlessHost host) => GameSession.Of(host.Host);

    public static T Get<T>(this HeadlessHost host) where T : class => host.Host.Services.Get<T>();
}
