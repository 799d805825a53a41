using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>
/// A level in the window or headless: opens its session once the configurations have loaded, shows the outcome
/// when the level reports it. After a win Enter plays the next shipped level, after a
/// loss (or the win of a level tried from its path) it plays the level again. Given an autoplay input, the
/// scripted route plays the first run through it, minding the adults when the house has them. A level that
/// cannot be played is reported once, on screen and in the log, and never tried again.
/// </summary>
public sealed class LevelScreen : Behaviour
{
    // Problems past this many are left to the log.
    private const int ProblemsShown = 6;

    private DiContainer m_parent = null!;
    private LevelSessionSettings m_settings = null!;
    private string m_levelId = null!;
    private AssetRequest<IReadOnlyList<ConfigAsset>> m_configs = null!;
    private OutcomeBanner m_banner = null!;
    private ScriptedInput? m_autoplay;
    private ScriptedRoute? m_route;
    private ILevelProgression m_progression = null!;

    /// <summary>Raised whenever a level starts: a new session's first run, and every replay of it.</summary>
    public event Action<BabyLevel>? LevelStarted;

    public GameSession? Session { get; private set; }

    /// <summary>The level played now: the one opened, or a later one after wins.</summary>
    public string LevelId => m_levelId;

    /// <summary>The level could not be played; its problems were shown and logged.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>
    /// Opens the screen on a new object under <paramref name="parent"/>'s world; its sessions run in containers
    /// under <paramref name="parent"/>, which holds the device's services. The first level starts once
    /// <paramref name="configs"/> has loaded.
    /// </summary>
    public static LevelScreen Open(DiContainer parent, AssetRequest<IReadOnlyList<ConfigAsset>> configs, LevelSessionSettings settings, Transform? under = null) =>
        Open(parent, configs, settings, settings.LevelId ?? throw new ArgumentException("The settings name no level to start with.", nameof(settings)), new ShippedLevelOrder(), under);

    /// <summary>As <see cref="Open(DiContainer, AssetRequest{IReadOnlyList{ConfigAsset}}, LevelSessionSettings, Transform?)"/>, starting with <paramref name="firstLevelId"/> and going on by <paramref name="progression"/>.</summary>
    public static LevelScreen Open(DiContainer parent, AssetRequest<IReadOnlyList<ConfigAsset>> configs, LevelSessionSettings settings, string firstLevelId, ILevelProgression progression, Transform? under = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(settings);
        var world = parent.World;
        var gameObject = world.CreateObject("Level Screen");
        gameObject.Transform.SetParent(under, false);
        var screen = gameObject.AddComponent<LevelScreen>();
        screen.m_parent = parent;
        screen.m_settings = settings;
        screen.m_levelId = firstLevelId;
        screen.m_progression = progression ?? throw new ArgumentNullException(nameof(progression));
        screen.m_configs = configs;
        screen.m_banner = OutcomeBanner.Create(world);
        screen.m_autoplay = settings.Autoplay;
        return screen;
    }

    protected override void Update()
    {
        var input = InputState.Of(World);
        if (HasFailed && m_settings.CloseOnFailure)
        {
            m_settings.Close();
        }
        else if (Session == null && !HasFailed)
        {
            TryStart();
        }
        else if (Session is { Outcome: not LevelOutcome.None } && input.WasPressed(Key.Enter))
        {
            m_banner.Hide();
            m_route?.Dispose();
            m_route = null;
            PlayOn(Session);
        }
    }

    protected override void OnDestroy()
    {
        m_route?.Dispose();
        Session?.Dispose();
        m_banner.GameObject.Destroy();
    }

    // The scripted route plays only the first run; the next level starts in the following update.
    private void PlayOn(GameSession session)
    {
        m_autoplay = null;
        if (NextLevel(session) is not { } next)
        {
            session.Replay();
            return;
        }

        session.Dispose();
        Session = null;
        m_levelId = next;
    }

    private string? NextLevel(GameSession session) =>
        session.Outcome == LevelOutcome.Won ? m_progression.NextAfterWin(m_levelId) : null;

    private void OnOutcome(LevelOutcome outcome)
    {
        if (outcome == LevelOutcome.Won)
        {
            m_progression.Won(m_levelId);
        }

        m_banner.Show(outcome, NextLevel(Session!) != null);
        World.Log.Info($"{m_levelId}: {m_banner.Title}");
    }

    private void OnLevelStarted(BabyLevel level) => LevelStarted?.Invoke(level);

    private static List<string> Formatted(IReadOnlyList<LevelFileError> errors, string fileName)
    {
        var lines = new List<string>(errors.Count);
        foreach (var error in errors)
        {
            lines.Add(error.Format(fileName));
        }

        return lines;
    }

    /// <summary>Logs every problem (with the file's full path) and shows the first few (with its name).</summary>
    private void Fail(IReadOnlyList<string> logged, IReadOnlyList<string> shown)
    {
        HasFailed = true;
        World.Log.Error($"{m_levelId} cannot be played:");
        foreach (var line in logged)
        {
            World.Log.Error(line);
        }

        var text = string.Join('\n', shown.Take(ProblemsShown));
        m_banner.ShowProblems(shown.Count > ProblemsShown ? $"{text}\n… and {shown.Count - ProblemsShown} more in the log" : text);
    }

    private void TryStart()
    {
        if (!m_configs.IsDone)
        {
            return;
        }

        if (!m_configs.Succeeded)
        {
            Fail([$"The configurations did not load: {m_configs.Error}"], [$"The configurations did not load: {m_configs.Error}"]);
            return;
        }

        // Read first, so that a broken file leaves nothing half built behind.
        var path = LevelLoader.PathOf(m_levelId);
        try
        {
            LevelFileParser.Load(path);
            Session = new GameSession(m_parent, new SessionSetup
            {
                LevelId = m_levelId,
                Configs = m_configs.Result!,
                WithAdults = m_settings.WithAdults,
            });
        }
        catch (LevelFileException exception)
        {
            Fail(Formatted(exception.Errors, path), Formatted(exception.Errors, Path.GetFileName(path)));
            return;
        }
        catch (Exception exception) when (exception is LevelBuildException or IOException or UnauthorizedAccessException)
        {
            Fail([$"{path}: {exception.Message}"], [$"{Path.GetFileName(path)}: {exception.Message}"]);
            return;
        }

        Session.OutcomeReported += OnOutcome;
        Session.LevelRestarted += OnLevelStarted;
        World.Log.Info($"Playing {m_levelId}");
        OnLevelStarted(Session.Level);
        if (m_autoplay != null)
        {
            m_route = new ScriptedRoute(Session, m_autoplay, isCareful: m_settings.WithAdults);
        }
    }
}
