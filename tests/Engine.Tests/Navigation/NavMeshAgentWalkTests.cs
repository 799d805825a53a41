/*
 * Walks agents over baked floors and checks speed, braking, stopping, rotation, path status and
 * the distance left. Each test loads a NavRoom floor, places agents and gives them destinations;
 * the path is there as soon as the destination is set, and stepping the host moves the agent along
 * it. Arrival shows as HasPath turning false, while a stopping distance or IsStopped halts the
 * agent with its path kept. Expected times and positions follow from speed, acceleration and 60
 * frames a second.
 */
using System.Numerics;
using TinyHavoc.Engine.Navigation;

namespace TinyHavoc.Engine.Tests.Navigation;

public class NavMeshAgentWalkTests
{
    [Fact]
    public void An_agent_walks_round_the_L_wall_to_its_destination_with_the_distance_left_shrinking_to_zero()
    {
        var host = NavRoom.Host();
        var navMesh = new NavRoom().LWall().Load(host);
        var agent = NavRoom.Agent(host, new Vector3(2f, 0f, 2f));
        var destination = new Vector3(2f, 0f, 7f);

        Assert.True(agent.SetDestination(destination));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        // Nothing has been walked before the first step, so the distance left equals the length of
        // the whole path.
        Assert.Equal(agent.Path.Length, agent.RemainingDistance, 0.001f);

        var previous = agent.RemainingDistance;
        var frames = 0;
        // The limit of 600 frames, or 10 s, ends the loop if the agent does not arrive; the
        // HasPath check after it then fails.
        while (agent.HasPath && frames++ < 600)
        {
            host.Step();
            Assert.True(agent.RemainingDistance <= previous + 1e-4f, "the distance left never grows");
            Assert.True(navMesh.Data!.GetAreaMask(agent.Transform.Position) != 0, "the agent stays on open cells");
            previous = agent.RemainingDistance;
        }

        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.True(Vector3.Distance(destination, agent.Transform.Position) < 1e-3f);
        // Velocity is read after one further frame, in which the agent has no path left to walk.
        host.Step();
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // 15.4 m at 3.5 m/s with quick acceleration and braking: about 4.5 s.
        Assert.InRange(frames / 60f, 4.3f, 5.2f);
    }

