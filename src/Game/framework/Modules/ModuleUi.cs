using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Subscriptions;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// The UI of a module: in its init it marks the module dependent, then loads when the module starts loading
/// and reports the module's load when its start panel has loaded; it shows and hides with the module and
/// reports the module's show when its start panel is shown.
/// </summary>
public abstract class ModuleUi<TModule> : DependedUi<TModule, Module>
    where TModule : Module
{
    public TModule Module => DependObject;

    protected override void OnInit()
    {
        base.OnInit();
        Subscribe(Module.LoadingAssets, OnModuleLoadingAssets, SubscriptionStage.Inactive);
        FollowShowed(Module);
        Module.Dependent = true;
    }

    protected override void OnUILoaded(bool result)
    {
        base.OnUILoaded(result);
        Module.OnAssetsLoaded(result);
    }

    protected override void OnUIShowed()
    {
        base.OnUIShowed();
        Module.OnShowed();
    }

    protected override UIPanelData CreatePanelData() => new ModuleUiPanelData<TModule>(Module);

    private void OnModuleLoadingAssets(bool loading)
    {
        if (loading && !LoadingAssets.CurrentValue)
        {
            LoadAssets(null, null);
        }
    }
}
