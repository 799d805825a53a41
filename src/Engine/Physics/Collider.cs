using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// A physics shape on an object. It takes part in physics while it is enabled and its object is active;
/// its layer and tag are its object's. A solid collider stops rigid bodies; a trigger only reports who
/// enters and leaves it. A collider on an object with a rigid body, or below one, belongs to that body.
/// While it takes part it listens to its transform, and tells the physics when it moved or changed.
/// </summary>
public abstract class Collider : Behaviour, IPlacementListener
{
    private Vector3 m_center;
    private WorldShape m_shape;
    private Matrix4x4 m_shapeMatrix;
    private bool m_shapeDirty = true;
    private bool m_isTrigger;

    // The next live collider on the same transform: the transform tells the first, which tells the rest.
    private Collider? m_nextOnTransform;
    private PhysicsWorld? m_physics;

    private protected Collider()
    {
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => m_center;
        set
        {
            m_center = value;
            MarkShapeDirty();
        }
    }

    public bool IsTrigger
    {
        get => m_isTrigger;
        set
        {
            if (m_isTrigger != value)
            {
                m_isTrigger = value;
                m_physics?.NoteChanged(this);
            }
        }
    }

    /// <summary>Share of sliding speed lost on contact; the pair uses the average of both colliders.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Share of the approach speed kept as bounce, 0 to 1; the pair uses the average of both colliders.</summary>
    public float Bounciness { get; set; }

    /// <summary>The live rigid body this collider belongs to (on its object or the nearest above), or null.</summary>
    public Rigidbody? AttachedRigidbody => IsAttached ? Rigidbody.Find(Transform) : null;

    /// <summary>The world-space box that holds the shape.</summary>
    public Vector3 BoundsMin => Shape.BoundsMin;

    public Vector3 BoundsMax => Shape.BoundsMax;

    /// <summary>Never reused within a world, so a pair of ids names a pair of colliders for good.</summary>
    internal int Id { get; set; } = -1;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The body found at the start of the current physics step.</summary>
    internal Rigidbody? Body { get; set; }

    /// <summary>Counts the rebuilds of <see cref="Shape"/>, so that the trigger tracker can tell a collider that moved or changed.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>What the trigger tracker last knew of this collider.</summary>
    internal TrackedCollider Tracked { get; } = new();

    /// <summary>The world shape, rebuilt when the transform or a shape value changed since the last read.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            var matrix = Transform.LocalToWorld;
            if (m_shapeDirty || matrix != m_shapeMatrix)
            {
                m_shapeMatrix = matrix;
                m_shapeDirty = false;
                m_shape = BuildShape(matrix);
                ShapeVersion++;
            }

            return ref m_shape;
        }
    }

    /// <summary>Brings <see cref="Shape"/> up to date with the transform; returns its <see cref="ShapeVersion"/>.</summary>
    internal int RefreshShape()
    {
        _ = Shape.IsBox;
        return ShapeVersion;
    }

    /// <summary>The shape as last built, for loops that refreshed every collider first.</summary>
    internal ref readonly WorldShape CachedShape => ref m_shape;

    private protected abstract WorldShape BuildShape(in Matrix4x4 localToWorld);

    private protected void MarkShapeDirty()
    {
        m_shapeDirty = true;
        m_physics?.NoteChanged(this);
    }

    void IPlacementListener.PlacementChanged()
    {
        for (var collider = this; collider != null; collider = collider.m_nextOnTransform)
        {
            collider.m_physics?.NoteChanged(collider);
        }
    }

    protected sealed override void OnEnable()
    {
        m_physics ??= PhysicsWorld.Of(World);
        if (RegistryIndex < 0)
        {
            m_nextOnTransform = Transform.PlacementListener as Collider;
            Transform.PlacementListener = this;
        }

        m_physics.Register(this);
    }

    protected sealed override void OnDisable()
    {
        if (RegistryIndex >= 0)
        {
            StopListening();
        }

        m_physics?.Unregister(this);
    }

    private void StopListening()
    {
        var transform = Transform;
        if (transform.PlacementListener == this)
        {
            transform.PlacementListener = m_nextOnTransform;
        }
        else
        {
            for (var collider = transform.PlacementListener as Collider; collider != null; collider = collider.m_nextOnTransform)
            {
                if (collider.m_nextOnTransform == this)
                {
                    collider.m_nextOnTransform = m_nextOnTransform;
                    break;
                }
            }
        }

        m_nextOnTransform = null;
    }

    /// <summary>Rotation of the object in world space, taken from the transform rather than the matrix so zero scales stay harmless.</summary>
    private protected Quaternion WorldRotation => Transform.WorldRotation;

    private protected Vector3 WorldScale => Vector3.Abs(Transform.LossyScale);
}
