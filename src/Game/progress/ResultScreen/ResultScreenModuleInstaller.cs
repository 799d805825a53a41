using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The result screen module's installer, run by the boot into the project container: it registers
/// <see cref="ResultScreenData"/>, declares the <see cref="SessionArgs"/> signal the game flow fires before it
/// shows the module, and makes the one <see cref="ResultScreenSessionFiller"/> that listens for it.
/// </summary>
public sealed class ResultScreenModuleInstaller : ScriptableModuleInstaller
{
    protected override void InstallModuleBindings()
    {
        BindData<ResultScreenData>();
        Container.DeclareSignal<SessionArgs>().OptionalSubscriber();
        var filler = new ResultScreenSessionFiller();
        Container.BindInstance(filler);
        Container.QueueForInject(filler);
    }
}
