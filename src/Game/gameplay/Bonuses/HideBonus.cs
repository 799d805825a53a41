using System.Collections;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Bonuses;

/// <summary>
/// The box: while the devil baby stands still, and works on nothing, it hides in a box and the adults do not
/// see it. Checks the baby every third frame while active.
/// </summary>
public sealed class HideBonus : Bonus
{
    private const int CheckEveryFrames = 3;
    private const float StillDeflectionSquared = 0.001f;

    private GameObject m_cubeView = null!;
    private AudioSource? m_showAudioSource;
    private ParticleEffect? m_smokeFX;
    private Transform? m_babyMesh;
    private long m_attachFrame;

    /// <summary>The box model.</summary>
    public GameObject CubeView
    {
        get => m_cubeView;
        set => m_cubeView = value;
    }

    /// <summary>Plays when the box shows up.</summary>
    public AudioSource? ShowAudioSource
    {
        get => m_showAudioSource;
        set => m_showAudioSource = value;
    }

    public ParticleEffect? SmokeFX
    {
        get => m_smokeFX;
        set => m_smokeFX = value;
    }

    /// <summary>The box is shown and the baby hidden in it.</summary>
    public bool IsHidden => m_cubeView.ActiveSelf;

    public override IEnumerator AttachToBonus(BabyPlayer babyPlayer, Transform playerMesh, Timer timer)
    {
        Begin(babyPlayer, timer);
        m_babyMesh = playerMesh;
        m_cubeView.SetActive(false);
        Transform.SetPositionAndRotation(playerMesh.Position, playerMesh.WorldRotation);
        m_attachFrame = World.Time.FrameCount;
        StartClockIfAllowed();
        yield break;
    }

    /// <summary>Also shows the baby again however the bonus ends, so that it never stays hidden without its box.</summary>
    public override void Realize()
    {
        if (IsHidden)
        {
            Puff(m_smokeFX);
            m_babyMesh?.GameObject.SetActive(true);
        }

        m_cubeView.SetActive(false);
        if (BabyPlayer != null)
        {
            BabyPlayer.IsInvisible = false;
        }

        base.Realize();
    }

    protected override void OnActiveUpdate()
    {
        if ((World.Time.FrameCount - m_attachFrame) % CheckEveryFrames != 0)
        {
            return;
        }

        var baby = BabyPlayer!;
        var current = baby.CurrentMischeafObject;
        var hide = baby.BabyController.JoystickMovementCurrentNormalPosition.LengthSquared() < StillDeflectionSquared
            && (current == null || current.State is MischeafState.Broken or MischeafState.Decorate)
            && baby.CurrentState == PlayerStateType.Devil;
        if (hide == IsHidden)
        {
            return;
        }

        if (hide)
        {
            Puff(m_smokeFX);
        }

        m_cubeView.SetActive(hide);
        m_babyMesh!.GameObject.SetActive(!hide);
        baby.IsInvisible = hide;
        if (hide)
        {
            m_showAudioSource?.Play();
        }
    }
}
