using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>The installer on a module template's root, beside its object context: runs the binding pass over that root.</summary>
public sealed class PrefabModuleInstaller : ComponentInstaller
{
    public override void InstallBindings() => ModuleBindingPass.Install(Container, [GameObject]);
}
