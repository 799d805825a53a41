using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The result screen module's installer, run by the boot into the project container: it registers
/// <see cref="ResultScreenData"/> and makes the one <see cref="ResultScreenSessionFiller"/> that listens for the
/// <see cref="SessionArgs"/> signal, which the game core module's installer declares and the game flow fires
/// before it shows the module.
/// </summary>
public sealed class ResultScreenModuleInstaller : ScriptableModuleInstaller
{
    protected override void InstallModuleBindings()
    {
        BindData<ResultScreenData>();
        var filler = new ResultScreenSessionFiller();
        Container.BindInstance(filler);
        Container.QueueForInject(filler);
    }
}
