namespace TinyHavoc.Game.Framework.Settings;

/// <summary>The settings module's stored record; the switches' values live in the user's record.</summary>
public sealed record Data;