    [Fact]
    public void An_agent_stops_at_its_stopping_distance_and_keeps_its_path()
    {
        var host = NavRoom.Host();
        new NavRoom().Load(host);
        var agent = NavRoom.Agent(host, new Vector3(1f, 0f, 5f));
        agent.StoppingDistance = 1.5f;

        agent.SetDestination(new Vector3(8f, 0f, 5f));
        host.RunFor(4f);

        // 8 - 1.5 = 6.5: the agent halts short of its goal. It keeps the path, so code that waits
        // for HasPath to clear would not see this agent arrive.
        Assert.Equal(6.5f, agent.Transform.Position.X, 0.01f);
        Assert.Equal(1.5f, agent.RemainingDistance, 0.01f);
        Assert.True(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
    }

    [Fact]
    public void Speed_builds_up_by_the_acceleration_and_auto_braking_slows_the_agent_before_the_end()
    {
        var host = NavRoom.Host();
        new NavRoom().Load(host);
        var agent = NavRoom.Agent(host, new Vector3(1f, 0f, 5f), speed: 2f);
        agent.Acceleration = 4f;
        agent.SetDestination(new Vector3(9f, 0f, 5f));

        // 0.25 s at 4 m/s² gives 1 m/s, half the top speed. DesiredVelocity has no such ramp and
        // already shows the full 2 m/s.
        host.RunFor(0.25f);
        Assert.Equal(1f, agent.Velocity.Length(), 0.05f);
        Assert.Equal(2f, agent.DesiredVelocity.Length(), 0.001f);

        host.RunFor(1f);
        Assert.Equal(2f, agent.Velocity.Length(), 0.001f);

        // Braking at 4 m/s² from 2 m/s begins 0.5 m before the end.
        Assert.True(host.RunUntil(() => agent.RemainingDistance < 0.2f, 5f));
        // With 0.2 m left, braking at 4 m/s² allows sqrt(2 * 4 * 0.2), about 1.26 m/s. The range
        // leaves room for the frame in which the 0.2 m mark is crossed.
        Assert.InRange(agent.Velocity.Length(), 0.8f, 1.4f);
    }

    [Fact]
    public void A_stopped_agent_brakes_to_a_halt_on_its_path_and_walks_on_when_released()
    {
        var host = NavRoom.Host();
        new NavRoom().Load(host);
        var agent = NavRoom.Agent(host, new Vector3(1f, 0f, 5f));
        agent.SetDestination(new Vector3(9f, 0f, 5f));
        host.RunFor(0.5f);

        agent.IsStopped = true;
        // The first half second is for braking; the second one shows that the agent then stays
        // where it halted.
        host.RunFor(0.5f);
        var halted = agent.Transform.Position;
        host.RunFor(0.5f);

        Assert.Equal(halted, agent.Transform.Position);
        Assert.True(agent.HasPath);

        // No new SetDestination is needed, as the kept path is taken up again.
        agent.IsStopped = false;
        Assert.True(host.RunUntil(() => !agent.HasPath, 5f));
        Assert.Equal(9f, agent.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void An_unreachable_destination_leads_to_the_nearest_reachable_cell()
    {
        var host = NavRoom.Host();
        // Wall across the room at z = 5: the far half cannot be reached.
        new NavRoom().Wall(0f, 5f, 10f, 5f).Load(host);
        var agent = NavRoom.Agent(host, new Vector3(2f, 0f, 2f));

        // SetDestination returns true even for a goal behind the wall; PathStatus is what tells
        // that the path ends short of it.
        Assert.True(agent.SetDestination(new Vector3(6f, 0f, 8f)));
        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        Assert.True(host.RunUntil(() => !agent.HasPath, 5f));

        var position = agent.Transform.Position;
        Assert.Equal(6f, position.X, 0.06f);
        // The nearest reachable cell lies straight in front of the goal: x stays at 6, and z ends
        // 0.4 m before the wall's middle line at 5.
        Assert.Equal(4.6f, position.Z, 0.06f);
    }

    [Fact]
    public void A_new_destination_mid_walk_turns_the_agent_without_losing_speed()
    {
        var host = NavRoom.Host();
        new NavRoom().Load(host);
        var agent = NavRoom.Agent(host, new Vector3(1f, 0f, 1f));
        agent.SetDestination(new Vector3(9f, 0f, 1f));
        host.RunFor(1f);

        // Aims along z from where the agent stands now, so the new path is at a right angle to the
        // old one and no x velocity should remain.
        agent.Destination = new Vector3(agent.Transform.Position.X, 0f, 9f);
        host.Step();

        // Full speed one frame after the turn: the speed carries over to the new direction instead
        // of building up from zero.
        Assert.Equal(3.5f, agent.Velocity.Z, 0.01f);
        Assert.Equal(0f, agent.Velocity.X, 0.01f);
    }

    [Fact]
    public void With_update_position_off_the_transform_stays_while_the_agent_moves_on()
    {
        var host = NavRoom.Host();
        new NavRoom().Load(host);
        var agent = NavRoom.Agent(host, new Vector3(1f, 0f, 5f));
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(9f, 0f, 5f));

        host.RunFor(1f);

        Assert.Equal(new Vector3(1f, 0f, 5f), agent.Transform.Position);
        // One second at up to 3.5 m/s takes the agent more than 2 m on from x = 1, though its
        // transform has not moved.
        Assert.True(agent.NextPosition.X > 3f);

        // Switching this back on brings the transform to the agent, not the agent back to the
        // transform.
        agent.UpdatePosition = true;
        host.Step();
        Assert.Equal(agent.NextPosition, agent.Transform.Position);
    }

    [Theory]
    [InlineData(true, 90f, 45f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 90f, 0f)]
    public void Update_rotation_turns_the_object_towards_its_movement_at_the_angular_speed(bool updateRotation, float angularSpeed, float yawAfterHalfSecond)
    {
        var host = NavRoom.Host();
        new NavRoom().Load(host);
        var agent = NavRoom.Agent(host, new Vector3(1f, 0f, 5f));
        agent.UpdateRotation = updateRotation;
        agent.AngularSpeed = angularSpeed;
        agent.SetDestination(new Vector3(9f, 0f, 5f));

        host.RunFor(0.5f);
        // Walking along +X means a yaw of 90 degrees. At 90 degrees per second, half a second
        // turns 45; with an angular speed of 0 or UpdateRotation off the yaw stays 0.
        Assert.Equal(yawAfterHalfSecond, agent.Transform.EulerAngles.Y, 1f);

        // Another second would be enough for 135 degrees in all, yet the turn ends at 90, facing
        // the movement.
        host.RunFor(1f);
        Assert.Equal(angularSpeed > 0f && updateRotation ? 90f : 0f, agent.Transform.EulerAngles.Y, 1f);
    }

    [Fact]
    public void Walking_agents_allocate_nothing_per_frame()
    {
        var host = NavRoom.Host();
        var room = new NavRoom(20f);
        // The fixed seed gives the same obstacles and routes on every run.
        var random = new Random(3);
        for (var i = 0; i < 30; i++)
        {
            room.Builder.AddObstacle(new Vector3(random.NextSingle() * 20f, 0.5f, random.NextSingle() * 20f), new Vector3(0.8f, 1f, 0.8f));
        }

        var navMesh = room.Load(host);
        var agents = new NavMeshAgent[10];
        for (var i = 0; i < agents.Length; i++)
        {
            // A random point may fall inside an obstacle, so it is first moved to an open cell
            // within 5 m. The destination below gets the same treatment.
            navMesh.SamplePosition(new Vector3(random.NextSingle() * 20f, 0f, random.NextSingle() * 20f), 5f, NavMesh.AllAreas, out var hit);
            agents[i] = NavRoom.Agent(host, hit.Position);
            navMesh.SamplePosition(new Vector3(random.NextSingle() * 20f, 0f, random.NextSingle() * 20f), 5f, NavMesh.AllAreas, out hit);
            agents[i].SetDestination(hit.Position);
        }

        // A few frames run before the first reading, so that one-off allocations at the start of
        // the walk are not counted.
        host.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // At least one agent must still be walking, or a count of zero would prove nothing.
        Assert.Contains(agents, agent => agent.Velocity.LengthSquared() > 1f);
    }
}
