namespace TinyHavoc.Game.Services.Geo;

/// <summary>Whether the device reports some network reachability (carrier or local network).</summary>
public interface INetworkReachability
{
    bool HasInternet { get; }
}
