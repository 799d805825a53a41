/*
 * Advances dynamic rigid bodies through one physics step, working on the body and collider lists
 * that the caller passes in. Step applies pending moves, then Move sorts the colliders, applies
 * impulses once and splits the time into substeps, each of which integrates a body and then pushes
 * it out of solids. Classify must run before anything that reads inertia or contacts, because it
 * fills each body's SolidColliders and the shared m_solids. It relies on Collider.Body being up to
 * date already. Pending forces stay in place through all substeps and are cleared at the end.
 */
using System.Numerics;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// Moves dynamic bodies: forces, gravity and drag into velocity, velocity into placement, then pushes each
/// body out of the static and kinematic solids it sinks into. Contacts remove the approaching speed
/// (keeping a share as bounce above <see cref="PhysicsWorld.BounceThreshold"/>) and rub off sliding speed
/// and spin, so a resting body sits still. Dynamic bodies do not collide with each other.
/// </summary>
internal sealed class BodySolver
{
    /// <summary>
    /// Longest substep until the cap of eight is reached; a step over 8/60 s is cut into eight
    /// longer ones, so 0.2 s gives eight of 0.025 s.
    /// </summary>
    private const float MaxSubstep = 1f / 60f;
    private const int MaxSubsteps = 8;
    private const int ContactPasses = 4;
    private const float MinimumInertia = 1e-6f;
    private const float MinimumRimRadius = 0.05f;

    /// <summary>
    /// Rebuilt by Classify on each Move and reused to avoid allocation; its contents mean nothing
    /// between steps.
    /// </summary>
    private readonly List<Collider> m_solids = new();
    private readonly PhysicsWorld m_physics;

    public BodySolver(PhysicsWorld physics)
    {
        m_physics = physics;
    }

