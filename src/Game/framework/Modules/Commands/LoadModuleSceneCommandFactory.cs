using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Makes injected <see cref="LoadModuleSceneCommand"/>s.</summary>
public sealed class LoadModuleSceneCommandFactory : Factory<SceneLoadingSettings, LoadModuleSceneCommand>
{
}
