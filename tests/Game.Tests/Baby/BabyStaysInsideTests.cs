/*
 * Walks the baby through every shipped level and asks HouseFloor after each frame whether its
 * position is allowed. The stick tests put the baby back with StartOver before each of the eight
 * directions, then hold the stick and step the host frame by frame. StartSpots supplies the
 * starting points for the ordinary walk, while Ghost prepares the bonus for the walk through
 * walls. A fault is null when the position is fine and otherwise the words that end the failure
 * message.
 */
using System.Numerics;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Gameplay.Bonuses;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Tests.LevelFiles;
using TinyHavoc.Game.Tests.Session;

namespace TinyHavoc.Game.Tests.Baby;

/// <summary>The baby, steered by a finger on the screen's stick, keeps to the floor of every shipped house.</summary>
public sealed class BabyStaysInsideTests
{
    /// <summary>
    /// Frames for which each direction is held; the ghost's walk may end sooner if its bonus stops.
    /// </summary>
    private const int FramesPerDirection = 300;

    /// <summary>
    /// Eight directions 45 degrees apart. 0.7071 is about the square root of one half, so the
    /// diagonals have length 1 like the straight ones and every walk is at the same deflection.
    /// </summary>
    private static readonly (string Name, Vector2 Deflection)[] Directions =
    [
        ("up", new(0f, 1f)), ("up-right", new(0.7071f, 0.7071f)), ("right", new(1f, 0f)), ("down-right", new(0.7071f, -0.7071f)),
        ("down", new(0f, -1f)), ("down-left", new(-0.7071f, -0.7071f)), ("left", new(-1f, 0f)), ("up-left", new(-0.7071f, 0.7071f)),
    ];

