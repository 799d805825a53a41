/*
 * Turns the level's bonus descriptions into pick-up objects under one "Bonuses" group, returned in
 * the order the level lists them. For each entry, Build makes a root at the bonus's position, and
 * everything else hangs from that root: ring, sign, trigger, component and burst. The colour is
 * chosen once per bonus and passed on, so ring, sign and puff match. An empty list still leaves
 * the group and gives an empty result.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Bonuses;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Lays each bonus pick-up on the floor: a coloured ring with a small sign of its bonus floating over it
/// (a box, a ghost, an arrow of speed), a pick-up trigger, its <see cref="BonusPickupable"/> (made through the
/// level's container, for its sound) and a soft puff that swells and fades where it was taken.
/// </summary>
public static class BonusPickupBuilder
{
    /// <summary>
    /// Passed as both the sphere's radius and its height, so the trigger spans from the floor to
    /// 0.8 and takes in the sign floating at 0.45.
    /// </summary>
    public const float TriggerRadius = 0.4f;
    private const float SignHeight = 0.45f;

    private static readonly Color s_boxColor = Color.FromBytes(0xC8, 0x9B, 0x62);
    private static readonly Color s_ghostColor = Color.FromBytes(0xEC, 0xEF, 0xF1);
    private static readonly Color s_rushColor = Color.FromBytes(0xFF, 0xCA, 0x28);
    private static readonly Color s_eyeColor = Color.FromBytes(0x26, 0x32, 0x38);

    public static IReadOnlyList<BonusPickupable> Build(BuildContext context)
    {
        var group = context.Group(context.Root.Transform, "Bonuses");
        var pickups = new List<BonusPickupable>();
        foreach (var bonus in context.Level.BonusPickups)
        {
            var root = context.Group(group.Transform, bonus.Id, bonus.Position);
            root.Layer = GameLayers.Mischief;
            var color = ColorOf(bonus.BonusType);
            context.Piece(root.Transform, "Ring", Mesh.Cylinder(0.3f, 0.02f), color.WithAlpha(1f), new Vector3(0f, 0.03f, 0f));
            var sign = context.Group(root.Transform, "Sign", new Vector3(0f, SignHeight, 0f));
            BuildSign(context, sign.Transform, bonus.BonusType, color);
            var trigger = BuildContext.PickupTrigger(root, TriggerRadius);
            // Going through the container fills the component's injected members; adding it
            // straight to the root would leave them unset.
            var pickup = context.Container.InstantiateComponent<BonusPickupable>(root);
            pickup.BonusType = bonus.BonusType;
            pickup.PickupFx = Burst(context, root.Transform, color);
            pickups.Add(pickup);
        }

        return pickups;
    }

    /// <summary>
    /// Types other than box and ghost fall through to the rush colour, just as BuildSign falls
    /// through to the arrow. A new bonus type needs a case in both, or it will look like a rush.
    /// </summary>
    private static Color ColorOf(EBonusType type) => type switch
    {
        EBonusType.box => s_boxColor,
        EBonusType.ghost => s_ghostColor,
        _ => s_rushColor,
    };

    private static void BuildSign(BuildContext context, Transform sign, EBonusType type, Color color)
    {
        switch (type)
        {
            case EBonusType.box:
                context.Piece(sign, "Box", Mesh.RoundedBox(new Vector3(0.3f, 0.3f, 0.3f), 0.06f), color, Vector3.Zero, Rotation.Euler(0f, 45f, 0f));
                break;
            case EBonusType.ghost:
                context.Piece(sign, "Head", Mesh.Sphere(0.14f), color, new Vector3(0f, 0.08f, 0f));
                // The half turn points the cone's tip down, so its wide end sits at about 0.05,
                // inside the head.
                context.Piece(sign, "Sheet", Mesh.Cone(0.16f, 0.26f), color, new Vector3(0f, -0.08f, 0f), Rotation.Euler(180f, 0f, 0f));
                context.Piece(sign, "Eyes", Mesh.Box(new Vector3(0.12f, 0.03f, 0.02f)), s_eyeColor, new Vector3(0f, 0.1f, -0.13f));
                break;
            default:
                context.Piece(sign, "Shaft", Mesh.RoundedBox(new Vector3(0.08f, 0.08f, 0.3f), 0.03f), color, new Vector3(0f, 0f, -0.05f));
                // The quarter turn lays the cone's tip along +z. The shaft ends at -0.05 + 0.15 =
                // 0.10 and the cone starts at 0.16 - 0.08 = 0.08, so they overlap by 0.02 and
                // leave no gap.
                context.Piece(sign, "Head", Mesh.Cone(0.12f, 0.16f), color, new Vector3(0f, 0f, 0.16f), Rotation.Euler(90f, 0f, 0f));
                break;
        }
    }

    /// <summary>Slow, wide and pale: big soft flakes of the bonus's colour drifting up as they swell and clear.</summary>
    private static ParticleEffect Burst(BuildContext context, Transform parent, Color color)
    {
        var burst = context.Group(parent, "Pickup Burst", new Vector3(0f, SignHeight, 0f));
        // The main colour is moved 40% of the way to white, so the puff stays paler than the sign
        // it replaces but keeps its hue.
        var puff = ParticleBursts.Configure(burst.AddComponent<ParticleEffect>(), 16, Color.Lerp(color, Color.White, 0.4f).WithAlpha(0.85f), 1.1f, 0.14f, 85f);
        puff.SecondStartColor = Color.White.WithAlpha(0.85f);
        puff.ShapeRadius = 0.15f;
        puff.GravityModifier = -0.04f;
        puff.EndSizeMultiplier = 2.8f;
        puff.FadeOut = true;
        return puff;
    }
}
