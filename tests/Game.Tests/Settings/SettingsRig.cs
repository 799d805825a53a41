/*
 * Builds a world in which the settings module can be opened from a real button and its effects
 * observed. The constructor creates the panel fixture, which calls back into Install for the
 * bindings, then resolves the user and the audio manager and puts up the menu. Tests call Open
 * first, then Toggle and Tap, and read the results from Audio, Haptics, HapticsBackend and
 * Preferences.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.Settings;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Storage;
using TinyHavoc.Game.Tests.Framework.UI;

namespace TinyHavoc.Game.Tests.Settings;

/// <summary>
/// The panel fixture's world with the module system, the storage over <see cref="Preferences"/>, the audio
/// manager, a recorded haptics service, the user (with the two switches as given) and the settings module
/// configured as the boot configures it; a "Menu" object carries the settings button.
/// </summary>
internal sealed class SettingsRig
{
    public SettingsRig(bool soundEnabled = true, bool vibrationEnabled = true)
    {
        var config = new LoadingModuleConfig(SettingsPanelModule.ModuleName, LoadingModuleConfig.Mode.UnloadOnHide, new ModuleAssetReference(SettingsContent.ModuleKey))
        {
            Installer = new TinyHavoc.Game.Framework.Settings.Installer(),
        };
        // Install is handed over as a callback and uses Preferences and HapticsBackend; these
        // exist by then because property initialisers run before the constructor's body.
        Panels = new PanelFixture(SettingsContent.Register, container => Install(container, config));
        User = Panels.Container.Resolve<User>();
        // The switches are set before any panel is opened, so the first opening already shows
        // them.
        User.Data.SoundEnabled = soundEnabled;
        User.Data.VibrationEnabled = vibrationEnabled;
        Audio = Panels.Container.Resolve<IAudioManager>();
        var menu = Panels.Container.InstantiatePrefab(new Template("Menu", root =>
        {
            root.AddComponent<RectTransform>();
            SettingsPanelButtonTemplate.Build(RectTransform.Of(root), System.Numerics.Vector2.Zero);
        }));
        SettingsButton = menu.GetComponentInChildren<SettingsPanelButton>()!.GetComponent<Button>()!;
    }

    public PanelFixture Panels { get; }

    public MemoryPreferences Preferences { get; } = new();

    public RecordingHapticsBackend HapticsBackend { get; } = new();

    /// <summary>
    /// Filled in by Install, not by the constructor itself, hence the private setter and the null
    /// placeholder.
    /// </summary>
    public IHaptics Haptics { get; private set; } = null!;

    public User User { get; }

    public IAudioManager Audio { get; }

    public Button SettingsButton { get; }

    /// <summary>
    /// Null while no settings panel is active in the hierarchy. Two active ones at once make
    /// SingleOrDefault throw, so a doubled panel fails the test.
    /// </summary>
    public SettingsPanel? Panel => Panels.LivePanels().OfType<SettingsPanel>().SingleOrDefault(panel => panel.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Needs an open panel, and throws unless exactly one toggle has the name.
    /// </summary>
    public Toggle Toggle(string name) => Panel!.GameObject.GetComponentsInChildren<Toggle>().Single(toggle => toggle.Name == name);

    /// <summary>
    /// Fires the button's click event directly, without a finger, then runs half a second so that
    /// the module can load and show.
    /// </summary>
    public void Open()
    {
        SettingsButton.OnClick.Invoke();
        Panels.Host.RunFor(0.5f);
    }

    /// <summary>A finger down and up on the middle of the switch.</summary>
    public void Tap(Toggle toggle)
    {
        Panels.Host.Input.Press(0, toggle.GetComponent<RectTransform>()!.GetScreenPosition());
        // The step in between puts press and release in different frames, so the input sees a
        // finger go down and then up.
        Panels.Host.Step();
        Panels.Host.Input.Release(0);
        Panels.Host.Step();
    }

    /// <summary>
    /// Binds what the module system needs before the module's own bindings, which come last. The
    /// log is resolved at the top, so the fixture must have bound it before calling this.
    /// </summary>
    private void Install(DiContainer container, LoadingModuleConfig config)
    {
        var log = container.Resolve<ILog>();
        // The factories build a new command on each call, so no two users share a sequence's
        // state.
        container.BindInstance<MacroCommandsFactory>(new CustomMacroCommandsFactory(() => new SequenceCommand(log), () => new ParallelCommand(log)));
        container.Bind<ActionCommandFactory>().AsSingle();
        container.BindInstance<IModuleConfigs>(new OneModuleConfig(config));
        container.BindInstance<IWaitersController>(new NoWaiters());
        container.BindInstance<IPreferences>(Preferences);
        container.BindInstance(new GameJson(GameJsonTypes.Create()));
        container.Install(new StorageInstaller());
        container.Install(new ModulesInstaller());
        container.Install(new AudioInstaller(AudioManagerTemplate.Create(), new AudioDatabase()));
        Haptics = new HapticsService(HapticsBackend);
        container.BindInstance(Haptics);
        // Written in full because the settings namespace, imported as well, has a DataModel of its
        // own.
        TinyHavoc.Game.Progress.Storage.DataModel.BindData<User>(container);
        config.InstallBindings(container);
    }

    /// <summary>
    /// Offers the settings module as the only one and names no main module, so nothing else is
    /// there to be loaded.
    /// </summary>
    private sealed class OneModuleConfig(LoadingModuleConfig config) : IModuleConfigs
    {
        public LoadingModuleConfig? MainModuleConfig => null;

        public IReadOnlyList<LoadingModuleConfig> Configs => [config];
    }

    private sealed class NoWaiters : IWaitersController
    {
        /// <summary>
        /// Reports success at once, so loading never has to wait for anything.
        /// </summary>
        public AbstractCommand GetWaitersLoader() => new ActionCommand(done => done(true));
    }
}
