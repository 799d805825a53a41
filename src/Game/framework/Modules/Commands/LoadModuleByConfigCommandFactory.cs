using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Makes injected <see cref="LoadModuleByConfigCommand"/>s.</summary>
public sealed class LoadModuleByConfigCommandFactory : Factory<LoadingModuleConfig, bool, LoadModuleByConfigCommand>
{
}
