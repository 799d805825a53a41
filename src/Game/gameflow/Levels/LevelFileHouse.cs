using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>
/// The root of a shipped level's template. The container that instantiates the template injects it; when
/// it wakes it reads its level file and builds the house beneath it through that container (without its
/// adults when the application asks so), hands the
/// level's camera to the cameras manager and puts the <see cref="BabyLevel"/> on the house, which the level
/// loader then finds and initialises. Destroying it disposes the house's container.
/// </summary>
public sealed class LevelFileHouse : Behaviour
{
    [Inject]
    private DiContainer m_container = null!;

    [Inject(Optional = true)]
    private CamerasManager? m_cameras;

    [Inject(Optional = true)]
    private LevelSessionSettings? m_settings;

    private string m_filePath = string.Empty;
    private BuiltLevel? m_built;

    /// <summary>The house built from the file; null before waking, or when the file could not be built.</summary>
    public BuiltLevel? Built => m_built;

    /// <summary>The level built from the file; null before waking, or when the file could not be built.</summary>
    public BabyLevel? Level { get; private set; }

    /// <summary>A template building the level file at <paramref name="filePath"/>, named <paramref name="id"/>.</summary>
    public static Template Template(string id, string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        return new Template(id, root => root.AddComponent<LevelFileHouse>().m_filePath = filePath);
    }

    protected override void Awake()
    {
        try
        {
            var description = LevelFileParser.Load(m_filePath);
            if (m_settings is { WithAdults: false })
            {
                description = description with { Adults = [] };
            }

            m_built = LevelBuilder.Build(m_container, description, Transform);
        }
        catch (LevelFileException exception)
        {
            World.Log.Error($"LevelFileHouse: {m_filePath} cannot be played:");
            foreach (var error in exception.Errors)
            {
                World.Log.Error(error.Format(m_filePath));
            }

            return;
        }
        catch (LevelBuildException exception)
        {
            World.Log.Error($"LevelFileHouse: {m_filePath}: {exception.Message}");
            return;
        }

        if (m_cameras != null)
        {
            m_cameras.GameCamera = m_built.Cameras.Camera;
        }

        Level = LevelAttachment.Attach(m_built);
    }

    protected override void OnDestroy() => m_built?.Container.Dispose();
}
