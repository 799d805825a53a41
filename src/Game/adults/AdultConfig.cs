using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Adults;

/// <summary>The tuning every adult of a level shares: ray layers and the timings of its reactions.</summary>
public sealed class AdultConfig : ConfigAsset
{
    [SerializeField]
    private int m_forPlayerLayerMask;

    [SerializeField]
    private int m_otherLayerMask;

    [SerializeField]
    private float m_lookAtDuration = 0.5f;

    [SerializeField]
    private float m_disableSuspicionDuration;

    [SerializeField]
    private float m_onWatchDetectDuration;

    [SerializeField]
    private float m_offsetFromPlayer = 0.5f;

    [SerializeField]
    private float m_stayDuration = 1f;

    [SerializeField]
    private float m_difficulty = 1f;

    /// <summary>Layers a line-of-sight ray may hit when looking at the baby.</summary>
    public int ForPlayerLayerMask
    {
        get => m_forPlayerLayerMask;
        set => m_forPlayerLayerMask = value;
    }

    /// <summary>Layers a line-of-sight ray may hit when looking at anything else.</summary>
    public int OtherLayerMask
    {
        get => m_otherLayerMask;
        set => m_otherLayerMask = value;
    }

    /// <summary>Seconds of every turn to face a point.</summary>
    public float LookAtDuration
    {
        get => m_lookAtDuration;
        set => m_lookAtDuration = value;
    }

    /// <summary>Seconds a suspicious adult waits after losing the baby before it goes back.</summary>
    public float DisableSuspicionDuration
    {
        get => m_disableSuspicionDuration;
        set => m_disableSuspicionDuration = value;
    }

    /// <summary>Seconds the devil baby must stay in sight to be caught.</summary>
    public float OnWatchDetectDuration
    {
        get => m_onWatchDetectDuration;
        set => m_onWatchDetectDuration = value;
    }

    /// <summary>Metres short of the baby at which a catching or shocked adult stops.</summary>
    public float OffsetFromPlayer
    {
        get => m_offsetFromPlayer;
        set => m_offsetFromPlayer = value;
    }

    /// <summary>Seconds of the pause after noticing a broken object before walking to it.</summary>
    public float StayDuration
    {
        get => m_stayDuration;
        set => m_stayDuration = value;
    }

    /// <summary>
    /// How much harder the adults are than their level files say: the level builder multiplies every adult's
    /// walking speed and sight distance by it (1.1 walks 10 % faster and sees 10 % further). 1 plays the files as written.
    /// </summary>
    public float Difficulty
    {
        get => m_difficulty;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "AdultConfig: the difficulty is a factor above 0.");
            }

            m_difficulty = value;
        }
    }
}
