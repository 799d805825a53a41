/*
 * Turns a few ShopTab and ShopItem records into a working shop. The constructor writes them as
 * JSON files and builds a PanelFixture with two callbacks: AddContent registers loaders for those
 * files, and Install binds the services. It then resolves the controller and the user and deletes
 * the files. Call Open before using Tabs, Cell or Tap, which read the shown panel; Owns and Wears
 * ask the user and work without it.
 */
using System.Globalization;
using System.Text;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.Coins;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Shop;
using TinyHavoc.Game.Progress.Storage;
using TinyHavoc.Game.Services.Ads;
using TinyHavoc.Game.Tests.Framework.UI;
using TinyHavoc.Game.Tests.Level;

namespace TinyHavoc.Game.Tests.Progress.Shop;

/// <summary>One item of a fixture's shop: a skin or a toy, how it is obtained, and its album place.</summary>
internal sealed record ShopItem(string Id, ShopPriceType PriceType, double Price = 0d, int UnlockLevel = 0, bool IsDefault = false, bool IsToy = false, int OpenIndex = 0, string Model = "");

/// <summary>One tab of a fixture's shop.</summary>
internal sealed record ShopTab(string Name, bool IsAlbum, params ShopItem[] Items);

/// <summary>
/// The panel fixture's world with the module system, the user and the shop installed as the boot installs them,
/// over content files written for the given tabs into a temporary folder: the module "ShopModule" shows the real
/// shop panel. Preferences are in memory unless given (a <see cref="PreferencesStore"/> stands for the device's file).
/// </summary>
internal sealed class ShopFixture
{
    /// <summary>
    /// The fresh Guid keeps fixtures apart, since a test may build two and tests may run side by
    /// side.
    /// </summary>
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "shop-tests-" + Guid.NewGuid().ToString("N"));

    public ShopFixture(IPreferences? preferences = null, params ShopTab[] tabs)
        : this(preferences, null, tabs)
    {
    }

    /// <summary>A shop whose catalogue also holds <paramref name="addTemplates"/>'s panels.</summary>
    public ShopFixture(IPreferences? preferences, Action<AssetCatalog>? addTemplates, params ShopTab[] tabs)
    {
        // A test that plays a restart passes the same store, or one over the same folder, to two
        // fixtures; without one, each fixture starts from empty preferences.
        Preferences = preferences ?? new MemoryPreferences();
        Directory.CreateDirectory(m_folder);
        // The config is completed before the PanelFixture is built, because the Install callback
        // calls its InstallBindings.
        var config = new LoadingModuleConfig(ShopModule.ModuleName, LoadingModuleConfig.Mode.UnloadOnHide, new ModuleAssetReference(ShopModuleTemplate.Key));
        ShopContent.Configure(config);
        Panels = new PanelFixture(catalog =>
        {
            // Runs ahead of AddContent, which registers the usual shop panel only if this callback
            // has not already put one under that key.
            addTemplates?.Invoke(catalog);
            AddContent(catalog, tabs);
        }, container => Install(container, config));
        Controller = Panels.Container.Resolve<ModulesController>();
        User = Panels.Container.Resolve<User>();

        // The boot has read every file by now.
        Directory.Delete(m_folder, recursive: true);
    }

    public PanelFixture Panels { get; }

    public ModulesController Controller { get; }

    public User User { get; }

    public IPreferences Preferences { get; }

    /// <summary>
    /// Property initialisers run before the constructor's body, so the recorder already exists when
    /// Install binds it.
    /// </summary>
    public RecordingAnalytics Analytics { get; } = new();

    public UIManager Manager => Panels.Manager;

    public ShopPanel? Panel => Manager.TryGetPanel<ShopPanel>(UIPanels.ShopPanel);

    /// <summary>
    /// Throws while there is no shop panel, so call Open first.
    /// </summary>
    public ShopTabsController Tabs => Panel!.TabsController;

    public void RunFor(float seconds) => Panels.Host.RunFor(seconds);

    /// <summary>Shows the shop on <paramref name="startTab"/> and waits until its panel is up.</summary>
    public ShopPanel Open(int startTab = 0)
    {
        Controller.TryShowModule(ShopModule.ModuleName, new ShopModule.ShowArgs { StartTab = startTab });
        // Showing the module takes some frames, so the host runs until the panel is up, and the
        // test fails here if that takes longer than two seconds.
        Assert.True(Panels.Host.RunUntil(() => Manager.IsShow(UIPanels.ShopPanel), 2f));
        return Panel!;
    }

    /// <summary>Selects the cell of <paramref name="id"/> on the current tab as a tap would.</summary>
    public void Tap(string id) => Panels.Tap(Cell(id).Button);

    /// <summary>
    /// Cells without an item have a null Config and are passed over. Single makes the test fail at
    /// once when no cell, or more than one, holds the id.
    /// </summary>
    public ShopElement Cell(string id) => Tabs.Items.Single(cell => cell.Config?.Id == id);

    public bool Owns(string id) => User.GetItem(id) != null;

    public bool Wears(string id) => User.Data.EquippedItems.Any(item => item.Id == id);

    private void AddContent(AssetCatalog catalog, ShopTab[] tabs)
    {
        var loader = new ConfigAssetLoader();
        // An item listed on several tabs gets one file and one catalogue entry; if the records
        // differ, the first one counts.
        var items = tabs.SelectMany(tab => tab.Items).DistinctBy(item => item.Id);
        foreach (var item in items)
        {
            // The id serves as file name, asset name and catalogue key at once. Ids and tab names
            // must therefore be valid file names, differ from each other and not be "ShopConfig",
            // or one file would overwrite another. The loaders below read the file only when the
            // asset is asked for.
            var path = Write(item.Id, Item(item));
            if (item.IsToy)
            {
                catalog.Add(item.Id, item.Id, () => loader.Load<ToyShopConfig>(path));
            }
            else
            {
                catalog.Add(item.Id, item.Id, () => loader.Load<BodySkinConfig>(path));
            }
        }

        foreach (var tab in tabs)
        {
            var path = Write(tab.Name, tab.IsAlbum ? Album(tab) : Tab(tab));
            if (tab.IsAlbum)
            {
                catalog.Add(tab.Name, tab.Name, () => loader.Load<CustomAlbumItemsConfig>(path));
            }
            else
            {
                catalog.Add(tab.Name, tab.Name, () => loader.Load<ShopItemsConfig>(path));
            }
        }

        var names = string.Join(", ", tabs.Select(tab => Quote(tab.Name)));
        // With $$ a single brace is plain text and a double one inserts a value, so tabs "Skins"
        // and "Toys" give { "m_tabs": ["Skins", "Toys"] }. No tabs give an empty list, which is a
        // valid case to test.
        var configPath = Write("ShopConfig", $$"""{ "m_tabs": [{{names}}] }""");
        catalog.Add(ShopConfig.AssetKey, "ShopConfig", () => loader.Load<ShopConfig>(configPath));
        if (catalog.FindByKey(UIPanels.ShopPanel) == null)
        {
            ShopPanelTemplate.Register(catalog);
        }

        ShopModuleTemplate.Register(catalog);
        ShopContent.RegisterModels(catalog);
        CoinsPanelTemplate.Register(catalog);
    }

    /// <summary>
    /// Binds the fixture's own services, such as the given preferences, the ads simulator and the
    /// recording analytics, before the installers run; the shop module's bindings come last.
    /// </summary>
    private void Install(DiContainer container, LoadingModuleConfig config)
    {
        var log = container.Resolve<ILog>();
        container.BindInstance<MacroCommandsFactory>(new CustomMacroCommandsFactory(() => new SequenceCommand(log), () => new ParallelCommand(log)));
        container.Bind<ActionCommandFactory>().AsSingle();
        container.BindInstance<IModuleConfigs>(new ModuleConfigs(config));
        container.BindInstance<IWaitersController>(new NoWaiters());
        container.BindInstance(Preferences);
        container.BindInstance(new GameJson(GameJsonTypes.Create()));
        // The simulated video ends after 0.1 seconds, so a test has to let time run before a
        // rewarded item is granted.
        container.BindInstance<IAds>(new TavroAdsSimulator(new TavroAdsSimulationConfig { DelayToEndAds = 0.1f }));
        container.BindInstance<IAnalytics>(Analytics);
        container.DeclareSignal<CoinsAwaiter>().OptionalSubscriber();
        container.Install(new StorageInstaller());
        container.Install(new ModulesInstaller());
        DataModel.BindData<User>(container);
        config.InstallBindings(container);
    }

    private string Write(string name, string json)
    {
        var path = Path.Combine(m_folder, name + ".json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>
    /// Doubled braces are literal here because the text goes through string.Format. The invariant
    /// culture keeps the decimal point in prices, and the flag is spelled out because a formatted
    /// bool would read "True", which is not JSON. IsToy is not written, as it selects the loaded
    /// type, nor is OpenIndex, which belongs to the album's entry.
    /// </summary>
    private static string Item(ShopItem item) => string.Format(CultureInfo.InvariantCulture,
        """{{ "m_id": "{0}", "m_priceType": "{1}", "m_price": {2}, "m_unlockLevel": {3}, "m_isDefault": {4}, "m_prefabReference": "{5}" }}""",
        item.Id, item.PriceType, item.Price, item.UnlockLevel, item.IsDefault ? "true" : "false", item.Model);

    private static string Tab(ShopTab tab) => $$"""{ "m_items": [{{string.Join(", ", tab.Items.Select(item => Quote(item.Id)))}}] }""";

    private static string Album(ShopTab tab)
    {
        var entries = new StringBuilder();
        foreach (var item in tab.Items)
        {
            // An empty builder marks the first entry, which gets no comma. Items "a" at 0 and "b"
            // at 1 become two objects parted by a single ", ".
            entries.Append(entries.Length == 0 ? string.Empty : ", ");
            entries.Append(CultureInfo.InvariantCulture, $$"""{ "m_shopItemConfig": "{{item.Id}}", "m_openIndex": {{item.OpenIndex}} }""");
        }

        return $$"""{ "m_items": [{{entries}}] }""";
    }

    /// <summary>
    /// Adds the quotes without escaping anything, so the text must hold no quote or backslash of
    /// its own.
    /// </summary>
    private static string Quote(string text) => "\"" + text + "\"";

    private sealed class ModuleConfigs(LoadingModuleConfig config) : IModuleConfigs
    {
        public LoadingModuleConfig? MainModuleConfig => null;

        public IReadOnlyList<LoadingModuleConfig> Configs { get; } = [config];
    }

    private sealed class NoWaiters : IWaitersController
    {
        /// <summary>
        /// Reports success at once, so loading a module never waits here.
        /// </summary>
        public AbstractCommand GetWaitersLoader() => new ActionCommand(done => done(true));
    }
}
