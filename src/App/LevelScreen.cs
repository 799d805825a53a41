using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.App;

/// <summary>
/// A level in the window or headless: opens its session once the configurations have loaded, shows the outcome
/// when the level reports it, replays on Enter after that and closes the run on Esc. Given an autoplay input, the
/// scripted route plays the first run through it, minding the adults when the house has them.
/// </summary>
public sealed class LevelScreen : Behaviour
{
    private IHaptics? m_haptics;
    private string m_levelId = null!;
    private IPreferences m_preferences = null!;
    private Action m_close = null!;
    private AssetRequest<IReadOnlyList<ConfigAsset>> m_configs = null!;
    private OutcomeBanner m_banner = null!;
    private ScriptedInput? m_autoplay;
    private ScriptedRoute? m_route;
    private bool m_withAdults = true;

    public GameSession? Session { get; private set; }

    /// <summary>Null <paramref name="haptics"/> plays none (a run with no window has no gamepad to rumble).</summary>
    public static LevelScreen Open(World world, string levelId, IPreferences preferences, Action close, IHaptics? haptics, ScriptedInput? autoplay = null, bool withAdults = true)
    {
        var screen = world.CreateObject("Level Screen").AddComponent<LevelScreen>();
        screen.m_levelId = levelId;
        screen.m_preferences = preferences;
        screen.m_close = close;
        screen.m_haptics = haptics;
        screen.m_configs = SessionConfigs.Load(world);
        screen.m_banner = OutcomeBanner.Create(world);
        screen.m_autoplay = autoplay;
        screen.m_withAdults = withAdults;
        return screen;
    }

    protected override void Update()
    {
        var input = InputState.Of(World);
        if (input.WasPressed(Key.Escape))
        {
            m_close();
        }
        else if (Session == null)
        {
            TryStart();
        }
        else if (Session.Outcome != LevelOutcome.None && input.WasPressed(Key.Enter))
        {
            m_banner.Hide();
            m_route?.Dispose();
            m_route = null;
            Session.Replay();
        }
    }

    protected override void OnDestroy()
    {
        m_route?.Dispose();
        Session?.Dispose();
    }

    private void OnOutcome(LevelOutcome outcome)
    {
        m_banner.Show(outcome);
        World.Log.Info($"{m_levelId}: {m_banner.Title}");
    }

    private void TryStart()
    {
        if (!m_configs.IsDone)
        {
            return;
        }

        if (!m_configs.Succeeded)
        {
            World.Log.Error($"The configurations did not load: {m_configs.Error}");
            m_close();
            return;
        }

        Session = new GameSession(World, new SessionSetup
        {
            LevelId = m_levelId,
            Configs = m_configs.Result!,
            Preferences = m_preferences,
            WithAdults = m_withAdults,
            Haptics = m_haptics,
        });
        Session.OutcomeReported += OnOutcome;
        World.Log.Info($"Playing {m_levelId}");
        if (m_autoplay != null)
        {
            m_route = new ScriptedRoute(Session, m_autoplay, isCareful: m_withAdults);
        }
    }
}
