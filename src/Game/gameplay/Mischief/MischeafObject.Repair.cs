using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>
/// The adults' side: each repairing adult claims one repair point, reports ready on arrival, and the
/// repair starts once every claimed point is ready.
/// </summary>
public partial class MischeafObject
{
    /// <summary>Every adult holding a point of this object stands ready to repair it.</summary>
    public event Action<MischeafObject>? EventMischiefToFixReady;

    /// <summary>The first point no adult holds, or null.</summary>
    public MischeafPoint? FreeMischeafPoint
    {
        get
        {
            foreach (var point in m_mischeafPoints)
            {
                if (point.MasterAdultInfo == null)
                {
                    return point;
                }
            }

            return null;
        }
    }

    /// <summary>Some adult holds a point of this object.</summary>
    public bool IsAnyAdult
    {
        get
        {
            foreach (var point in m_mischeafPoints)
            {
                if (point.MasterAdultInfo != null)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The point <paramref name="adult"/> holds, or null.</summary>
    public MischeafPoint? GetMischeafPoint(IAdultInfo adult)
    {
        foreach (var point in m_mischeafPoints)
        {
            if (ReferenceEquals(point.MasterAdultInfo, adult))
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>Frees the adult's point; once no adult is left, an unfinished repair stops.</summary>
    public void RelieveMischeafPoint(IAdultInfo adult)
    {
        var point = GetMischeafPoint(adult);
        if (point == null)
        {
            return;
        }

        point.MasterAdultInfo = null;
        if (!IsAnyAdult && m_mischeafState != MischeafState.Fixed)
        {
            StopFixObject();
        }
    }

    /// <summary>The adult stands at its point; when every held point is ready, the adults are told to start.</summary>
    public void AddReadyToFixAdult(IAdultInfo adult)
    {
        var point = GetMischeafPoint(adult)
            ?? throw new InvalidOperationException($"MischeafObject: AddReadyToFixAdult: the adult holds no point of {Name}!");
        point.IsFixReady = true;
        foreach (var other in m_mischeafPoints)
        {
            if (other.MasterAdultInfo != null && !other.IsFixReady)
            {
                return;
            }
        }

        EventMischiefToFixReady?.Invoke(this);
        foreach (var other in m_mischeafPoints)
        {
            other.IsFixReady = false;
        }
    }

    public void StartFixObject()
    {
        m_breakParticle.Play();
        m_mischeafState = MischeafState.Fixing;
    }

    /// <summary>Ends a repair under way; in any other state nothing happens.</summary>
    public void FinishFixObject()
    {
        if (m_mischeafState != MischeafState.Fixing)
        {
            return;
        }

        m_mischeafState = MischeafState.Fixed;
        m_breakParticle.Stop();
        m_outlinable.Enabled = true;
        m_activeGroupTransform.GameObject.SetActive(true);
        m_outlinable.FrontColor = m_config.FixOutlineColor;
        m_mischiefStates.OnTryFixEvent.Invoke();
    }

    public void StopFixObject()
    {
        m_breakParticle.Stop();
        m_mischeafState = MischeafState.Broken;
    }
}
