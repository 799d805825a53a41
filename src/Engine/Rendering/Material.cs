using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Rendering;

/// <summary>
/// A shader plus its named properties (colours, floats) and keywords. Renderers share materials;
/// <see cref="MeshRenderer.Material"/> gives a renderer its own copy to change.
/// </summary>
public sealed class Material : IHasColor
{
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string EmissionKeyword = "_EMISSION";

    private readonly Dictionary<string, Color> m_colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> m_floats = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_keywords = new(StringComparer.Ordinal);
    private Shader m_shader;
    private int m_renderQueue = -1;

    public Material(Shader shader, string name = "Material")
    {
        m_shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = name;
        m_colors[ColorProperty] = Color.White;
        m_colors[EmissionColorProperty] = Color.Black;
    }

    /// <summary>A copy with the same shader, properties, keywords and queue.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        m_shader = source.m_shader;
        Name = source.Name;
        m_renderQueue = source.m_renderQueue;
        m_colors = new Dictionary<string, Color>(source.m_colors, StringComparer.Ordinal);
        m_floats = new Dictionary<string, float>(source.m_floats, StringComparer.Ordinal);
        m_keywords = new HashSet<string>(source.m_keywords, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    public Shader Shader
    {
        get => m_shader;
        set => m_shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The draw order of the material: the shader's queue unless set; setting -1 goes back to the shader's.</summary>
    public int RenderQueue
    {
        get => m_renderQueue < 0 ? m_shader.RenderQueue : m_renderQueue;
        set => m_renderQueue = value < 0 ? -1 : value;
    }

    /// <summary>The main colour, property "_Color".</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public bool HasProperty(string name) => m_colors.ContainsKey(name) || m_floats.ContainsKey(name);

    public void SetColor(string name, Color color) => m_colors[name] = color;

    /// <summary>The colour property of that name; clear (all zero) when the material has none.</summary>
    public Color GetColor(string name) => m_colors.GetValueOrDefault(name, Color.Clear);

    public void SetFloat(string name, float value) => m_floats[name] = value;

    /// <summary>The float property of that name; 0 when the material has none.</summary>
    public float GetFloat(string name) => m_floats.GetValueOrDefault(name);

    /// <summary>Integers are kept as floats, as shaders read them.</summary>
    public void SetInt(string name, int value) => m_floats[name] = value;

    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public void EnableKeyword(string keyword) => m_keywords.Add(keyword);

    public void DisableKeyword(string keyword) => m_keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => m_keywords.Contains(keyword);

    public IReadOnlyCollection<string> EnabledKeywords => m_keywords;

    public override string ToString() => $"Material {Name} ({m_shader.Name})";
}
