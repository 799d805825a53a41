using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Rendering;

/// <summary>The shaders of a world by name: the built-in ones plus any registered by the game or the desktop.</summary>
public sealed class ShaderLibrary
{
    private readonly Dictionary<string, Shader> m_shaders = new(StringComparer.Ordinal);

    public ShaderLibrary()
    {
        Register(Shader.Standard);
        Register(Shader.Transparent);
        Register(Shader.GhostWall);
        Register(Shader.Gradient);
    }

    public static ShaderLibrary Of(World world) => world.GetFeature(_ => new ShaderLibrary());

    public IEnumerable<Shader> Shaders => m_shaders.Values;

    /// <summary>The shader of that exact name, or null.</summary>
    public Shader? Find(string name) => m_shaders.GetValueOrDefault(name);

    /// <summary>Adds a shader; a shader of the same name is replaced.</summary>
    public void Register(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        m_shaders[shader.Name] = shader;
    }
}
