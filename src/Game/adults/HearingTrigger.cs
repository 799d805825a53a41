using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The adult's hearing: a trigger volume that reports whatever seeable enters it (in the level, the noise
/// spheres of broken objects). It always reports, every arrival; the listening state decides what a sound means.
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

    /// <summary>Everything heard so far, each once, in the order first heard.</summary>
    /// <remarks>
    /// Repeats are left out: the baby walks in and out of earshot all level long, and a list of every arrival
    /// would only grow. The list stays as long as the number of things in the level that can be heard.
    /// </remarks>
    public IReadOnlyList<ISeeable> SeeObjects => m_seeObjects;

    public void OnTriggerEnter(Collider other)
    {
        var heard = other.GetComponentInParent<ISeeable>();
        if (heard == null)
        {
            return;
        }

        if (!m_seeObjects.Contains(heard))
        {
            m_seeObjects.Add(heard);
        }

        EventHearObject(heard);
    }

    // Only arrivals are heard; a sound that fades away tells the adult nothing.
    public void OnTriggerExit(Collider other)
    {
    }
}
