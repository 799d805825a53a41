/*
 * Compares the adults built for the two shipped levels with the descriptions in their files:
 * colour, place, waypoints, movement and sight. Most tests read levels from the ShippedLevelBuilds
 * fixture, one instance of which xUnit shares among the tests of the class, so a test that changed
 * a level would affect the others. The tuning test loads its own two levels into one container,
 * because it is about what loading does to a shared configuration.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Tests.LevelBuilding;

public class LevelAdultTests : IClassFixture<ShippedLevelBuilds>
{
    /// <summary>
    /// NavArea.Walkable is an area's index; the shift turns it into the one-bit mask that agents
    /// and the mesh work with.
    /// </summary>
    private const int Walkable = 1 << NavArea.Walkable;

    /// <summary>Each setting as the built adult carries it and as its file gives it.</summary>
    private static readonly Dictionary<string, (Func<Adult, object> Built, Func<AdultDescription, object> Written)> s_settings = new()
    {
        ["speed"] = (adult => adult.Agent.Speed, description => description.Speed),
        ["angularSpeed"] = (adult => adult.Agent.AngularSpeed, description => description.AngularSpeed),
        ["acceleration"] = (adult => adult.Agent.Acceleration, description => description.Acceleration),
        ["area mask: the floor, never the ghost's surface"] = (adult => adult.Agent.AreaMask, _ => Walkable),
        ["hearingRadius"] = (adult => adult.Hearing.GetComponent<SphereCollider>()!.Radius, description => description.HearingRadius),
        ["detectRaycastDistance"] = (adult => adult.Watch.DetectRaycastDistance, description => description.DetectRaycastDistance),
        ["detectRaycastAngle"] = (adult => adult.Watch.DetectRaycastAngle, description => description.DetectRaycastAngle),
        ["upCastOffset"] = (adult => adult.Watch.UpCastOffset, description => description.UpCastOffset),
        ["defaultLightColor"] = (adult => adult.Watch.DefaultLightColor, description => description.DefaultLightColor),
        ["warningLightColor"] = (adult => adult.Watch.WarningLightColor, description => description.WarningLightColor),
        ["detectLightColor"] = (adult => adult.Watch.DetectLightColor, description => description.DetectLightColor),
        ["cone colour while patrolling"] = (adult => adult.Watch.Light.Color, description => description.DefaultLightColor),
    };

    private readonly ShippedLevelBuilds m_builds;

    public LevelAdultTests(ShippedLevelBuilds builds)
    {
        m_builds = builds;
    }

    /// <summary>
    /// One colour per adult in file order, so the length of the array also fixes the number of
    /// adults: one in level_01 and three in level_02.
    /// </summary>
    public static TheoryData<string, string[]> Casts => new()
    {
        { "level_01", ["#7E57C2FF"] },
        { "level_02", ["#7E57C2FF", "#1E88E5FF", "#8D6E63FF"] },
    };

    /// <summary>
    /// A case carries only the setting's name and the test looks up the two functions by it, so a
    /// new entry in the dictionary becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> Settings => new(s_settings.Keys);

    [Theory]
    [MemberData(nameof(Casts))]
    public void Each_adult_of_the_file_is_built_in_its_colour_and_patrols_among_the_level_children(string id, string[] colours)
    {
        var level = m_builds[id];
        var adults = level.Adults.Select(built => built.Adult).ToList();

        Assert.Equal(colours, adults.Select(adult => Clothes(adult).Color.ToHex()));
        // Compared as a whole list in order, so an extra IAdultInfo anywhere under the level fails
        // this as surely as a missing one.
        Assert.Equal(adults, level.GameObject.GetComponentsInChildren<IAdultInfo>());
        Assert.All(adults, adult =>
        {
            Assert.True(adult.IsActiveAndEnabled);
            Assert.IsType<DefaultAdultState>(adult.CurrentAdultState);
            Assert.Equal((GameLayers.Adult, GameLayers.Adult), (adult.GameObject.Layer, adult.Hearing.GameObject.Layer));
        });
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Each_adult_stands_on_the_floor_at_its_first_waypoint_with_the_file_waypoints_in_order(string id)
    {
        var level = m_builds[id];
        var mesh = NavMesh.Of(level.World).Data!;

        Assert.All(level.Adults, built =>
        {
            var written = built.Description.Points;
            var points = built.Adult.Points!;
            // Needs at least one waypoint in the file, as an empty list would throw here. The
            // adult may be 0.02 off on the floor plane, the waypoints below only 0.001.
            Near(written[0].Position, built.Adult.Transform.Position, 0.02f);
            // The mask may hold other areas too; only the walkable bit counts, and without it the
            // result is 0.
            Assert.NotEqual(0, mesh.GetAreaMask(built.Adult.Transform.Position) & Walkable);
            // Checked before the loop, which indexes both lists by the written count and would not
            // notice an extra built point.
            Assert.Equal(written.Count, points.Count);
            for (var i = 0; i < written.Count; i++)
            {
                Near(written[i].Position, points[i].Point!.Position, 0.001f);
                Assert.Equal(
                    (written[i].WaitDuration, written[i].StartRotationDuration, written[i].RotationRangeOy, written[i].RotationDuration, written[i].RotationEase),
                    (points[i].WaitDuration, points[i].StartRotationDuration, points[i].RotationRangeOy, points[i].RotationDuration, points[i].RotationEase));
            }
        });
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_adult_takes_its_setting_from_the_file(string setting)
    {
        var (built, written) = s_settings[setting];
        // Four adults in all, one from level_01 and three from level_02, so a value that ignores
        // the file passes only if all four descriptions happen to agree with it.
        var adults = new[] { "level_01", "level_02" }.SelectMany(id => m_builds[id].Adults).ToList();

        Assert.All(adults, adult => Assert.Equal(written(adult.Description), built(adult.Adult)));
    }

    [Fact]
    public void A_waypoint_on_a_repair_spot_is_a_stay_at_that_spot_and_any_other_at_its_own_marker()
    {
        var level = m_builds["level_01"];
        var mum = Assert.Single(level.Adults);
        // Keyed by the id in the file, with the first repair point of each object as its spot.
        var spots = level.MischeafObjects.ToDictionary(built => built.Description.Id, built => built.RepairPoints[0].Transform);
        var points = mum.Adult.Points!.Select(point => point.Point).ToList();

        // The first two stays use the very transforms of the sink's and the washer's spots, and
        // the last two have markers of their own. Transforms are compared, not positions, so a
        // separate marker placed exactly on a spot would fail.
        Assert.Equal([spots["sink"], spots["washer"], mum.Waypoints[2], mum.Waypoints[3]], points);
    }

    [Fact]
    public void Each_level_plays_with_its_own_adult_timings_and_the_shared_tuning_stays_as_loaded()
    {
        var host = new HeadlessHost();
        var container = LevelContainer.Create(host);
        var shared = container.Resolve<AdultConfig>();
        var loaded = Tuning(shared);

        // Both levels are loaded before anything is checked, so a second load that wrote into the
        // first level's tuning would show up.
        var levels = new[] { LevelLoader.Load(container, "level_01"), LevelLoader.Load(container, "level_02") };

        Assert.Equal(loaded, Tuning(shared));
        Assert.Same(shared, container.Resolve<AdultConfig>());
        Assert.All(levels, level =>
        {
            // Distinct leaves a single entry only if all adults of the level hold the same
            // configuration object.
            var config = Assert.Single(level.Adults.Select(built => built.Adult.Config).Distinct());
            var settings = level.Description.AdultSettings;
            Assert.NotSame(shared, config);
            Assert.Same(config, level.Container.Resolve<AdultConfig>());
            // A level's configuration is a mix: the two layer masks come from the shared one and
            // the other five values from the level's file.
            Assert.Equal(
                (shared.ForPlayerLayerMask, shared.OtherLayerMask, settings.LookAtDuration, settings.DisableSuspicionDuration, settings.OnWatchDetectDuration, settings.OffsetFromPlayer, settings.StayDuration),
                Tuning(config));
            // Keeps the check above meaningful: if a file repeated the shared values, a level's
            // own tuning could not be told from the shared one.
            Assert.NotEqual(loaded, Tuning(config));
        });
    }

    /// <summary>
    /// Copies the seven values into a tuple, which compares by value, so one configuration can be
    /// compared with itself at an earlier time.
    /// </summary>
    private static (int, int, float, float, float, float, float) Tuning(AdultConfig config) =>
        (config.ForPlayerLayerMask, config.OtherLayerMask, config.LookAtDuration, config.DisableSuspicionDuration, config.OnWatchDetectDuration, config.OffsetFromPlayer, config.StayDuration);

    /// <summary>
    /// Finds the clothes by material name among the renderers under the adult. First throws if none
    /// matches, and each renderer visited before the match must have a material.
    /// </summary>
    private static Material Clothes(Adult adult) =>
        adult.GameObject.GetComponentsInChildren<MeshRenderer>().Select(renderer => renderer.SharedMaterial!).First(material => material.Name == "AdultClothes");

    /// <summary>On the floor plane: height is the floor's or the spot's, not the waypoint's.</summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Z), new Vector2(actual.X, actual.Z)) <= tolerance, $"{actual} is not at {expected}");
}
