using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Makes injected <see cref="LoadSceneCommand"/>s.</summary>
public sealed class LoadSceneCommandFactory : Factory<SceneLoadingSettings, LoadSceneCommand>
{
}
