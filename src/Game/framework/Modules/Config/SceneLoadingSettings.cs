/*
 * Holds a scene's name and load mode, set through serialized fields or the constructor;
 * LoadSceneCommand passes the name to the scene loader.
 */
using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>One scene of a module, by name.</summary>
public sealed class SceneLoadingSettings
{
    [SerializeField]
    private SceneLoadMode m_mode = SceneLoadMode.Additive;

    [SerializeField]
    private string m_name = string.Empty;

    public SceneLoadingSettings()
    {
    }

    public SceneLoadingSettings(string name, SceneLoadMode mode = SceneLoadMode.Additive)
    {
        // Null throws here, before any load starts; an empty name is accepted.
        m_name = name ?? throw new ArgumentNullException(nameof(name));
        m_mode = mode;
    }

    public SceneLoadMode Mode => m_mode;

    public string Name => m_name;
}
