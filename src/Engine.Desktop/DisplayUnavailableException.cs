namespace TinyHavoc.Engine.Desktop;

/// <summary>The window could not open: there is no display to open it on.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
