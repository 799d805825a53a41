using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>
/// An object that throws small physics pieces while being broken: evenly spread over the breaking time,
/// the last one just before the end. Pieces of a break the baby abandons shrink away.
/// </summary>
public sealed class ThrowMischeafObject : MischeafObject
{
    private const float LastThrowLead = 0.1f;

    private List<Template> m_throwObjectPrefabs = new();
    private Transform m_parent = null!;
    private int m_throwCount = 4;
    private Vector2 m_throwRotationRange;
    private Vector3 m_minLocalForce;
    private Vector3 m_maxLocalForce;
    private Vector3 m_torque;

    [Inject]
    private GameRandom m_random = null!;

    private readonly List<ThrowByMischeaf> m_activeThrowObjects = new();

    // Pieces made inactive at start, a full break's worth of each template, so that throwing makes nothing new.
    private readonly List<(int Template, ThrowByMischeaf Piece)> m_sparePieces = new();
    private float m_deltaSpawnTime;
    private float m_currentTimeLimit;
    private float m_currentTimer;

    /// <summary>Templates of the pieces, each with a <see cref="ThrowByMischeaf"/> on its root.</summary>
    public List<Template> ThrowObjectPrefabs
    {
        get => m_throwObjectPrefabs;
        set => m_throwObjectPrefabs = value;
    }

    /// <summary>Where the pieces are created.</summary>
    public Transform Parent
    {
        get => m_parent;
        set => m_parent = value;
    }

    /// <summary>Pieces thrown over one full break; positive.</summary>
    public int ThrowCount
    {
        get => m_throwCount;
        set => m_throwCount = value;
    }

    /// <summary>Range of the random turn of each throw about the vertical, in degrees.</summary>
    public Vector2 ThrowRotationRange
    {
        get => m_throwRotationRange;
        set => m_throwRotationRange = value;
    }

    public Vector3 MinLocalForce
    {
        get => m_minLocalForce;
        set => m_minLocalForce = value;
    }

    public Vector3 MaxLocalForce
    {
        get => m_maxLocalForce;
        set => m_maxLocalForce = value;
    }

    public Vector3 Torque
    {
        get => m_torque;
        set => m_torque = value;
    }

    /// <summary>The pieces thrown and not yet shrunk away.</summary>
    public IReadOnlyList<ThrowByMischeaf> ActiveThrowObjects => m_activeThrowObjects;

    protected override void Init()
    {
        base.Init();
        m_deltaSpawnTime = (InteractDuration - LastThrowLead) / m_throwCount;
        m_currentTimeLimit = m_deltaSpawnTime;
        for (var template = 0; template < m_throwObjectPrefabs.Count; template++)
        {
            for (var i = 0; i < m_throwCount; i++)
            {
                var piece = MakePiece(template);
                piece.PrepareDisable();
                piece.GameObject.SetActive(false);
                m_sparePieces.Add((template, piece));
            }
        }

        m_activeThrowObjects.EnsureCapacity(m_sparePieces.Count);
    }

    // The timer runs on across breaks, so a restarted break goes on from the next limit.
    protected override void OnProgressTick()
    {
        m_currentTimer += World.Time.DeltaTime;
        if (m_currentTimer >= m_currentTimeLimit)
        {
            Throw();
            m_currentTimeLimit += m_deltaSpawnTime;
        }
    }

    protected override void OnBreakDisable()
    {
        base.OnBreakDisable();
        foreach (var thrown in m_activeThrowObjects)
        {
            thrown.Disable();
        }

        m_activeThrowObjects.Clear();
    }

    private void Throw()
    {
        var template = m_random.Range(0, m_throwObjectPrefabs.Count);
        var thrown = TakeSparePiece(template) ?? MakePiece(template);
        thrown.GameObject.SetActive(true);
        thrown.Transform.LocalPosition = Vector3.Zero;
        var force = new Vector3(
            m_random.Range(m_minLocalForce.X, m_maxLocalForce.X),
            m_random.Range(m_minLocalForce.Y, m_maxLocalForce.Y),
            m_random.Range(m_minLocalForce.Z, m_maxLocalForce.Z));
        var angle = m_random.Range(m_throwRotationRange.X, m_throwRotationRange.Y);
        thrown.Launch(Rotation.AngleAxis(angle, VectorMath.Up).Rotate(force), m_torque);
        m_activeThrowObjects.Add(thrown);
    }

    private ThrowByMischeaf? TakeSparePiece(int template)
    {
        for (var i = 0; i < m_sparePieces.Count; i++)
        {
            if (m_sparePieces[i].Template == template)
            {
                var piece = m_sparePieces[i].Piece;
                m_sparePieces.RemoveAt(i);
                return piece;
            }
        }

        return null;
    }

    private ThrowByMischeaf MakePiece(int template)
    {
        var prefab = m_throwObjectPrefabs[template];
        var root = World.Instantiate(prefab, m_parent, keepWorldPlacement: true);
        root.Transform.LocalPosition = Vector3.Zero;
        return root.GetComponent<ThrowByMischeaf>()
            ?? throw new InvalidOperationException($"ThrowMischeafObject: Throw: template {prefab.Name} has no ThrowByMischeaf!");
    }
}
