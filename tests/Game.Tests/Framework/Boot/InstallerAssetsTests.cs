/*
 * Covers configuration assets that refer to other assets by catalogue name or key, and how they
 * reach the container. References are resolved while the fixture reads the JSON, so a bad one
 * already fails in Read, before any boot. The last test goes further and runs the boot with a
 * ConfigsInstaller, then resolves the configuration by its class and by its interface.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Tests.Framework.Boot;

public sealed class InstallerAssetsTests
{
    private interface ITuning
    {
        float Value { get; }
    }

    private sealed class TuningConfig : ConfigAsset, ITuning
    {
        [SerializeField]
        private float m_value;

        /// <summary>
        /// The value comes from the JSON but this comes from the container, so a non-null log shows
        /// that the asset was injected as well as read.
        /// </summary>
        [Inject]
        private ILog? m_log;

        public float Value => m_value;

        public bool IsInjected => m_log != null;
    }

    [Fact]
    public void The_core_loader_configuration_finds_its_waiters_and_installer_templates_by_name_or_key_and_comes_first()
    {
        var fixture = new BootFixture();
        var audio = new Template("AudioInstaller", _ => { });
        var analytics = new Template("AnalyticsInstaller", _ => { });
        fixture.Catalog.Add("0000000000000000000000000000a0d1", "AudioInstaller", () => audio);
        fixture.Catalog.Add("0000000000000000000000000000a0d2", "AnalyticsInstaller", () => analytics);
        fixture.Catalog.Add<ProbeWaiting>("waiter-0001", "IpApiWaiter", () => fixture.Read<ProbeWaiting>("{}"));

        var core = fixture.Read<CoreLoaderConfigs>("""
            { "m_waiters": ["waiter-0001"], "m_prefabInstallers": ["AnalyticsInstaller", "0000000000000000000000000000a0d1"] }
            """);

        Assert.Equal(-100, core.Order);
        // The installers keep the order of the JSON list, not that of the catalogue, where audio
        // was added first. The first entry is found by name and the second by key.
        Assert.Equal([analytics, audio], core.PrefabInstallers);
        Assert.IsType<ProbeWaiting>(Assert.Single(core.Waiters));
    }

    /// <summary>
    /// The first case names nothing in the catalogue. The other two name an existing asset of the
    /// wrong kind, a template where a waiter is expected and the reverse, and must fail in the same
    /// way.
    /// </summary>
    [Theory]
    [InlineData("""{ "m_waiters": ["Nowhere"] }""", "no Waiting 'Nowhere'")]
    [InlineData("""{ "m_waiters": ["AudioInstaller"] }""", "no Waiting 'AudioInstaller'")]
    [InlineData("""{ "m_prefabInstallers": ["IpApiWaiter"] }""", "no Template 'IpApiWaiter'")]
    public void A_name_without_an_asset_of_its_kind_is_broken_content(string json, string message)
    {
        var fixture = new BootFixture();
        fixture.Catalog.Add("0000000000000000000000000000a0d1", "AudioInstaller", () => new Template("AudioInstaller", _ => { }));
        fixture.Catalog.Add<ProbeWaiting>("waiter-0001", "IpApiWaiter", () => new ProbeWaiting());

        var error = Assert.Throws<InvalidDataException>(() => fixture.Read<CoreLoaderConfigs>(json));

        Assert.Contains("CoreLoaderConfigs: the catalogue has " + message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_configs_installer_binds_each_configuration_to_its_interfaces_and_itself_injected()
    {
        var fixture = new BootFixture();
        fixture.Catalog.Add<TuningConfig>("config-0001", "TuningConfig", () => fixture.Read<TuningConfig>("""{ "m_value": 2.5 }"""));
        var configs = fixture.Read<ConfigsInstaller>("""{ "m_configs": ["TuningConfig"] }""");

        var container = fixture.Run([configs]).Container;

        var tuning = container.Resolve<TuningConfig>();
        // Both bindings must lead to one instance, otherwise class and interface users could see
        // different state.
        Assert.Same(tuning, container.Resolve<ITuning>());
        Assert.Equal(2.5f, tuning.Value);
        Assert.True(tuning.IsInjected);
        Assert.Equal(0, configs.Order);
    }
}
