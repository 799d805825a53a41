using System.Net.NetworkInformation;

namespace TinyHavoc.Game.Services.Geo;

/// <summary>The desktop's reachability: some network interface other than the loopback is up.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public bool HasInternet => NetworkInterface.GetIsNetworkAvailable();
}
