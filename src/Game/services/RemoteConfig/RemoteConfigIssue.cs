namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>What a remote-configuration issue report carries: the application's version and every value that fell back.</summary>
public sealed record RemoteConfigIssue(string ApplicationVersion, IReadOnlyList<AffectedParameter> AffectedParameters);
