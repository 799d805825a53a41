/*
 * Checks that Install creates an installer, injects it and then runs its bindings against the
 * container it was called on. The installer takes a label as an extra argument and its settings
 * from the parent container, so both sources are exercised at once.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Tests.Injection;

public class InstallerTests
{
    private sealed class Settings
    {
        public int Volume { get; init; }
    }

    private sealed class AudioInstaller : Installer
    {
        [Inject]
        private Settings m_settings = null!;

        private readonly string m_label;

        public AudioInstaller(string label) => m_label = label;

        public override void InstallBindings()
        {
            // Reads an injected field, so injection must come first; a volume of 4 is bound as 8.
            Container.BindInstance(m_settings.Volume * 2).WithId("volume");
            Container.BindInstance(m_label);
        }
    }

    [Fact]
    public void An_installer_is_injected_then_binds_into_the_container_it_was_installed_into()
    {
        var root = new DiContainer(new World(new Logger(new MemoryLogSink())));
        root.BindInstance(new Settings { Volume = 4 });
        var module = root.CreateSubContainer();

        var installer = module.Install<AudioInstaller>("module audio");

        Assert.Same(module, installer.Container);
        Assert.Equal(8, module.Resolve<int>("volume"));
        Assert.Equal("module audio", module.Resolve<string>());
        // Bindings made in the child must stay there and not appear in the root.
        Assert.False(root.HasBinding<string>());
    }
}
