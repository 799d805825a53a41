/*
 * Checks how materials store properties and how renderers share or copy them. Several renderers
 * can point at one shared material; reading a renderer's own material swaps in a private copy, so
 * edits no longer reach the others. The remaining tests cover shader changes, render queues and
 * integer properties.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets a fresh world.
    /// </summary>
    private readonly HeadlessHost m_host = new();

    private MeshRenderer Renderer(Material shared)
    {
        var renderer = m_host.World.CreateObject("Wall").AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(System.Numerics.Vector3.One);
        renderer.SharedMaterial = shared;
        return renderer;
    }

    [Fact]
    public void Colours_are_kept_by_property_name_and_the_main_colour_is_Color()
    {
        var material = new Material(Shader.Standard);

        material.SetColor("_EmissionColor", Color.Red);
        material.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);

        Assert.Equal(Color.Red, material.GetColor(Material.EmissionColorProperty));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), material.GetColor("_Color"));
        // An unset colour reads as clear, and the next check shows that reading it did not create
        // the property.
        Assert.Equal(Color.Clear, material.GetColor("_Color3"));
        Assert.False(material.HasProperty("_Color3"));
        Assert.Equal(Color.White, new Material(Shader.Standard).Color);
    }

    [Fact]
    public void A_renderers_own_material_is_a_copy_made_once_and_the_shared_one_stays_as_it_was()
    {
        var shared = new Material(Shader.Standard, "Skin");
        shared.SetFloat("_Glossiness", 0.3f);
        shared.EnableKeyword(Material.EmissionKeyword);
        var first = Renderer(shared);
        var second = Renderer(shared);

        // The first read makes the copy and puts it in the renderer's slot. That is why later
        // reads, and even SharedMaterial, return this same object.
        var own = first.Material;
        own.Color = Color.Green;
        own.SetFloat("_Glossiness", 0.9f);
        own.DisableKeyword(Material.EmissionKeyword);

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
        Assert.Equal("Skin (Instance)", own.Name);
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(0.3f, shared.GetFloat("_Glossiness"));
        // The copy's keyword was turned off, so this fails if both materials shared one keyword
        // set.
        Assert.True(shared.IsKeywordEnabled(Material.EmissionKeyword));
        Assert.Same(shared, second.SharedMaterial);

        // Assigning the shared material drops the private copy, and the next read makes a new one.
        first.SharedMaterial = shared;
        Assert.NotSame(own, first.Material);
    }

    [Fact]
    public void Every_slot_gets_its_own_copy_through_Materials()
    {
        var a = new Material(Shader.Standard, "A");
        var b = new Material(Shader.Standard, "B");
        var renderer = Renderer(a);
        renderer.SharedMaterials = [a, b];

        // Reading the array copies all slots at once and stores the copies back, so slot lookups
        // and Material return the same objects.
        var own = renderer.Materials;
        own[1].Color = Color.Blue;

        Assert.Equal(2, renderer.MaterialCount);
        Assert.Same(own[1], renderer.GetSharedMaterial(1));
        Assert.Equal(Color.White, b.Color);
        Assert.Same(own[0], renderer.Material);
    }

    [Fact]
    public void Switching_to_the_ghost_wall_shader_and_back_keeps_the_colour_and_moves_the_queue()
    {
        var library = ShaderLibrary.Of(m_host.World);
        var material = new Material(library.Find("Standard")!) { Color = new Color(0.3f, 0.3f, 0.3f) };
        var ghost = library.Find("GhostWall")!;

        // Only the shader changes here; the colour is then read back from the material to set its
        // alpha, so it must survive the switch.
        material.Shader = ghost;
        material.Color = material.Color.WithAlpha(0.5f);

        Assert.True(ghost.HonoursAlpha);
        Assert.Equal(Shader.TransparentQueue, material.RenderQueue);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 0.5f), material.Color);
        // The queue follows the shader as long as none is set by hand; the explicit 2450 below
        // then takes precedence.
        material.Shader = Shader.Standard;
        Assert.Equal(Shader.OpaqueQueue, material.RenderQueue);
        material.RenderQueue = 2450;
        Assert.Equal(2450, material.RenderQueue);
        // Names are matched by exact case, and an unknown name gives null instead of an exception.
        Assert.Null(library.Find("ghostwall"));
        Assert.Same(Shader.Gradient, library.Find("Gradient"));
    }

    [Fact]
    public void Integers_for_the_gradient_shader_read_back_as_integers()
    {
        var material = new Material(Shader.Gradient);
        material.SetInt("_Colors", 3);
        // A negative time must come back as it is, without being clamped to zero.
        material.SetFloat("_ColorTime0", -1f);

        Assert.Equal(3, material.GetInt("_Colors"));
        Assert.Equal(-1f, material.GetFloat("_ColorTime0"));
    }
}
