using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>The baby's skin model: its animator, skin renderers, devil parts, tears and the hand that carries keys.</summary>
public sealed class BabyPrefabInfo : Behaviour
{
    private static readonly int s_onCry = Animator.StringToHash("OnCry");
    private static readonly int s_onHappy = Animator.StringToHash("OnHappy");

    private Animator m_animator = null!;
    private MeshRenderer[] m_skinRenderers = Array.Empty<MeshRenderer>();
    private RuntimeAnimatorController? m_idleUIAnimator;
    private List<GameObject> m_devilObjects = new();
    private ParticleEffect? m_tearsFXParticleSystem;
    private Transform m_handTransform = null!;

    public Animator Animator
    {
        get => m_animator;
        set => m_animator = value;
    }

    /// <summary>The renderers the baby states tint, in order.</summary>
    public MeshRenderer[] SkinRenderers
    {
        get => m_skinRenderers;
        set => m_skinRenderers = value;
    }

    /// <summary>The controller used when the model stands in a menu.</summary>
    public RuntimeAnimatorController? IdleUIAnimator
    {
        get => m_idleUIAnimator;
        set => m_idleUIAnimator = value;
    }

    /// <summary>Objects shown only in the devil state.</summary>
    public List<GameObject> DevilObjects
    {
        get => m_devilObjects;
        set => m_devilObjects = value;
    }

    public ParticleEffect? TearsFXParticleSystem
    {
        get => m_tearsFXParticleSystem;
        set => m_tearsFXParticleSystem = value;
    }

    /// <summary>Where a carried key is attached.</summary>
    public Transform HandTransform
    {
        get => m_handTransform;
        set => m_handTransform = value;
    }

    public void SwitchToIdlesState()
    {
        m_animator.RuntimeAnimatorController = m_idleUIAnimator;
        DisableDevilObjects();
    }

    public void SwitchToCryState()
    {
        m_animator.SetTrigger(s_onCry);
        DisableDevilObjects();
        if (m_tearsFXParticleSystem != null)
        {
            m_tearsFXParticleSystem.Clear();
            m_tearsFXParticleSystem.Play();
        }
    }

    public void SwitchToHappyState()
    {
        m_animator.SetTrigger(s_onHappy);
        DisableDevilObjects();
    }

    public void DisableDevilObjects() => SetDevilObjectsActive(false);

    public void SetDevilObjectsActive(bool isActive)
    {
        for (var i = 0; i < m_devilObjects.Count; i++)
        {
            m_devilObjects[i].SetActive(isActive);
        }
    }

    // The model may be hidden and shown again (menus, result screen) without losing its pose state.
    protected override void Awake() => m_animator.KeepStateOnDisable = true;
}
