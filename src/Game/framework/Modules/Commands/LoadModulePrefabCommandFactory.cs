using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Makes injected <see cref="LoadModulePrefabCommand"/>s.</summary>
public sealed class LoadModulePrefabCommandFactory : Factory<ModuleAssetReference, LoadModulePrefabCommand>
{
}