    public static TheoryData<string> Levels => ShippedLevels.Ids;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Held_in_any_direction_from_the_spawn_or_any_room_the_baby_never_stands_in_a_wall_in_furniture_or_outside(string levelId)
    {
        using var rig = new SessionRig(levelId);
        var level = rig.Session.Built.Description;
        var floor = new HouseFloor(level);
        rig.HoldStick(Vector2.Zero);
        rig.Host.Step();

        foreach (var (spotName, spot) in StartSpots(rig, level))
        {
            // Kept per spot over all eight directions, because a spot beside a wall may be blocked
            // in some of them.
            var farthest = 0f;
            foreach (var (direction, deflection) in Directions)
            {
                StartOver(rig, spot);
                for (var frame = 1; frame <= FramesPerDirection; frame++)
                {
                    rig.HoldStick(deflection);
                    rig.Host.Step();
                    var position = rig.BabyPosition;

                    // A ghost picked up on the way walks through walls and furniture, never out of the house.
                    var fault = rig.Baby.Bonuses!.CurrentBonus is GhostBonus ? floor.GhostFault(position) : floor.Fault(position);
                    // Checked after every frame, not just at the end, so passing briefly through a
                    // corner also fails.
                    if (fault != null)
                    {
                        Assert.Fail($"{levelId}: from the {spotName}, stick held {direction}, frame {frame}: the baby at {position} stands {fault}");
                    }
                }

                // Measures from the start to where the walk ended, not the length of the path.
                farthest = MathF.Max(farthest, FloorDistance(spot, rig.BabyPosition));
            }

            // A baby that never moved would pass all the checks above, so at least one direction
            // must carry it more than a metre.
            Assert.True(farthest > 1f, $"{levelId}: from the {spotName} the stick never walked the baby a metre");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_ghost_baby_held_in_any_direction_from_the_spawn_walks_through_a_see_through_wall_and_never_leaves_the_house(string levelId)
    {
        using var rig = new SessionRig(levelId);
        var floor = new HouseFloor(rig.Session.Built.Description);
        var spawn = rig.Session.Built.SpawnPoint.Position;
        rig.HoldStick(Vector2.Zero);
        rig.Host.Step();
        var hasCrossed = false;
        foreach (var (direction, deflection) in Directions)
        {
            StartOver(rig, spawn);
            // Needed anew for each direction, since the pass before ended its ghost with Realize.
            var ghost = Ghost(rig);
            for (var frame = 1; frame <= FramesPerDirection && ghost.IsActive; frame++)
            {
                rig.HoldStick(deflection);
                rig.Host.Step();
                var fault = floor.GhostFault(rig.BabyPosition);
                Assert.True(fault == null, $"{levelId}: stick held {direction}, frame {frame}: the ghost at {rig.BabyPosition} stands {fault}");
                // Collected over all directions: one frame inside a see-through wall is enough, as
                // not every direction has to meet one.
                hasCrossed |= floor.IsInSeeThroughWall(rig.BabyPosition);
            }

            // Wherever the ghost ends, in a wall or in furniture, the baby is back on the floor.
            ghost.Realize();
            rig.HoldStick(deflection);
            // The stick is still held during these two frames, so the return to the floor must
            // also stand up to the baby pushing on.
            rig.Host.Step(2);
            var onFloor = floor.Fault(rig.BabyPosition);
            Assert.True(onFloor == null, $"{levelId}: stick held {direction}, the ghost ended with the baby at {rig.BabyPosition} {onFloor}");
        }

        // Without a crossing, the walk would not have shown that a ghost passes through walls at
        // all.
        Assert.True(hasCrossed, $"{levelId}: the ghost never walked into a see-through wall");
    }

    [Fact]
    public void Down_held_on_the_keys_from_the_first_levels_spawn_stops_the_baby_at_the_near_wall()
    {
        using var rig = new SessionRig("level_01");
        var floor = new HouseFloor(rig.Session.Built.Description);
        // Pressed once and left down for the whole loop, unlike the stick, which the other tests
        // set again before each step.
        rig.Input.Hold(Key.Down);

        for (var frame = 1; frame <= FramesPerDirection; frame++)
        {
            rig.Host.Step();
            Assert.True(floor.Fault(rig.BabyPosition) == null, $"frame {frame}: the baby at {rig.BabyPosition} stands {floor.Fault(rig.BabyPosition)}");
        }

        // The last floor row ends at z = 0.5 m, where the see-through wall begins; the baby's radius keeps it clear.
        Assert.InRange(rig.BabyPosition.Z, 0.5f, 1f);
    }

    /// <summary>A ghost that lasts, with the level's own pick-ups taken away so that none replaces it.</summary>
    private static GhostBonus Ghost(SessionRig rig)
    {
        foreach (var pickup in rig.Session.Built.BonusPickups)
        {
            // This runs once per direction on the same level, so an earlier walk may already have
            // used up some pick-ups.
            if (!pickup.IsDestroyed)
            {
                pickup.GameObject.SetActive(false);
            }
        }

        var bonuses = rig.Baby.Bonuses!;
        // The working time and the bonus type are both set before SetupBonus, which starts the
        // bonus from them; the step after it lets the ghost take effect before the walk.
        bonuses.GhostBonus.WorkingTime = 1000f;
        rig.Baby.GameDataModel.BonusType = EBonusType.ghost;
        bonuses.SetupBonus();
        rig.Host.Step();
        return bonuses.GhostBonus;
    }

    /// <summary>The spawn, then one spot of open walkable floor per room, as near the room's middle as there is one.</summary>
    private static IEnumerable<(string Name, Vector3 Spot)> StartSpots(SessionRig rig, LevelDescription level)
    {
        // As an iterator, this looks for a room's spot only when the caller asks for it, after the
        // walks from the spot before.
        yield return ("spawn", rig.Session.Built.SpawnPoint.Position);
        var mesh = NavMesh.Of(rig.Host.World);
        var plan = level.Plan;
        foreach (var room in level.Rooms)
        {
            var cells = new List<Vector3>();
            for (var row = 0; row < plan.Rows; row++)
            {
                for (var column = 0; column < plan.Columns; column++)
                {
                    if (plan[column, row].RoomId == room.Id)
                    {
                        cells.Add(plan.ToWorld(column, row));
                    }
                }
            }

            // The mean of the room's cell positions. In an L-shaped room it can fall outside the
            // room, so it only serves to rank the cells and is not used as a spot itself.
            var middle = cells.Aggregate(Vector3.Zero, (sum, cell) => sum + cell) / cells.Count;
            // A cell counts as open if the mesh has walkable floor within a centimetre of its
            // centre; the mask leaves out the other areas. First throws when a room has no such
            // cell, so the test fails instead of skipping the room.
            var open = cells
                .Where(cell => mesh.SamplePosition(cell, 0.01f, 1 << NavArea.Walkable, out var hit) && hit.Distance < 0.01f)
                .OrderBy(cell => Vector3.Distance(cell, middle))
                .First();
            yield return ($"{room.Id} at {open}", open);
        }
    }

    /// <summary>Puts the baby on <paramref name="spot"/>; a level won by the walks so far is played again first, so the stick still steers.</summary>
    private static void StartOver(SessionRig rig, Vector3 spot)
    {
        if (rig.Session.Outcome != LevelOutcome.None)
        {
            rig.Session.Replay();
            rig.Host.Step(2);
        }

        // Without this each direction would begin where the last walk ended, and the distances
        // from the spot would mean nothing.
        rig.Baby.BabyController.SetPosition(spot);
    }

    /// <summary>
    /// Leaves out height: (1, 2, 1) and (4, 0, 5) are 3 and 4 apart on the floor, which gives 5.
    /// </summary>
    private static float FloorDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
