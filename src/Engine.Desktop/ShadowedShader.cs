using Raylib_cs;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Draws the opaque batch of <see cref="SceneLayer"/> with the main light's <see cref="ShadowMap"/>: each fragment
/// is compared with the map over a 5 × 5 neighbourhood (soft edges), behind a bias that grows with the slope of the
/// face to the light (no acne), and where it is in shadow the corner's shade — its share of direct light — is taken away.
/// </summary>
public sealed unsafe class ShadowedShader : IDisposable
{
    /// <summary>The texture slot the map is bound to, above those Raylib's materials use.</summary>
    public const int MapSlot = 10;

    /// <summary>The shader's sources, for a hand-written loop to draw the same pass (bench render).</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 lightViewProjection;
        out vec4 fragColor;
        out vec2 fragShade;
        out vec4 fragLight;
        void main()
        {
            fragColor = vertexColor;
            fragShade = vertexTexCoord;
            fragLight = lightViewProjection * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        in vec2 fragShade;
        in vec4 fragLight;
        uniform sampler2D shadowMap;
        uniform float texelDepth;
        uniform float texelUv;
        out vec4 finalColor;
        void main()
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            float shadow = 0.0;
            if (fragShade.x > 0.0 && all(greaterThan(p, vec3(0.0))) && all(lessThan(p, vec3(1.0))))
            {
                float cosine = clamp(fragShade.y, 0.05, 1.0);
                float slope = min(sqrt(1.0 - cosine * cosine) / cosine, 8.0);
                float bias = texelDepth * (1.5 + 1.5 * slope);
                for (int x = -2; x <= 2; x++)
                {
                    for (int y = -2; y <= 2; y++)
                    {
                        float depth = texture(shadowMap, p.xy + vec2(x, y) * texelUv).r;
                        shadow += p.z - bias > depth ? 1.0 : 0.0;
                    }
                }
                shadow /= 25.0;
            }
            finalColor = vec4(fragColor.rgb * (1.0 - 0.85 * fragShade.x * shadow), fragColor.a);
        }
        """;

    private Shader m_shader;
    private bool m_loaded;
    private int m_lightViewProjection;
    private int m_map;
    private int m_texelDepth;
    private int m_texelUv;

    /// <summary>The shader with the map's uniforms set and the map bound, ready for <see cref="VertexBatch.DrawUploaded"/>.</summary>
    public Shader With(ShadowMap map)
    {
        Load();
        Raylib.SetShaderValueMatrix(m_shader, m_lightViewProjection, map.LightViewProjection);
        var texelDepth = map.TexelSize / map.DepthRange;
        var texelUv = 1f / map.Size;
        var slot = MapSlot;
        Raylib.SetShaderValue(m_shader, m_texelDepth, &texelDepth, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(m_shader, m_texelUv, &texelUv, ShaderUniformDataType.Float);
        Rlgl.EnableShader(m_shader.Id);
        Rlgl.ActiveTextureSlot(MapSlot);
        Rlgl.EnableTexture(map.DepthTexture);
        Rlgl.SetUniform(m_map, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        return m_shader;
    }

    private void Load()
    {
        if (m_loaded)
        {
            return;
        }

        m_shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        m_lightViewProjection = Raylib.GetShaderLocation(m_shader, "lightViewProjection");
        m_map = Raylib.GetShaderLocation(m_shader, "shadowMap");
        m_texelDepth = Raylib.GetShaderLocation(m_shader, "texelDepth");
        m_texelUv = Raylib.GetShaderLocation(m_shader, "texelUv");
        m_loaded = true;
    }

    public void Dispose()
    {
        if (m_loaded)
        {
            Raylib.UnloadShader(m_shader);
            m_loaded = false;
        }
    }
}
