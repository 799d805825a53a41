using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Loads one of a module's scenes and runs the binding pass over the scene's roots while its context installs.</summary>
public sealed class LoadModuleSceneCommand : LoadSceneCommand
{
    public LoadModuleSceneCommand(SceneLoadingSettings settings, SceneLoader sceneLoader, ILog log)
        : base(settings, sceneLoader, log)
    {
    }

    protected override void ExtraBindings(DiContainer container) =>
        ModuleBindingPass.Install(container, container.Resolve<Context>().GameObject.Scene.RootObjects);
}
