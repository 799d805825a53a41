using System.Numerics;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.Bonuses;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// The baby object: tagged "Player", a navigation agent, a trigger sphere that meets safe zones, keys and
/// objects, the mesh parent that holds the skin, the camera target, the looping step sound and the bonus parts.
/// </summary>
public static class BabyPlayerTemplate
{
    public const string Name = "BabyPlayer";
    public const float TriggerRadius = 0.35f;

    /// <summary>The navigation areas the baby walks outside the ghost bonus.</summary>
    public static readonly string[] NormalAreas = [NavMeshAreas.WALKABLE, NavMeshAreas.NOT_WALKABLE, NavMeshAreas.JUMP];

    public static Template Create(Template skin, AudioClip? stepClip = null)
    {
        ArgumentNullException.ThrowIfNull(skin);
        return new Template(Name, root => Build(root, skin, stepClip));
    }

    private static void Build(GameObject root, Template skin, AudioClip? stepClip)
    {
        root.Tag = TagChanger.PlayerTag;

        // The adults' sight rays look for the baby on its own layer.
        root.Layer = GameLayers.Player;
        root.AddComponent<TagChanger>();
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.25f;
        agent.Height = 0.9f;

        // The "Ghost" surface laid through the walls is for the ghost bonus only.
        agent.AreaMask = NavMeshAreas.GetNavMeshLayers(NormalAreas);

        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;
        trigger.Center = new Vector3(0f, TriggerRadius, 0f);

        var mesh = root.World.CreateObject("Mesh", root.Transform);
        var cameraTarget = root.World.CreateObject("CameraTarget", root.Transform);
        cameraTarget.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);

        var steps = root.AddComponent<AudioSource>();
        steps.Clip = stepClip;
        steps.Loop = true;
        steps.Volume = 0f;
        steps.PlayOnAwake = stepClip != null;

        var controller = root.AddComponent<BabyController>();
        controller.NavMeshAgent = agent;
        controller.BabyWalkSource = steps;

        var baby = root.AddComponent<BabyPlayer>();
        baby.BabyController = controller;
        baby.MeshTransform = mesh.Transform;
        baby.CameraTarget = cameraTarget.Transform;
        baby.PrefabTemplate = skin;
        baby.Bonuses = BabyBonusesTemplate.Build(root, baby, mesh.Transform);
    }
}
