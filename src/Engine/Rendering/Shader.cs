namespace TinyHavoc.Engine.Rendering;

/// <summary>
/// How the desktop draws a material. Shaders are immutable; the built-in ones are below and a
/// <see cref="ShaderLibrary"/> finds them by name.
/// </summary>
public sealed class Shader
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    /// <summary>Lit and opaque; the colour's alpha is ignored.</summary>
    public static readonly Shader Standard = new("Standard", OpaqueQueue, honoursAlpha: false);

    /// <summary>Lit and blended by the colour's alpha.</summary>
    public static readonly Shader Transparent = new("Transparent", TransparentQueue, honoursAlpha: true);

    /// <summary>The see-through wall of the ghost bonus: blended by the colour's alpha, drawn without writing depth.</summary>
    public static readonly Shader GhostWall = new("GhostWall", TransparentQueue, honoursAlpha: true);

    /// <summary>Paints a colour gradient from the "_Color{i}", "_ColorTime{i}", "_Alpha{i}", "_AlphaTime{i}", "_Colors", "_Alphas" properties.</summary>
    public static readonly Shader Gradient = new("Gradient", TransparentQueue, honoursAlpha: true);

    public Shader(string name, int renderQueue, bool honoursAlpha)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        RenderQueue = renderQueue;
        HonoursAlpha = honoursAlpha;
    }

    public string Name { get; }

    /// <summary>Materials draw in ascending queue order; opaque ones before transparent ones.</summary>
    public int RenderQueue { get; }

    /// <summary>Whether the colour's alpha blends what is drawn with what lies behind it.</summary>
    public bool HonoursAlpha { get; }

    public override string ToString() => "Shader " + Name;
}
