using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// Loads one scene by name through the scene loader and completes with its own load's result (a scene that is
/// not found fails it rather than leaving it waiting on another scene's load).
/// </summary>
public class LoadSceneCommand : AbstractCommand
{
    private readonly SceneLoadingSettings m_settings;
    private readonly SceneLoader m_sceneLoader;
    private readonly ILog m_log;

    public LoadSceneCommand(SceneLoadingSettings settings, SceneLoader sceneLoader, ILog log)
    {
        m_settings = settings ?? throw new ArgumentNullException(nameof(settings));
        m_sceneLoader = sceneLoader;
        m_log = log;
    }

    public SceneLoadingSettings Settings => m_settings;

    public override void Execute() => m_sceneLoader.Load(m_settings.Name, ExtraBindings).Completed += request =>
    {
        if (!request.Succeeded)
        {
            m_log.Error($"{GetType().Name}: scene '{m_settings.Name}' failed to load: {request.Error}");
        }

        OnCompleted(request.Succeeded);
    };

    /// <summary>Bindings added to the new scene's container while it installs; none here.</summary>
    protected virtual void ExtraBindings(DiContainer container)
    {
    }

    public override string ToString() => $"{GetType().Name} '{m_settings.Name}'";
}
