/*
 * Builds a small scene in a headless host and asks SceneWriter.IsDrawn which renderers a camera
 * draws. The Renderer helper makes the model and the crate alike, so that handing the model to the
 * panel's holder is what sets them apart. The crate is then hidden through the camera's mask as a
 * second case.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Desktop;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Adaptation;

namespace TinyHavoc.Smoke;

/// <summary>Which renderers the scene's camera draws once a panel holds a model (no window needed).</summary>
public sealed class SceneModelCullingTests
{
    private readonly HeadlessHost m_host = new();

    [Fact]
    public void A_model_placed_in_a_panels_holder_is_left_to_the_ui_and_the_rest_of_the_room_to_the_camera()
    {
        var world = m_host.World;
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var holder = RectTransform.Create(world, "Holder", RectTransform.Of(canvas)).GameObject.AddComponent<UI3DObject>();
        var model = Renderer("Baby");
        var crate = Renderer("Crate");
        var camera = world.CreateObject("Camera").AddComponent<Camera>();

        // Without a copy, the renderer checked below belongs to the very object given to the
        // holder.
        holder.Setup(model.GameObject, instantiateCopy: false);

        Assert.NotNull(holder.GetComponent<UiModelView>());
        Assert.False(SceneWriter.IsDrawn(model, camera));
        Assert.True(SceneWriter.IsDrawn(crate, camera));
        // Clears only the crate's layer bit: layer 3 would give ~8. This follows the check that
        // the crate is drawn, because it changes the shared camera.
        camera.CullingMask = ~(1 << crate.GameObject.Layer);
        Assert.False(SceneWriter.IsDrawn(crate, camera));
    }

    private MeshRenderer Renderer(string name)
    {
        var renderer = m_host.World.CreateObject(name).AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (Mesh.Box(Vector3.One), new Material(Shader.Standard));
        return renderer;
    }
}
