using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.App;

/// <summary>
/// A level in the window or headless: opens its session once the configurations have loaded, shows the outcome
/// when the level reports it and closes the run on Esc. After a win Enter plays the next shipped level, after a
/// loss (or the win of a level tried from its path) it plays the level again. Given an autoplay input, the
/// scripted route plays the first run through it, minding the adults when the house has them. A level that
/// cannot be played is reported once, on screen and in the log, and never tried again.
/// </summary>
public sealed class LevelScreen : Behaviour
{
    // Problems past this many are left to the log.
    private const int ProblemsShown = 6;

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

    /// <summary>The level played now: the one opened, or a later one after wins.</summary>
    public string LevelId => m_levelId;

    /// <summary>The level could not be played; its problems were shown and logged.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>After a failure, close the run once the problems have been drawn for a frame (scripted runs).</summary>
    public bool CloseOnFailure { get; set; }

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
        if (input.WasPressed(Key.Escape) || (HasFailed && CloseOnFailure))
        {
            m_close();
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
        session.Outcome == LevelOutcome.Won ? LevelLoader.NextAfter(m_levelId) : null;

    private void OnOutcome(LevelOutcome outcome)
    {
        m_banner.Show(outcome, NextLevel(Session!) != null);
        World.Log.Info($"{m_levelId}: {m_banner.Title}");
    }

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
            Session = new GameSession(World, new SessionSetup
            {
                LevelId = m_levelId,
                Configs = m_configs.Result!,
                Preferences = m_preferences,
                WithAdults = m_withAdults,
                Haptics = m_haptics,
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
        World.Log.Info($"Playing {m_levelId}");
        if (m_autoplay != null)
        {
            m_route = new ScriptedRoute(Session, m_autoplay, isCareful: m_withAdults);
        }
    }
}
