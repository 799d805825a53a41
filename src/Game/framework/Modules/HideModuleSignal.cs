namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Published when a module hide starts, with its operation.</summary>
public sealed record HideModuleSignal(HideModuleOperation Operation, string ModuleName);
