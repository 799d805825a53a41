using System.Globalization;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Plays the whole road as a player would, by input only: it taps the buttons of the road's panels
/// (<see cref="RoadButtons"/>) once each has stood still and pressable for <see cref="SettleSeconds"/>, and plays
/// every sub-level the game core shows with a <see cref="ScriptedRoute"/>. Each level that ends, won or lost, is
/// one line in the log: "level &lt;number&gt; &lt;id&gt;: won|lost, coins &lt;n&gt;" (the coins picked up in it).
/// Given a number of plays, it calls back once that many levels have ended and the flow has moved on to a level
/// start or a replay, by when the progress of the last one is saved.
/// </summary>
public sealed class RoadAutoplay : IFrameSystem, IDisposable
{
    /// <summary>Panels slide in and buttons appear after a delay; a player taps once they have settled.</summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>After a tap the panel needs a moment to answer before the next button is looked for.</summary>
    public const float TapCooldownSeconds = 1f;

    private readonly World m_world;
    private readonly GameCoreModule m_module;
    private readonly UIManager m_ui;
    private readonly ScriptedInput m_input;
    private readonly StateManagerProxy m_proxy;
    private readonly User m_user;
    private readonly GameDataModel m_gameData;
    private readonly LevelLoader m_levelLoader;
    private readonly ILog m_log;
    private readonly RoadButtons m_buttons;
    private readonly ScreenTap m_tap;
    private readonly bool m_isCareful;
    private readonly int? m_plays;
    private readonly Action? m_finished;
    private ScriptedRoute? m_route;
    private Button? m_candidate;
    private Button? m_lastTapped;
    private double m_candidateSince;
    private double m_quietUntil;
    private int m_levelsEnded;
    private bool m_isDisposed;

    /// <param name="plays">How many levels to play before <paramref name="finished"/> is called; null plays on.</param>
    public RoadAutoplay(GameCoreModule module, UIManager ui, ScriptedInput input, RoadButtons buttons, bool isCareful, int? plays = null, Action? finished = null)
    {
        m_module = module ?? throw new ArgumentNullException(nameof(module));
        m_ui = ui ?? throw new ArgumentNullException(nameof(ui));
        m_input = input ?? throw new ArgumentNullException(nameof(input));
        m_buttons = buttons ?? throw new ArgumentNullException(nameof(buttons));
        ArgumentOutOfRangeException.ThrowIfLessThan(plays ?? 1, 1, nameof(plays));
        m_world = module.World;
        m_log = m_world.Log;
        m_isCareful = isCareful;
        m_plays = plays;
        m_finished = finished;
        m_tap = new ScreenTap(input);
        var container = module.Container;
        m_proxy = container.Resolve<StateManagerProxy>();
        m_user = container.Resolve<User>();
        m_gameData = container.Resolve<GameDataModel>();
        m_levelLoader = container.Resolve<LevelLoader>();
        m_module.SubLevelPlayable += StartRoute;
        m_proxy.StateEnterSubscribers.Subscribe<CustomLevelCompleteState>(OnLevelWon);
        m_proxy.StateEnterSubscribers.Subscribe<CustomLevelFailState>(OnLevelLost);
        m_proxy.StateEnterSubscribers.Subscribe<LevelStartState>(OnPlayResumed);
        m_proxy.StateEnterSubscribers.Subscribe<SubLevelStartState>(OnPlayResumed);
        m_proxy.StateExitSubscribers.Subscribe<SubLevelStartState>(OnSubLevelLeft);
        m_world.AddSystem(FramePhase.LateUpdate, this);
        if (module.PlayedLevel is { } playing)
        {
            StartRoute(playing);
        }
    }

    /// <summary>Levels that have ended so far, won or lost.</summary>
    public int LevelsEnded => m_levelsEnded;

    /// <summary>The panel button tapped last, for whoever measures what followed.</summary>
    public event Action<Button>? Tapped;

    public void RunFrame(World world)
    {
        m_tap.Advance();
        var now = world.Time.UnscaledTime;
        if (now < m_quietUntil)
        {
            return;
        }

        // A player taps a button once and waits for its panel to answer (coins fly before the screen moves on).
        var button = m_buttons.Pressable(m_ui);
        if (button == m_lastTapped)
        {
            button = null;
        }

        if (button != m_candidate)
        {
            m_candidate = button;
            m_candidateSince = now;
            return;
        }

        if (button == null || now - m_candidateSince < SettleSeconds)
        {
            return;
        }

        m_tap.Tap(button.GameObject.GetComponent<RectTransform>()!.GetScreenRect().Center);
        m_candidate = null;
        m_lastTapped = button;
        m_quietUntil = now + TapCooldownSeconds;
        Tapped?.Invoke(button);
    }

    public void Dispose()
    {
        if (m_isDisposed)
        {
            return;
        }

        m_isDisposed = true;
        m_module.SubLevelPlayable -= StartRoute;
        m_proxy.StateEnterSubscribers.Unsubscribe<CustomLevelCompleteState>(OnLevelWon);
        m_proxy.StateEnterSubscribers.Unsubscribe<CustomLevelFailState>(OnLevelLost);
        m_proxy.StateEnterSubscribers.Unsubscribe<LevelStartState>(OnPlayResumed);
        m_proxy.StateEnterSubscribers.Unsubscribe<SubLevelStartState>(OnPlayResumed);
        m_proxy.StateExitSubscribers.Unsubscribe<SubLevelStartState>(OnSubLevelLeft);
        m_world.RemoveSystem(FramePhase.LateUpdate, this);
        m_tap.Advance();
        StopRoute();
    }

    private void StartRoute(IPlayedLevel level)
    {
        StopRoute();
        m_route = new ScriptedRoute(level, m_input, isCareful: m_isCareful);
    }

    private void StopRoute()
    {
        m_route?.Dispose();
        m_route = null;
    }

    private void OnSubLevelLeft(BaseGameState state) => StopRoute();

    private void OnLevelWon(BaseGameState state) => LevelEnded("won");

    private void OnLevelLost(BaseGameState state) => LevelEnded("lost");

    private void LevelEnded(string outcome)
    {
        m_levelsEnded++;
        var coins = m_gameData.ProfitCoins.ToString("0", CultureInfo.InvariantCulture);
        m_log.Info($"level {m_user.Data.CurrentLevelNumber} {m_levelLoader.CurrentLevelId}: {outcome}, coins {coins}");
    }

    // A level start has saved the user; a replay keeps what the loss left.
    private void OnPlayResumed(BaseGameState state)
    {
        if (m_plays is { } plays && m_levelsEnded >= plays)
        {
            m_finished?.Invoke();
        }
    }
}
