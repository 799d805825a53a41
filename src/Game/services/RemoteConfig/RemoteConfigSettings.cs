namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>What the application gives remote configuration at launch; the game's boot binds it in the project container.</summary>
public sealed record RemoteConfigSettings
{
    public static RemoteConfigSettings Default { get; } = new();

    /// <summary>The address of the remote values given at launch (a command-line option), in place of <see cref="FirebaseConfig.ServiceAddress"/>; null keeps that.</summary>
    public string? Address { get; init; }

    /// <summary>The application's version, as the issue reports name it.</summary>
    public string ApplicationVersion { get; init; } = "0.0.0";
}
