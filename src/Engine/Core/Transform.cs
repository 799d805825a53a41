using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Core;

/// <summary>
/// Placement of an object: local position, rotation and scale relative to its parent, with world values
/// computed on demand and cached until something above changes. Y is up, Z is forward, X is right.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> m_children = new();
    private Vector3 m_localPosition;
    private Quaternion m_localRotation = Quaternion.Identity;
    private Vector3 m_localScale = Vector3.One;
    private Transform? m_parent;
    private bool m_worldDirty = true;
    private Matrix4x4 m_localToWorld;
    private Quaternion m_worldRotation;

    public Transform? Parent => m_parent;

    public Transform Root => m_parent == null ? this : m_parent.Root;

    public int ChildCount => m_children.Count;

    public Transform GetChild(int index) => m_children[index];

    /// <summary>Makes room for <paramref name="capacity"/> children, so that parenting that many here allocates nothing.</summary>
    public void EnsureChildCapacity(int capacity) => m_children.EnsureCapacity(capacity);

    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            m_localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_localRotation;
        set
        {
            m_localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotation.ToEuler(m_localRotation);
        set => LocalRotation = Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return m_localToWorld.Translation;
        }
        set => LocalPosition = m_parent == null ? value : m_parent.InverseTransformPoint(value);
    }

    public Quaternion WorldRotation
    {
        get
        {
            EnsureWorld();
            return m_worldRotation;
        }
        set => LocalRotation = m_parent == null ? value : Quaternion.Inverse(m_parent.WorldRotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler(WorldRotation);
        set => WorldRotation = Rotation.Euler(value);
    }

    /// <summary>The product of the scales on the way up; exact unless a parent is both rotated and scaled unevenly.</summary>
    public Vector3 LossyScale => m_parent == null ? m_localScale : m_parent.LossyScale * m_localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(VectorMath.Forward, WorldRotation);
        set => WorldRotation = Rotation.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(VectorMath.Right, WorldRotation);

    public Vector3 Up => Vector3.Transform(VectorMath.Up, WorldRotation);

    /// <summary>Row-vector matrix: a local point p maps to world as Vector3.Transform(p, LocalToWorld).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return m_localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>Rotates a direction from local to world space, ignoring scale.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, WorldRotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(WorldRotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        WorldRotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        m_localPosition = position;
        m_localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns by Euler angles in degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = m_localRotation * Rotation.Euler(eulerDegrees);

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var turn = Rotation.AngleAxis(degrees, axis);
        if (worldSpace)
        {
            WorldRotation = turn * WorldRotation;
        }
        else
        {
            LocalRotation = m_localRotation * turn;
        }
    }

    /// <summary>Turns so that forward points at <paramref name="worldTarget"/>, keeping up as close to <paramref name="worldUp"/> as it can.</summary>
    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        if (direction.LengthSquared() > 1e-12f)
        {
            WorldRotation = Rotation.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, VectorMath.Up);

    public void LookAt(Transform target) => LookAt(target.Position, VectorMath.Up);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null for the scene root). With
    /// <paramref name="keepWorldPlacement"/> the world position, rotation and scale stay as they are;
    /// without it the local values stay and the world placement follows the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == m_parent)
        {
            return;
        }

        for (var ancestor = parent; ancestor != null; ancestor = ancestor.m_parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {parent!.Name}.");
            }
        }

        if (parent != null && parent.World != World)
        {
            throw new InvalidOperationException("Cannot parent across worlds.");
        }

        var position = Position;
        var rotation = WorldRotation;
        var scale = LossyScale;

        var oldParent = m_parent;
        if (oldParent != null)
        {
            oldParent.m_children.Remove(this);
        }

        m_parent = parent;
        if (parent != null)
        {
            parent.m_children.Add(this);
        }

        GameObject.OnParentChanged(oldParent, parent);

        if (keepWorldPlacement)
        {
            if (parent == null)
            {
                m_localPosition = position;
                m_localRotation = rotation;
                m_localScale = scale;
            }
            else
            {
                m_localPosition = parent.InverseTransformPoint(position);
                m_localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.WorldRotation) * rotation);
                var parentScale = parent.LossyScale;
                m_localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            }
        }

        MarkDirty();
        GameObject.RefreshActiveInHierarchy();
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public int GetSiblingIndex() => m_parent?.m_children.IndexOf(this) ?? GameObject.Scene.IndexOfRoot(GameObject);

    public void SetSiblingIndex(int index)
    {
        World.NoteStructureChanged();
        if (m_parent == null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }

        var siblings = m_parent.m_children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The first descendant on the given slash-separated path of names ("Body/Head"), or null.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.m_children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var current = this; current != null; current = current.m_parent)
        {
            if (current == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    internal List<Transform> Children => m_children;

    /// <summary>Told when the world placement goes out of date (see <see cref="IPlacementListener"/>); several listeners chain behind one.</summary>
    internal IPlacementListener? PlacementListener { get; set; }

    // Invariant: every descendant of a dirty transform is dirty, so the walk stops at the first dirty one.
    private void MarkDirty()
    {
        if (m_worldDirty)
        {
            return;
        }

        m_worldDirty = true;
        PlacementListener?.PlacementChanged();

        for (var i = 0; i < m_children.Count; i++)
        {
            m_children[i].MarkDirty();
        }
    }

    private void EnsureWorld()
    {
        if (!m_worldDirty)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(m_localScale) * Matrix4x4.CreateFromQuaternion(m_localRotation) * Matrix4x4.CreateTranslation(m_localPosition);
        if (m_parent == null)
        {
            m_localToWorld = local;
            m_worldRotation = m_localRotation;
        }
        else
        {
            m_localToWorld = local * m_parent.LocalToWorld;
            m_worldRotation = Quaternion.Normalize(m_parent.WorldRotation * m_localRotation);
        }

        m_worldDirty = false;
    }
}
