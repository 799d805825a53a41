using System.Collections;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Zones;

namespace TinyHavoc.Game.Gameplay.Bonuses;

/// <summary>
/// The ghost: the baby walks the "Ghost" area, which runs through the walls, and every wall of the scene
/// turns see-through. While the devil baby is not breaking anything it shows as a ghost, with a carried key
/// in the ghost's hand; each frame while active it checks that look.
/// </summary>
public sealed class GhostBonus : Bonus
{
    private string[] m_normalAreaMask = BabyPlayerTemplate.NormalAreas;
    private string[] m_ghostAreaMask = [NavMeshAreas.GHOST];
    private GameObject m_view = null!;
    private ParticleEffect? m_smokeFX;
    private Transform m_handPoint = null!;
    private NavMeshAgent? m_navMeshAgent;
    private readonly List<MeshTransparentSwitcher> m_meshTransparentSwitchers = new();
    private Transform? m_currentKeyMesh;
    private Transform? m_startKeyMeshParent;
    private Transform? m_babyMesh;

    [Inject]
    private GameConfig m_gameConfig = null!;

    /// <summary>The ghost model.</summary>
    public GameObject View
    {
        get => m_view;
        set => m_view = value;
    }

    public ParticleEffect? SmokeFX
    {
        get => m_smokeFX;
        set => m_smokeFX = value;
    }

    /// <summary>Where the ghost holds a carried key.</summary>
    public Transform HandPoint
    {
        get => m_handPoint;
        set => m_handPoint = value;
    }

    public override IEnumerator AttachToBonus(BabyPlayer babyPlayer, Transform playerMesh, Timer timer)
    {
        yield return null;
        Begin(babyPlayer, timer);
        m_babyMesh = playerMesh;
        m_navMeshAgent = babyPlayer.BabyController.NavMeshAgent;
        m_navMeshAgent.AreaMask = NavMeshAreas.GetNavMeshLayers(m_ghostAreaMask);
        FindSwitchers();
        var shader = m_gameConfig.GhostWallShader;
        foreach (var switcher in m_meshTransparentSwitchers)
        {
            switcher.SwitchToTransparentState(shader, m_gameConfig.GhostWallAlpha);
        }

        Puff(m_smokeFX);
        StartClockIfAllowed();
        CheckLook();
    }

    /// <summary>
    /// Back on the floor's areas (the agent steps out of a wall it stood in onto the nearest floor), walls
    /// opaque, the baby shown and a held key back in its hand.
    /// </summary>
    public override void Realize()
    {
        if (m_navMeshAgent != null)
        {
            m_navMeshAgent.AreaMask = NavMeshAreas.GetNavMeshLayers(m_normalAreaMask);
        }

        if (m_view.ActiveSelf)
        {
            Puff(m_smokeFX);
        }

        ReleaseKeyMesh();
        m_view.SetActive(false);
        m_babyMesh?.GameObject.SetActive(true);
        foreach (var switcher in m_meshTransparentSwitchers)
        {
            if (!switcher.IsDestroyed)
            {
                switcher.SwitchToOpaqueState();
            }
        }

        m_meshTransparentSwitchers.Clear();
        base.Realize();
    }

    protected override void OnActiveUpdate() => CheckLook();

    /// <summary>
    /// Shows the ghost while the devil baby is not breaking, the baby otherwise; a carried key goes with the
    /// model that shows.
    /// </summary>
    private void CheckLook()
    {
        var baby = BabyPlayer!;
        var isBroking = baby.CurrentMischeafObject?.State == MischeafState.Broking;
        var isGhost = baby.CurrentState == PlayerStateType.Devil && !isBroking;
        if (isGhost != m_view.ActiveSelf)
        {
            Puff(m_smokeFX);
            m_view.SetActive(isGhost);
            m_babyMesh!.GameObject.SetActive(!isGhost);
        }

        var keyMesh = isGhost ? baby.CurrentKey?.Mesh : null;
        if (m_currentKeyMesh != keyMesh)
        {
            ReleaseKeyMesh();
            HoldKeyMesh(keyMesh);
        }
    }

    private void HoldKeyMesh(Transform? keyMesh)
    {
        if (keyMesh == null)
        {
            return;
        }

        m_startKeyMeshParent = keyMesh.Parent;
        m_currentKeyMesh = keyMesh;
        keyMesh.SetParent(m_handPoint, false);
        keyMesh.LocalPosition = System.Numerics.Vector3.Zero;
    }

    // A key given up meanwhile has gone back to its own place: it stays there.
    private void ReleaseKeyMesh()
    {
        var keyMesh = m_currentKeyMesh;
        if (keyMesh != null && keyMesh.Parent == m_handPoint)
        {
            keyMesh.SetParent(m_startKeyMeshParent, false);
            keyMesh.LocalPosition = System.Numerics.Vector3.Zero;
        }

        m_currentKeyMesh = null;
        m_startKeyMeshParent = null;
    }

    private void FindSwitchers()
    {
        m_meshTransparentSwitchers.Clear();
        foreach (var scene in World.Scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(false, m_meshTransparentSwitchers);
            }
        }
    }
}
