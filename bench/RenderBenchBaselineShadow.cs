using System.Numerics;
using Raylib_cs;
using TinyHavoc.Engine.Desktop;

namespace TinyHavoc.Bench;

/// <summary>
/// The scene layer's shadow pass written by hand for <see cref="RenderBenchBaseline"/>, with the engine's own shader
/// sources: the casters' depth along the sun into a square depth texture, over an orthographic box fitted round them
/// with the map's margin, then the shadowed shader's uniforms and the map bound for the lit pass.
/// </summary>
public sealed class RenderBenchBaselineShadow : IDisposable
{
    private readonly Shader m_depthShader;
    private readonly Shader m_shadowedShader;
    private readonly RenderTexture2D m_target;
    private readonly int m_size;
    private readonly int m_lightViewProjection;
    private readonly int m_map;
    private readonly int m_texelDepth;
    private readonly int m_texelUv;
    private readonly Camera3D m_eye;
    private readonly float m_depthRange;
    private Matrix4x4 m_lightMatrix;

    /// <summary>Fits the light's view round the box <paramref name="min"/>–<paramref name="max"/> (Raylib's space) lit along <paramref name="sunDirection"/> (world space).</summary>
    public RenderBenchBaselineShadow(int size, Vector3 min, Vector3 max, Vector3 sunDirection)
    {
        m_size = size;
        m_depthShader = Raylib.LoadShaderFromMemory(ShadowMap.DepthVertex, ShadowMap.DepthFragment);
        m_shadowedShader = Raylib.LoadShaderFromMemory(ShadowedShader.Vertex, ShadowedShader.Fragment);
        m_lightViewProjection = Raylib.GetShaderLocation(m_shadowedShader, "lightViewProjection");
        m_map = Raylib.GetShaderLocation(m_shadowedShader, "shadowMap");
        m_texelDepth = Raylib.GetShaderLocation(m_shadowedShader, "texelDepth");
        m_texelUv = Raylib.GetShaderLocation(m_shadowedShader, "texelUv");

        m_target = ShadowMap.LoadDepthTarget(size);

        var centre = (min + max) * 0.5f;
        var radius = Vector3.Distance(min, max) * 0.5f + ShadowMap.Margin;
        var direction = Vector3.Normalize(RenderBenchBaselineMeshes.Mirror(sunDirection));
        m_eye = new Camera3D(centre - direction * (radius + ShadowMap.Margin), centre, Vector3.UnitY, radius * 2f, CameraProjection.Orthographic);
        m_depthRange = radius * 2f + ShadowMap.Margin * 2f;
        TexelSize = radius * 2f / size;
    }

    public float TexelSize { get; }

    /// <summary>Draws the depth of <paramref name="casters"/> as the sun sees it, then gives the clip planes back.</summary>
    public void Render(Mesh casters, Material material, double near, double far)
    {
        Raylib.BeginTextureMode(m_target);
        Raylib.ClearBackground(Color.White);
        Rlgl.SetClipPlanes(0.01, m_depthRange);
        Raylib.BeginMode3D(m_eye);
        m_lightMatrix = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        material.Shader = m_depthShader;
        Raylib.DrawMesh(casters, material, Matrix4x4.Identity);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        Rlgl.SetClipPlanes(near, far);
    }

    /// <summary>The shadowed shader with the last map bound, for the lit pass.</summary>
    public Shader Shadowed()
    {
        Raylib.SetShaderValueMatrix(m_shadowedShader, m_lightViewProjection, m_lightMatrix);
        Raylib.SetShaderValue(m_shadowedShader, m_texelDepth, TexelSize / m_depthRange, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(m_shadowedShader, m_texelUv, 1f / m_size, ShaderUniformDataType.Float);
        Rlgl.EnableShader(m_shadowedShader.Id);
        Rlgl.ActiveTextureSlot(ShadowedShader.MapSlot);
        Rlgl.EnableTexture(m_target.Depth.Id);
        Raylib.SetShaderValue(m_shadowedShader, m_map, ShadowedShader.MapSlot, ShaderUniformDataType.Int);
        Rlgl.ActiveTextureSlot(0);
        return m_shadowedShader;
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(m_target.Id);
        Rlgl.UnloadTexture(m_target.Depth.Id);
        Raylib.UnloadShader(m_depthShader);
        Raylib.UnloadShader(m_shadowedShader);
    }
}
