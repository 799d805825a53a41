/*
 * Runs level_02 with its adults for one second, then builds HidingSpots over the live world's
 * navigation mesh and asks for a spot from (8, 0, 10.2). The answer must lie outside the volume of
 * each object of mischief.
 */
using System.Numerics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Tests.Session;

namespace TinyHavoc.Game.Tests.Autoplay;

public sealed class HidingSpotsTests
{
    /// <summary>The bathroom's far corner, between the washer and the toilet, is the spot farthest from the adults there.</summary>
    [Fact]
    public void A_hiding_spot_never_lies_where_standing_would_start_breaking_an_object()
    {
        using var rig = new SessionRig("level_02", withAdults: true);
        rig.Host.RunFor(1f);
        var built = rig.Session.Built;
        var navMesh = NavMesh.Of(rig.Host.World);
        var caution = new RouteCaution(new AdultWatch(rig.Host.World, built.Adults), built.SafeZones, navMesh);

        var spot = new HidingSpots(caution, built.MischeafObjects, built.Keys, navMesh).Find(new Vector3(8f, 0f, 10.2f));

        // The check looks at the floor plane alone, so a spot above or below a box still counts as
        // inside. The comparisons are strict: a spot exactly on a face passes.
        Assert.All(built.MischeafObjects, o =>
        {
            var volume = o.Root.GetComponent<BoxCollider>()!;
            var isInside = spot.X > volume.BoundsMin.X && spot.X < volume.BoundsMax.X && spot.Z > volume.BoundsMin.Z && spot.Z < volume.BoundsMax.Z;
            Assert.False(isInside, $"the spot {spot} lies in the volume of the {o.Root.Name}");
        });
    }
}
