namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>One remote value that did not parse: its key, the text received, and the text of the value applied instead.</summary>
public sealed record AffectedParameter(string ParameterName, string ReceivedValue, string AppliedValue);
