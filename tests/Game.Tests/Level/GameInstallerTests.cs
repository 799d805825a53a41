/*
 * Installs GameInstaller into a bare container and checks what it registers. One test adds the
 * signal bus and asks which signals are declared; the other passes configurations and resolves
 * them after Initialize. A signal is identified by its payload type together with an optional id,
 * so the same type can be declared under several ids.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Gameplay.Coins;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Level;

public class GameInstallerTests
{
    /// <summary>
    /// Created anew for each test, so what one test installs cannot reach the other.
    /// </summary>
    private readonly DiContainer m_container = new(new HeadlessHost().World);

    [Fact]
    public void It_declares_the_game_signals_by_payload_and_id()
    {
        // Supplies the bus that is resolved below.
        SignalBusInstaller.Install(m_container);
        m_container.Install(new GameInstaller());
        var bus = m_container.Resolve<SignalBus>();

        Assert.True(bus.IsDeclared<Adult>());
        Assert.True(bus.IsDeclared(new SignalKey<IAdultInfo>("OnAdultShockStart")));
        Assert.True(bus.IsDeclared(new SignalKey<int>("OnAdultScolding")));
        Assert.True(bus.IsDeclared(new SignalKey<int>("OnPlayerDetectedAdultState")));
        Assert.True(bus.IsDeclared(new SignalKey<bool>("Joystick")));
        Assert.True(bus.IsDeclared(new SignalKey<MischeafObject>("NearMischeafObject")));
        Assert.True(bus.IsDeclared(new SignalKey<MischeafObject>("MischeafObjectComplete")));
        Assert.True(bus.IsDeclared(new SignalKey<int>("AllMischeafBreak")));
        Assert.True(bus.IsDeclared<CoinController>());
        Assert.True(bus.IsDeclared<MischeafKey>());
        // int and MischeafObject are declared above only under ids, and that must not declare the
        // plain type as well.
        Assert.False(bus.IsDeclared<int>());
        Assert.False(bus.IsDeclared<MischeafObject>());
    }

    [Fact]
    public void Listed_configurations_are_bound_as_themselves_and_their_interfaces_and_injected()
    {
        var gameConfig = new GameConfig();
        var audioDatabase = new AudioDatabase();

        m_container.Install(new GameInstaller(gameConfig, audioDatabase));
        // Comes after the installation and before the checks, because the shader assertion at the
        // end needs a configuration that has been injected.
        m_container.Initialize();

        Assert.Same(gameConfig, m_container.Resolve<GameConfig>());
        Assert.Same(audioDatabase, m_container.Resolve<AudioDatabase>());
        // The interface must lead to the very instance passed in, not to a second database.
        Assert.Same(audioDatabase, m_container.Resolve<IAudioDatabase>());
        // Only an injected asset can look its shader up; unnamed, it has none to find.
        Assert.Null(gameConfig.GhostWallShader);
    }
}
