namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Published when a module show starts, with its operation.</summary>
public sealed record ShowModuleSignal(ShowModuleOperation Operation, string ModuleName);
