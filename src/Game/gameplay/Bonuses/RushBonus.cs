using System.Collections;
using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Gameplay.Baby;

namespace TinyHavoc.Game.Gameplay.Bonuses;

/// <summary>The rush: the baby runs faster, its speed factor raised while the bonus runs and put back to 1 when it ends.</summary>
public sealed class RushBonus : Bonus
{
    public const float DefaultSpeedMultiplayer = 1.4f;

    private float m_speedMultiplayer = DefaultSpeedMultiplayer;
    private GameObject? m_view;
    private BabyController? m_babyController;

    public float SpeedMultiplayer
    {
        get => m_speedMultiplayer;
        set => m_speedMultiplayer = value;
    }

    /// <summary>The speed trail, shown with the bonus's object.</summary>
    public GameObject? View
    {
        get => m_view;
        set => m_view = value;
    }

    public override IEnumerator AttachToBonus(BabyPlayer babyPlayer, Transform playerMesh, Timer timer)
    {
        Begin(babyPlayer, timer);
        m_babyController = babyPlayer.BabyController;
        m_babyController.SpeedMultiplayer = m_speedMultiplayer;
        StartClockIfAllowed();
        yield break;
    }

    public override void Realize()
    {
        if (m_babyController != null)
        {
            m_babyController.SpeedMultiplayer = 1f;
        }

        base.Realize();
    }
}
