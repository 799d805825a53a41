/*
 * Builds a complete result screen world for tests and lets them end a level in one call. The
 * constructor fills the two tables, then hands AddTemplates and Install to ModuleFixture, which
 * supplies the container that the models are resolved from. EndLevel fires the session arguments
 * and shows the module with them. Tests then read the live panels, the log and the recorders, and
 * move time on with RunFor. The tables stay the same instances after binding, so a test may still
 * edit them before it calls EndLevel.
 */
using System.Globalization;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Localization;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Progress.Coins;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.ResultScreen;
using TinyHavoc.Game.Progress.Storage;
using TinyHavoc.Game.Services.Ads;
using TinyHavoc.Game.Tests.Framework.Modules;
using TinyHavoc.Game.Tests.Level;
using TinyHavoc.Game.Tests.Mischief;
using Mode = TinyHavoc.Game.Framework.Modules.LoadingModuleConfig.Mode;

namespace TinyHavoc.Game.Tests.Progress.ResultScreen;

/// <summary>
/// The result screen module as the game installs it, over the module fixture's world: the shipped templates and
/// panels, the coin panel, the installer of the module's configuration, a recording game flow, analytics and audio,
/// and the ads simulator (rewarded videos end after <see cref="VideoSeconds"/>, no interstitial is ever shown).
/// <see cref="Config"/> starts with one <see cref="ResultScreenType.Result"/> entry on win and defeat;
/// <see cref="Multipliers"/> offers x3 then x2 after level 1 (level number 2) and nothing after level 0.
/// </summary>
internal sealed class ResultScreenFixture
{
    /// <summary>
    /// Well under one second, so a RunFor(1f) outlasts a rewarded video.
    /// </summary>
    public const float VideoSeconds = 0.3f;

    /// <summary>
    /// Extra modules are registered beside the result screen's own, for tests whose sequence opens
    /// other modules.
    /// </summary>
    public ResultScreenFixture(params LoadingModuleConfig[] otherModules)
    {
        // Property initialisers run before this body, so the tables and recorders already exist
        // here and when Install binds them.
        Config.ResultScreenItems.Add(new ResultScreenItem(ResultScreenType.Result, onWin: true, onDefeat: true));
        // Items are keyed by the level before the user's current number: level number 2 looks up
        // item 1 and finds 3, then 2, while level number 1 looks up item 0, which has no
        // multipliers.
        Multipliers.LevelMultipliersItems = [new LevelMultipliersItem(0), new LevelMultipliersItem(1, 3, 2)];
        var module = new LoadingModuleConfig(ResultScreenModuleUi.ModuleName, Mode.UnloadOnHide, new ModuleAssetReference(ResultScreenModuleTemplate.Key))
        {
            Installer = new ResultScreenModuleInstaller(),
        };
        Modules = new ModuleFixture(AddTemplates, Install, [module, .. otherModules]);
        Container = Modules.Panels.Container;
        // These models are bound in Install, so they can be resolved only once ModuleFixture has
        // been built.
        User = Container.Resolve<User>();
        GameData = Container.Resolve<GameDataModel>();
        Data = Container.Resolve<ResultScreenData>();
    }

    public ModuleFixture Modules { get; }

    public DiContainer Container { get; }

    public UIManager Manager => Modules.Manager;

    public MemoryLogSink Log => Modules.Log;

    public ResultScreenConfig Config { get; } = new();

    public LevelMultipliersConfig Multipliers { get; } = new();

    /// <summary>
    /// Records the game flow calls in order, so tests can check both which calls were made and how
    /// often.
    /// </summary>
    public RecordingLevelResult Flow { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingAudioManager Audio { get; } = new();

    public TavroAdsSimulationConfig AdsSimulation { get; } = new() { RewardCase = AdsRewardCase.RewardWatched, DelayToEndAds = VideoSeconds };

    public User User { get; }

    public GameDataModel GameData { get; }

    public ResultScreenData Data { get; }

    /// <summary>
    /// Null while the registry holds no container for the module, or when its Ui is of another
    /// type.
    /// </summary>
    public ResultScreenModuleUi? Ui => Modules.Registry.TryGetContainer(ResultScreenModuleUi.ModuleName)?.Ui as ResultScreenModuleUi;

    public ResultPanel? ResultPanel => Manager.TryGetPanel<ResultPanel>(UIPanels.ResultPanel);

    public CustomMoneyProfitWidget? Money => ResultPanel?.GetComponentInChildren<CustomMoneyProfitWidget>(true);

    /// <summary>
    /// A module missing from the registry counts as not shown, so tests can ask at any time.
    /// </summary>
    public bool IsModuleShown => Modules.Registry.TryGetModule(ResultScreenModuleUi.ModuleName)?.IsShowed.CurrentValue ?? false;

    public List<string> Infos() => Log.Lines.Where(e => e.Level == LogLevel.Information).Select(e => e.Line).ToList();

    public List<string> Warnings() => Log.Lines.Where(e => e.Level == LogLevel.Warning).Select(e => e.Line).ToList();

    /// <summary>Ends a level as the game flow does: fires the arguments, then shows the module with them, and lets a second pass.</summary>
    public SessionArgs EndLevel(bool isWin, double coins = 0d, int restarts = 0, int levelNumber = 2)
    {
        // Set before the signal is fired, because the level number and the multiplier in the
        // arguments are worked out from it.
        User.Data.CurrentLevelNumber = levelNumber;
        var args = new SessionArgs { IsWin = isWin, RestartsCount = restarts };
        // Only a win brings a coin record from here; on a defeat the coins parameter has no
        // effect.
        if (isWin)
        {
            args.GetOrCreateWidgetArgs<MoneyProfitData>().SoftMoneyProfit = coins;
        }

        // Firing comes first: its subscribers add the title, level and multiplier records to the
        // same object that the module is then shown with.
        Container.Resolve<SignalBus>().Fire(args);
        Assert.NotNull(Modules.Controller.TryShowModule(ResultScreenModuleUi.ModuleName, args));
        // Gives the opening steps time to finish, so callers find the panels already up.
        Modules.RunFor(1f);
        return args;
    }

    public void RunFor(float seconds) => Modules.RunFor(seconds);

    private static void AddTemplates(AssetCatalog catalog)
    {
        ResultScreenContent.Register(catalog);
        CoinsPanelTemplate.Register(catalog);
    }

    private void Install(DiContainer container)
    {
        container.BindInstance(Config);
        container.BindInstance(Multipliers);
        // The table is created outside the container, so it has to be queued to receive its own
        // injected members.
        container.QueueForInject(Multipliers);
        // One recorder serves both interfaces, so results and exits end up in a single ordered
        // list of calls.
        container.BindInstance<ILevelResult>(Flow);
        container.BindInstance<ILevelExit>(Flow);
        container.BindInstance<IAnalytics>(Analytics);
        container.BindInstance<IAudioManager>(Audio);
        container.BindInstance<IAds>(new TavroAdsSimulator(AdsSimulation));
        // A fixed seed keeps random choices the same from run to run.
        container.BindInstance(new GameRandom(7));
        var localization = new GameLocalization(AssetCatalog.DefaultContentRoot);
        // The invariant culture keeps the chosen language independent of the machine's settings.
        localization.SelectLanguage(CultureInfo.InvariantCulture);
        container.BindInstance(localization);
        DataModel.BindData<User>(container);
        DataModel.BindData<GameDataModel>(container);
        container.DeclareSignal<CoinsAwaiter>();
        // Marked optional so that firing the arguments is accepted even when nothing listens.
        container.DeclareSignal<SessionArgs>().OptionalSubscriber();
    }
}