    public void Step(List<Rigidbody> bodies, List<Collider> colliders, float deltaTime)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].ApplyPendingMoves();
        }

        // Moves above land even in a step of no length, while this return skips the clearing
        // below, so forces queued meanwhile wait for the next step that has time in it.
        if (deltaTime <= 0f)
        {
            return;
        }

        // With no dynamic body nothing moves or meets a solid: the colliders need not be sorted into solids and
        // bodies' parts.
        if (AnyDynamic(bodies))
        {
            Move(bodies, colliders, deltaTime);
        }

        // Kinematic bodies are cleared too, so a force given to one is dropped instead of building
        // up until it turns dynamic.
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].ClearPendingForces();
        }
    }

    private void Move(List<Rigidbody> bodies, List<Collider> colliders, float deltaTime)
    {
        Classify(bodies, colliders);
        for (var i = 0; i < bodies.Count; i++)
        {
            if (!bodies[i].IsKinematic)
            {
                ApplyImpulses(bodies[i]);
            }
        }

        // The small subtraction stops rounding from adding a substep: 0.05 s is 3 substeps, even
        // if the division yields 3.00001.
        var substeps = Math.Clamp((int)MathF.Ceiling(deltaTime / MaxSubstep - 1e-4f), 1, MaxSubsteps);
        var step = deltaTime / substeps;
        for (var s = 0; s < substeps; s++)
        {
            for (var i = 0; i < bodies.Count; i++)
            {
                var body = bodies[i];
                if (!body.IsKinematic)
                {
                    // Contacts are resolved right after the body moves, so the overlap made by one
                    // substep is worked off before the next begins.
                    Integrate(body, step);
                    ResolveContacts(body);
                }
            }
        }
    }

    private static bool AnyDynamic(List<Rigidbody> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            if (!bodies[i].IsKinematic)
            {
                return true;
            }
        }

        return false;
    }

    private void Classify(List<Rigidbody> bodies, List<Collider> colliders)
    {
        m_solids.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].SolidColliders.Clear();
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsTrigger)
            {
                continue;
            }

            var body = collider.Body;
            if (body != null && !body.IsKinematic)
            {
                body.SolidColliders.Add(collider);
            }
            else
            {
                m_solids.Add(collider);
            }
        }
    }

    /// <summary>
    /// Runs once per step, outside the substeps, because these changes are not scaled by time and
    /// would otherwise be added several times.
    /// </summary>
    private static void ApplyImpulses(Rigidbody body)
    {
        body.Velocity += body.PendingVelocityChange;
        var spin = body.PendingAngularVelocityChange;
        var impulse = body.PendingAngularImpulse;
        if (impulse != Vector3.Zero)
        {
            spin += TurnByInertia(body, impulse);
        }

        body.AngularVelocity += spin;
    }

    private void Integrate(Rigidbody body, float step)
    {
        var acceleration = body.PendingAcceleration + (body.UseGravity ? m_physics.Gravity : Vector3.Zero);
        // The factor stops at zero because a drag above 1/step would otherwise reverse the
        // velocity; drag 2 at 1/60 s keeps about 0.967 of it.
        var velocity = (body.Velocity + acceleration * step) * MathF.Max(0f, 1f - body.Drag * step);

        var angularAcceleration = body.PendingAngularAcceleration;
        if (body.PendingTorque != Vector3.Zero)
        {
            angularAcceleration += TurnByInertia(body, body.PendingTorque);
        }

        var spin = (body.AngularVelocity + angularAcceleration * step) * MathF.Max(0f, 1f - body.AngularDrag * step);
        var rate = spin.Length();
        if (rate > body.MaxAngularVelocity)
        {
            spin *= body.MaxAngularVelocity / rate;
            rate = body.MaxAngularVelocity;
        }

        body.Velocity = velocity;
        body.AngularVelocity = spin;

        var transform = body.Transform;
        var rotation = transform.WorldRotation;
        if (rate > 1e-9f)
        {
            // The turn is about a world axis, so it multiplies from the left; normalizing keeps
            // rounding from building up over many steps.
            rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(spin / rate, rate * step) * rotation);
        }

        // Uses the velocity just updated, not the one the substep began with.
        transform.SetPositionAndRotation(transform.Position + velocity * step, rotation);
    }

    private void ResolveContacts(Rigidbody body)
    {
        var colliders = body.SolidColliders;
        // Pushing out of one solid can push into another, as in a corner, so the pairs are tested
        // again until a pass moves nothing or the passes run out.
        for (var pass = 0; pass < ContactPasses; pass++)
        {
            var moved = false;
            for (var i = 0; i < colliders.Count; i++)
            {
                var collider = colliders[i];
                for (var j = 0; j < m_solids.Count; j++)
                {
                    var solid = m_solids[j];
                    // Read again for each pair because the Shape getter rebuilds after a push has
                    // moved the body; a reference kept from before the loop would show the old
                    // placement.
                    ref readonly var shape = ref collider.Shape;
                    ref readonly var other = ref solid.Shape;
                    if (!shape.BoundsOverlap(other) || !ShapeOverlap.Penetrate(shape, other, out var normal, out var depth))
                    {
                        continue;
                    }

                    Respond(body, collider, solid, normal, shape.BoundingRadius);
                    if (depth > 0f)
                    {
                        body.Transform.Position += normal * depth;
                        moved = true;
                    }
                }
            }

            if (!moved)
            {
                return;
            }
        }
    }

    private void Respond(Rigidbody body, Collider collider, Collider solid, Vector3 normal, float rimRadius)
    {
        var velocity = body.Velocity;
        var approach = Vector3.Dot(velocity, normal);
        if (approach >= 0f)
        {
            return;
        }

        var bounce = -approach < m_physics.BounceThreshold ? 0f : (collider.Bounciness + solid.Bounciness) * 0.5f;
        // Approach is negative here. At -4 with bounce 0.25 the push is 5, which leaves a speed of
        // 1 away from the solid.
        var push = -(1f + bounce) * approach;
        velocity += normal * push;

        var slide = velocity - normal * Vector3.Dot(velocity, normal);
        var slideSpeed = slide.Length();
        // Friction scales with the push: an average of 0.6 and a push of 5 give a grip of 3, so a
        // slide of 2 stops and a slide of 5 drops to 2.
        var grip = (collider.Friction + solid.Friction) * 0.5f * push;
        velocity -= slideSpeed <= grip ? slide : slide * (grip / slideSpeed);
        body.Velocity = velocity;

        // Spin rubs against the surface as if at the rim of the collider.
        var spin = body.AngularVelocity;
        var rate = spin.Length();
        var spinLoss = grip / MathF.Max(rimRadius, MinimumRimRadius);
        // Contact only slows spin, never starts it. A grip of 3 at radius 0.5 takes off 6, so a
        // spin of 10 becomes 4; the first case also avoids dividing by a zero rate.
        body.AngularVelocity = rate <= spinLoss ? Vector3.Zero : spin * ((rate - spinLoss) / rate);
    }

    /// <summary>Angular velocity change from a torque-like world vector, through the body's inertia in its own axes.</summary>
    private static Vector3 TurnByInertia(Rigidbody body, Vector3 worldTorque)
    {
        var rotation = body.Transform.WorldRotation;
        var local = Vector3.Transform(worldTorque, Quaternion.Conjugate(rotation));
        // The floor keeps a massless or extremely small body from dividing by zero.
        local /= Vector3.Max(Inertia(body), new Vector3(MinimumInertia));
        return Vector3.Transform(local, rotation);
    }

    /// <summary>
    /// Diagonal inertia from the body's first solid collider (a sphere, else the solid box of its extents
    /// along the body's axes); a body without one counts as a ball of radius 0.5.
    /// </summary>
    private static Vector3 Inertia(Rigidbody body)
    {
        var mass = body.Mass;
        if (body.SolidColliders.Count == 0)
        {
            return new Vector3(0.4f * mass * 0.25f);
        }

        ref readonly var shape = ref body.SolidColliders[0].Shape;
        Vector3 half;
        if (shape.IsBox)
        {
            half = shape.HalfExtents;
        }
        else
        {
            // For a capsule-like shape this is half the core segment in body axes; a half segment
            // (0, 0.5, 0) with radius 0.5 gives half extents (0.5, 1, 0.5).
            var segment = Vector3.Transform(shape.PointB - shape.PointA, Quaternion.Conjugate(body.Transform.WorldRotation)) * 0.5f;
            if (segment.LengthSquared() < 1e-12f)
            {
                return new Vector3(0.4f * mass * shape.Radius * shape.Radius);
            }

            half = Vector3.Abs(segment) + new Vector3(shape.Radius);
        }

        var squared = half * half;
        // Solid box formula on half extents: mass 3 with halves (1, 2, 3) gives (13, 10, 5).
        return new Vector3(squared.Y + squared.Z, squared.X + squared.Z, squared.X + squared.Y) * (mass / 3f);
    }
}
