/*
 * Tests what the binding pass of a module template leaves behind: the order in which components
 * are bound, the keys they resolve by, and which module the registry keeps. Each test builds a
 * ModuleFixture over one configuration, loads that module's context without showing it, then reads
 * the container, the registry or the log. The private Order classes append their names to a
 * BindingRecorder on the template's root, so the order can be read after the load. Tests that use
 * OrderKey or PairKey must pass AddTemplates to the fixture, which has no templates of its own for
 * those keys.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Modules;
using static TinyHavoc.Game.Tests.Framework.Modules.FixtureModules;
using Mode = TinyHavoc.Game.Framework.Modules.LoadingModuleConfig.Mode;

namespace TinyHavoc.Game.Tests.Framework.Modules;

public sealed class ModuleBindingTests
{
    private const string OrderKey = "000000000000000000000000000c0001";
    private const string PairKey = "000000000000000000000000000c0002";

    /// <summary>The root's record of the binding pass: the module components in the order they were bound.</summary>
    private sealed class BindingRecorder : Behaviour
    {
        public List<string> Bound { get; } = new();
    }

    private sealed class OrderModule : Module
    {
        /// <summary>
        /// The name is recorded after the base call, so it enters the list only once the base
        /// binding has returned.
        /// </summary>
        protected override void OnBindingBase()
        {
            base.OnBindingBase();
            Record(this);
        }
    }

    private sealed class OrderView : ModuleView<OrderModule>
    {
        protected override void OnBindingBase()
        {
            base.OnBindingBase();
            Record(this);
        }
    }

    private sealed class OrderUi : ModuleUi<OrderModule>
    {
        protected override void OnBindingBase()
        {
            base.OnBindingBase();
            Record(this);
        }
    }

    /// <summary>
    /// Searches upwards from the component, so a recorder has to sit on its object or an ancestor;
    /// without one the call fails on null.
    /// </summary>
    private static void Record(BaseModule module) => module.GetComponentInParent<BindingRecorder>(true)!.Bound.Add(module.TypeName);

    private static void AddTemplates(AssetCatalog catalog)
    {
        // Tree order: the UI, a stray component, the view, then the module.
        catalog.Add(OrderKey, nameof(OrderModule), () => new Template(nameof(OrderModule), root =>
        {
            root.AddComponent<GameObjectContext>();
            root.AddComponent<PrefabModuleInstaller>();
            // Placed on the root, above the UI, view and module objects, so that their Record
            // calls share one list.
            root.AddComponent<BindingRecorder>();
            root.World.CreateObject("Ui", root.Transform).AddComponent<OrderUi>();
            root.World.CreateObject("Stray", root.Transform).AddComponent<Stray>();
            var view = root.World.CreateObject("View", root.Transform);
            view.AddComponent<OrderView>();
            // The view's object is switched off, yet the test expects the view to be bound, so the
            // pass has to reach inactive objects too.
            view.SetActive(false);
            root.World.CreateObject("Module", root.Transform).AddComponent<OrderModule>();
        }));
        // ModuleTemplate puts MenuModule on the root and the callback adds LevelModule on a child,
        // so one context holds two modules.
        catalog.Add(PairKey, "Pair", () => ModuleFixture.ModuleTemplate<MenuModule>(root =>
            root.World.CreateObject("Second", root.Transform).AddComponent<LevelModule>()));
    }

    [Fact]
    public void The_binding_pass_binds_modules_then_views_then_UIs_and_reports_components_of_no_role()
    {
        var fixture = new ModuleFixture(AddTemplates, new LoadingModuleConfig(nameof(OrderModule), Mode.UnloadOnHide, new ModuleAssetReference(OrderKey)));

        var module = fixture.Load<OrderModule>();

        // The tree holds UI, stray, view, module, and the expected list is module, view, UI, so
        // the order follows from the role and not from the tree. Stray does not record itself; its
        // trace is the error checked next.
        Assert.Equal([nameof(OrderModule), nameof(OrderView), nameof(OrderUi)], module.GetComponentInParent<BindingRecorder>()!.Bound);
        Assert.Equal(1, fixture.Log.Count(LogLevel.Error, "Unknown base type for " + typeof(Stray).FullName));
        var record = fixture.Registry.GetContainer(module)!;
        Assert.IsType<OrderView>(record.View);
        Assert.IsType<OrderUi>(record.Ui);
        Assert.Same(module, ((OrderView)record.View).Module);
        Assert.True(module.Dependent);
    }

    [Fact]
    public void A_module_is_bound_as_its_role_by_its_name_and_as_its_own_and_concrete_classes()
    {
        var fixture = new ModuleFixture(new LoadingModuleConfig(nameof(ShopModule), Mode.UnloadOnHide, new ModuleAssetReference(ModuleFixture.ShopKey)));
        var shop = fixture.Load<ShopModule>();
        var container = shop.Container;
        var ui = fixture.Registry.GetContainer(shop)!.Ui!;

        Assert.Same(shop, container.Resolve<Module>());
        Assert.Same(shop, container.Resolve<Module>(nameof(ShopModule)));
        Assert.Same(shop, container.Resolve<ShopModule>());
        // ModuleWithArgs lies between Module and ShopModule in the inheritance chain, and this
        // intermediate class gets no binding of its own.
        Assert.False(container.HasLocalBinding<ModuleWithArgs<ShopArgs>>());
        Assert.Same(ui, container.Resolve<DependedUiBase>());
        Assert.Same(ui, container.Resolve<DependedUiBase>(nameof(ShopModuleUi)));
        Assert.Same(ui, container.Resolve<ShopModuleUi>());
        Assert.Same(shop, fixture.Registry.GetModule(container));
    }

    [Fact]
    public void A_context_with_two_modules_logs_them_and_registers_the_first()
    {
        var fixture = new ModuleFixture(AddTemplates, new LoadingModuleConfig(nameof(MenuModule), Mode.UnloadOnHide, new ModuleAssetReference(PairKey)));

        var menu = fixture.Load<MenuModule>();

        Assert.Equal(1, fixture.Log.Count(LogLevel.Error, "Found many modules for " + menu.Container.GetHashCode() + " that: "));
        Assert.True(fixture.Log.Contains(LogLevel.Error, nameof(LevelModule)));
        // Only MenuModule, the one on the root, is registered; the second module is named in the
        // error log and stays out of the registry.
        Assert.Null(fixture.Registry.TryGetModule(nameof(LevelModule)));
        Assert.Equal(1, fixture.Registry.ModuleContainersCount);
    }
}
