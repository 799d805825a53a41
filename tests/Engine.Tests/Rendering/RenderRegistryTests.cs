/*
 * Checks that a world's render registry lists just the components that can be drawn now, one list
 * per kind. The tests build small object trees in a headless host, switch components or whole
 * objects on and off, and compare the lists straight after each change. Enabling and disabling
 * show up without a frame being stepped, while destruction is checked after one step.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    private readonly HeadlessHost m_host = new();

    private RenderRegistry Registry => RenderRegistry.Of(m_host.World);

    [Fact]
    public void Each_drawn_kind_is_listed_while_enabled_and_active_in_the_hierarchy()
    {
        var room = m_host.World.CreateObject("Room");
        var wall = m_host.World.CreateObject("Wall", room.Transform);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(Vector3.One);
        var outline = wall.AddComponent<Outline>();
        var light = room.AddComponent<Light>();
        var gradient = room.AddComponent<BackgroundGradient>();
        var dust = wall.AddComponent<ParticleEffect>();

        Assert.Equal([renderer], Registry.Renderers);
        Assert.Equal([outline], Registry.Outlines);
        Assert.Equal([light], Registry.Lights);
        Assert.Equal([gradient], Registry.Gradients);
        Assert.Equal([dust], Registry.ParticleEffects);

        renderer.Enabled = false;
        light.Enabled = false;
        Assert.Empty(Registry.Renderers);
        Assert.Empty(Registry.Lights);

        // The gradient sits on the room itself, the outline and the dust on its child, so this one
        // switch covers both an object's own state and an inherited one.
        room.SetActive(false);
        Assert.Empty(Registry.Outlines);
        Assert.Empty(Registry.Gradients);
        Assert.Empty(Registry.ParticleEffects);

        room.SetActive(true);
        renderer.Enabled = true;
        Assert.Equal([renderer], Registry.Renderers);
        Assert.Equal([outline], Registry.Outlines);
        // Reactivating the room does not bring the light back, because its own Enabled flag is
        // still false.
        Assert.Empty(Registry.Lights);
    }

    [Fact]
    public void Destroyed_objects_leave_the_lists_and_the_rest_keep_their_enable_order()
    {
        var first = m_host.World.CreateObject("First").AddComponent<MeshRenderer>();
        var second = m_host.World.CreateObject("Second").AddComponent<MeshRenderer>();
        var third = m_host.World.CreateObject("Third").AddComponent<MeshRenderer>();

        second.GameObject.Destroy();
        m_host.Step();
        // Switching off and on again moves a renderer to the end of the list, so first now comes
        // after third.
        first.Enabled = false;
        first.Enabled = true;

        Assert.Equal([third, first], Registry.Renderers);
    }
}
