namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>The installations service: one id per installation of the game, the same on every launch.</summary>
public interface IInstallations
{
    /// <summary>This installation's id (its token), made on the first request.</summary>
    string RequestToken();
}
