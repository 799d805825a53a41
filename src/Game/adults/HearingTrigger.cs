using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The adult's hearing: a trigger volume that reports whatever seeable enters it (in the level, the noise
/// spheres of broken objects). It always reports; the listening state decides what a sound means.
/// </summary>
public sealed class HearingTrigger : Behaviour, ITriggerListener
{
    private readonly List<ISeeable> m_seeObjects = new();
    private bool m_isWatchAllowed;

    /// <summary>Something seeable entered the hearing volume.</summary>
    public event Action<ISeeable> EventHearObject = static _ => { };

    /// <summary>Set by the adult and its states; the trigger itself hears regardless.</summary>
    public bool IsWatchAllowed
    {
        get => m_isWatchAllowed;
        set => m_isWatchAllowed = value;
    }

    /// <summary>Everything heard so far, in order, repeats included.</summary>
    public IReadOnlyList<ISeeable> SeeObjects => m_seeObjects;

    public void OnTriggerEnter(Collider other)
    {
        var heard = other.GetComponentInParent<ISeeable>();
        if (heard == null)
        {
            return;
        }

        m_seeObjects.Add(heard);
        EventHearObject(heard);
    }

    // Only arrivals are heard; a sound that fades away tells the adult nothing.
    public void OnTriggerExit(Collider other)
    {
    }
}
