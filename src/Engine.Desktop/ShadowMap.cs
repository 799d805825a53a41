using System.Numerics;
using Raylib_cs;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// The depth of the shadow casters seen from the main light, drawn by <see cref="SceneLayer"/> before the scene
/// each frame it has shadows: an orthographic view along the light that holds the casters' box, into a square
/// depth texture that <see cref="ShadowedShader"/> then reads. Made again only when the size changes.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    /// <summary>The depth pass's shader sources, for a hand-written loop to draw the same pass (bench render).</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>Room left round the casters' box, in metres, so that the edges of the map hold nothing.</summary>
    public const float Margin = 1f;

    private Shader m_depthShader;
    private bool m_hasShader;
    private RenderTexture2D m_target;
    private int m_size;

    /// <summary>From Raylib's world space to the light's clip space, as the last <see cref="Render"/> drew it.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>The light's depth range in metres, to turn a bias in metres into depth.</summary>
    public float DepthRange { get; private set; } = 1f;

    /// <summary>The width of one texel of the map in metres.</summary>
    public float TexelSize { get; private set; }

    public int Size => m_size;

    public uint DepthTexture => m_target.Depth.Id;

    /// <summary>Draws the depth of what <paramref name="casters"/> holds (already uploaded) as seen along <paramref name="lightDirection"/>.</summary>
    public void Render(VertexBatch casters, Vector3 lightDirection, int size, double near, double far)
    {
        Prepare(size);
        var (min, max) = casters.RaylibBounds;
        var centre = (min + max) * 0.5f;
        var radius = Vector3.Distance(min, max) * 0.5f + Margin;
        // The world is left-handed: the light's direction is mirrored into Raylib's space like every position.
        var direction = Vector3.Normalize(new Vector3(lightDirection.X, lightDirection.Y, -lightDirection.Z));
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var eye = new Camera3D(centre - direction * (radius + Margin), centre, up, radius * 2f, CameraProjection.Orthographic);
        DepthRange = radius * 2f + Margin * 2f;
        TexelSize = radius * 2f / size;

        Raylib.BeginTextureMode(m_target);
        Raylib.ClearBackground(Color.White);
        Rlgl.SetClipPlanes(0.01, DepthRange);
        Raylib.BeginMode3D(eye);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        casters.DrawUploaded(m_depthShader);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        Rlgl.SetClipPlanes(near, far);
    }

    private void Prepare(int size)
    {
        if (!m_hasShader)
        {
            m_depthShader = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
            m_hasShader = true;
        }

        if (m_size == size)
        {
            return;
        }

        ReleaseTarget();
        m_target = LoadDepthTarget(size);
        m_size = size;
    }

    /// <summary>A framebuffer of <paramref name="size"/> square with only a depth texture, which a shader can sample.</summary>
    public static RenderTexture2D LoadDepthTarget(int size)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(size, size, false), Width = size, Height = size, Mipmaps = 1 };
        target.Texture = new Texture2D { Id = 0, Width = size, Height = size };
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        return target;
    }

    private void ReleaseTarget()
    {
        if (m_size == 0)
        {
            return;
        }

        Rlgl.UnloadFramebuffer(m_target.Id);
        Rlgl.UnloadTexture(m_target.Depth.Id);
        m_size = 0;
    }

    public void Dispose()
    {
        ReleaseTarget();
        if (m_hasShader)
        {
            Raylib.UnloadShader(m_depthShader);
            m_hasShader = false;
        }
    }
}
