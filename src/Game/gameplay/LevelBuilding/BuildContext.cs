using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>What the parts of one build share: the level, its root, its container, its materials and the navigation being gathered.</summary>
public sealed class BuildContext
{
    /// <summary>
    /// The radius obstacles grow by on the navigation mesh. Level files may put a spot a quarter metre
    /// from a wall or a piece of furniture, so walkers are a little slimmer than that.
    /// </summary>
    public const float AgentRadius = 0.2f;

    public BuildContext(DiContainer container, LevelDescription level, GameObject root)
    {
        Container = container;
        World = container.World;
        Level = level;
        Root = root;
        Navigation = new NavMeshBuilder(new NavMeshBuildSettings { AgentRadius = AgentRadius });
    }

    public World World { get; }

    /// <summary>The level's own container, through which every component with injected members is added.</summary>
    public DiContainer Container { get; }

    public LevelDescription Level { get; }

    public LevelPlan Plan => Level.Plan;

    /// <summary>The name the level's messages give its file.</summary>
    public string FileName => Level.Id + LevelFileParser.Extension;

    public GameObject Root { get; }

    public MaterialPalette Materials { get; } = new();

    public MischeafSounds Sounds { get; } = new();

    public NavMeshBuilder Navigation { get; }

    /// <summary>An empty object under <paramref name="parent"/> at a local position and yaw.</summary>
    public GameObject Group(Transform parent, string name, Vector3 localPosition = default, float yaw = 0f)
    {
        var group = World.CreateObject(name, parent);
        group.Transform.SetLocalPositionAndRotation(localPosition, Rotation.Euler(0f, yaw, 0f));
        return group;
    }

    /// <summary>A drawn primitive under <paramref name="parent"/>, centred at <paramref name="localPosition"/>.</summary>
    public GameObject Piece(Transform parent, string name, Mesh mesh, Color color, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var piece = World.CreateObject(name, parent);
        piece.Transform.SetLocalPositionAndRotation(localPosition, localRotation ?? Quaternion.Identity);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = Materials.Of(color);
        return piece;
    }

    /// <summary>A solid box collider of <paramref name="size"/> around <paramref name="center"/> on the object.</summary>
    public static BoxCollider Solid(GameObject owner, Vector3 size, Vector3 center = default)
    {
        var collider = owner.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = center;
        return collider;
    }

    /// <summary>A pick-up's trigger sphere of <paramref name="radius"/>, resting on the floor under <paramref name="owner"/>.</summary>
    public static SphereCollider PickupTrigger(GameObject owner, float radius)
    {
        var trigger = owner.AddComponent<SphereCollider>();
        trigger.Radius = radius;
        trigger.Center = new Vector3(0f, radius, 0f);
        trigger.IsTrigger = true;
        return trigger;
    }
}
