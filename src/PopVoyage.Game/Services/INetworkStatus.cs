using System.Net.NetworkInformation;

namespace PopVoyage.Game.Services;

/// <summary>Whether the internet may be reachable (a network other than the loopback is up).</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}

/// <summary>The machine's network interfaces.</summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    public static readonly SystemNetworkStatus Instance = new();

    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}
