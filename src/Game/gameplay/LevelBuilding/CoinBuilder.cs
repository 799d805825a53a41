using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Coins;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Display;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Stands each coin on the floor: a gold disc on edge over a pick-up trigger, spinning and bobbing (each coin
/// a little out of step with the next), its <see cref="CoinController"/> added through the level's container,
/// with a golden sparkle as its pick-up effect.
/// </summary>
public static class CoinBuilder
{
    public const float TriggerRadius = 0.35f;
    public const float CoinHeight = 0.35f;

    /// <summary>Metres the coin rises and falls about its height.</summary>
    public const float BobAmplitude = 0.05f;

    private const float BobPeriod = 1.4f;
    private const float SpinSpeed = 150f;

    private static readonly Color s_gold = Color.FromBytes(0xFF, 0xC1, 0x07);
    private static readonly Color s_rim = Color.FromBytes(0xE0, 0x9A, 0x00);
    private static readonly Color s_spark = Color.FromBytes(0xFF, 0xE0, 0x82);

    public static IReadOnlyList<CoinController> Build(BuildContext context)
    {
        var group = context.Group(context.Root.Transform, "Coins");
        var effect = PickupEffect();
        var coins = new List<CoinController>();
        foreach (var coin in context.Level.Coins)
        {
            var root = context.Group(group.Transform, coin.Id, coin.Position);
            root.Layer = GameLayers.Mischief;

            // A bigger coin for a bigger value, so the worth reads at a glance.
            var radius = coin.Value >= 5 ? 0.16f : 0.12f;
            var spin = context.Group(root.Transform, "Spin", new Vector3(0f, CoinHeight, 0f));
            spin.AddComponent<Spinning>().DegreesPerSecond = SpinSpeed;
            var bobbing = spin.AddComponent<Bobbing>();
            bobbing.Amplitude = BobAmplitude;
            bobbing.Period = BobPeriod;
            bobbing.Phase = (coin.Position.X + coin.Position.Z) * 0.37f;
            var disc = context.Piece(spin.Transform, "Disc", Mesh.Cylinder(radius, 0.04f), s_gold, Vector3.Zero, Rotation.Euler(90f, 0f, 0f));
            context.Piece(disc.Transform, "Rim", Mesh.Cylinder(radius * 0.7f, 0.05f), s_rim, Vector3.Zero);
            var trigger = BuildContext.PickupTrigger(root, TriggerRadius);
            var controller = context.Container.InstantiateComponent<CoinController>(root);
            controller.CoinItem = new CoinItem { CoinsCount = coin.Value };
            controller.PickupParticleSystemPrefab = effect;
            coins.Add(controller);
        }

        return coins;
    }

    private static Template PickupEffect() => new("Coin Pickup", root =>
    {
        var sparkle = ParticleBursts.Configure(root.AddComponent<ParticleEffect>(), 14, s_spark, 1.8f, 0.07f, 70f);
        sparkle.SecondStartColor = Color.White;
        sparkle.GravityModifier = 0.5f;
        sparkle.EndSizeMultiplier = 0.2f;
        root.AddComponent<DestroyAfterDelay>();
    });
}
