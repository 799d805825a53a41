using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// The objects of mischief that report the baby near, in order of arrival: the baby works on each one it may
/// break, turns to the first, and hints at the key a locked one needs.
/// </summary>
public sealed partial class BabyPlayer
{
    private bool m_isBreaking;

    /// <summary>The first object that reported the baby near and is still listed, or null.</summary>
    public MischeafObject? CurrentMischeafObject =>
        m_nearestMischeafObjectsList.Count > 0 ? m_nearestMischeafObjectsList[0] : null;

    private void OnNearMischeafObject(MischeafObject target)
    {
        var index = m_nearestMischeafObjectsList.IndexOf(target);
        if (target.IsPlayerNear && index < 0)
        {
            m_nearestMischeafObjectsList.Add(target);
        }
        else if (!target.IsPlayerNear && index >= 0)
        {
            m_nearestMischeafObjectsList.RemoveAt(index);
        }

        TryContact(target);
    }

    private void OnMischeafObjectComplete(MischeafObject target)
    {
        if (target.UseMischeafKey)
        {
            TryDisableKey(s_returnKeyHome);
        }

        m_nearestMischeafObjectsList.Remove(target);
        SetBreaking(false);
        RecheckCurrentMischeafObject();
    }

    private void TryContact(MischeafObject target)
    {
        if (target.State is MischeafState.Broken or MischeafState.Fixing)
        {
            m_nearestMischeafObjectsList.Remove(target);
            RecheckCurrentMischeafObject();
            return;
        }

        var isNear = target.IsPlayerNear;
        if (isNear)
        {
            if (target.UseMischeafKey && (m_currentKey == null || m_currentKey.MischeafType != target.Type))
            {
                target.PlayIconAnimation();
                return;
            }

            m_controller.RotatePlayerTo(CurrentMischeafObject!.Transform);
        }
        else
        {
            m_controller.TryDisableTween();
            target.TryStopIconAnimation();
        }

        SetBreaking(isNear);
        target.SetBreakableState(isNear);
    }

    private void RecheckCurrentMischeafObject()
    {
        var current = CurrentMischeafObject;
        if (current != null)
        {
            TryContact(current);
        }
    }

    /// <summary>The baby starts or stops working on an object: its animation, and the bonus clock, which pauses meanwhile.</summary>
    private void SetBreaking(bool isBreaking)
    {
        m_isBreaking = isBreaking;
        m_currentPrefabInfo?.Animator.SetBool(s_isBreak, isBreaking);
        UpdateBonusClock();
    }

    private void UpdateBonusClock() => m_bonuses?.CurrentBonus?.SetTimerAllowed(IsBonusClockAllowed);
}
