namespace TinyHavoc.Game.Framework.Modules;

/// <summary>The UI of a module's view: it shows and hides with the view's module but takes no part in loading.</summary>
public abstract class ViewUi<TView, TModule> : DependedUi<TView, ModuleViewBase>
    where TView : ModuleView<TModule>
    where TModule : Module
{
    public TView View => DependObject;

    public TModule Module => View.Module;

    protected override void OnInit()
    {
        base.OnInit();
        FollowShowed(Module);
    }
}
