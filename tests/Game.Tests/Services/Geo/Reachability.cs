using TinyHavoc.Game.Services.Geo;

namespace TinyHavoc.Game.Tests.Services.Geo;

/// <summary>A device whose network reachability the test decides.</summary>
internal sealed class Reachability(bool hasInternet) : INetworkReachability
{
    public bool HasInternet => hasInternet;
}
