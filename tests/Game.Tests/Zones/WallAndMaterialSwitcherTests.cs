/*
 * Covers two components that change what renderers draw with: one turns a group of walls
 * see-through and back, the other picks a material from a list by index. Both are added to objects
 * in a bare world that is never stepped, so their effects must be visible as soon as the call
 * returns.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Zones;

namespace TinyHavoc.Game.Tests.Zones;

public class WallAndMaterialSwitcherTests
{
    private readonly World m_world = new();

    [Fact]
    public void Walls_turn_see_through_with_the_ghost_shader_and_come_back_opaque_with_their_own_shaders()
    {
        var plaster = new Material(Shader.Standard, "plaster") { Color = new Color(0.8f, 0.7f, 0.6f) };
        var glass = new Material(Shader.Transparent, "glass") { Color = new Color(0.1f, 0.2f, 0.9f) };
        var wall = Renderer("Wall", plaster, glass);
        // Shares the plaster material with the wall, so a switch that wrote to the shared material
        // itself would be noticed below.
        var pillar = Renderer("Pillar", plaster);
        var switcher = m_world.CreateObject("Walls").AddComponent<MeshTransparentSwitcher>();
        switcher.Renderers = [wall, pillar];

        switcher.SwitchToTransparentState(Shader.GhostWall, 0.5f);

        var materials = wall.Materials.Concat(pillar.Materials).ToArray();
        Assert.All(materials, material => Assert.Same(Shader.GhostWall, material.Shader));
        // Only alpha takes the 0.5 passed in; red, green and blue stay those of each material.
        Assert.Equal(new Color(0.8f, 0.7f, 0.6f, 0.5f), wall.Materials[0].Color);
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 0.5f), wall.Materials[1].Color);
        // The material handed in keeps its alpha and shader, so the switch has to act on the
        // renderers' own materials.
        Assert.Equal(1f, plaster.Color.A);
        Assert.Same(Shader.Standard, plaster.Shader);

        switcher.SwitchToOpaqueState();

        // Each slot must get back its own earlier shader: the glass returns to Transparent, not to
        // one opaque shader used for all, though its alpha goes to 1 like the rest.
        Assert.Same(Shader.Standard, wall.Materials[0].Shader);
        Assert.Same(Shader.Transparent, wall.Materials[1].Shader);
        Assert.Same(Shader.Standard, pillar.Materials[0].Shader);
        Assert.Equal(new Color(0.8f, 0.7f, 0.6f, 1f), wall.Materials[0].Color);
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 1f), wall.Materials[1].Color);
    }

    /// <summary>
    /// With two materials the valid indices are 0 and 1. Index 1 moves on to "cracked", while 2,
    /// one past the end, and -1 leave "clean" and index 0 in place.
    /// </summary>
    [Theory]
    [InlineData(1, "cracked", 1)]
    [InlineData(2, "clean", 0)]
    [InlineData(-1, "clean", 0)]
    public void A_material_index_past_the_list_changes_nothing(int index, string expected, int expectedIndex)
    {
        var clean = new Material(Shader.Standard, "clean");
        var cracked = new Material(Shader.Standard, "cracked");
        var switcher = m_world.CreateObject("Vase").AddComponent<MaterialSwitcher>();
        switcher.Renderer = switcher.GameObject.AddComponent<MeshRenderer>();
        switcher.MaterialsConfig = new MaterialsConfig(clean, cracked);
        // Sets a known material first, so that "changes nothing" has something to keep.
        switcher.SetMaterial(0);

        switcher.SetMaterial(index);

        Assert.Equal(expected, switcher.Renderer.SharedMaterial!.Name);
        Assert.Equal(expectedIndex, switcher.CurrentMaterialIndex);
    }

    /// <summary>
    /// Puts the given materials on a new object's renderer in order, so Materials[0] and
    /// Materials[1] in the test match the argument order.
    /// </summary>
    private MeshRenderer Renderer(string name, params Material[] materials)
    {
        var renderer = m_world.CreateObject(name).AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }
}
