/*
 * Answers the near signal by starting or stopping the breaking according to IsPlayerNear, unless
 * the object is broken, being fixed, or locked against the key in hand.
 */
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Mischief;

/// <summary>The baby's side of the object contract, reduced to what an object expects of it.</summary>
internal sealed class BabyStandIn
{
    public MischeafKey? Key { get; set; }

    public void OnNearMischeafObject(MischeafObject target)
    {
        if (target.State is MischeafState.Broken or MischeafState.Fixing)
        {
            return;
        }

        if (target.IsPlayerNear)
        {
            if (target.UseMischeafKey && (Key == null || Key.MischeafType != target.Type))
            {
                // Returning here skips SetBreakableState, so a refused object keeps its state and
                // only its icon reacts.
                target.PlayIconAnimation();
                return;
            }
        }
        else
        {
            target.TryStopIconAnimation();
        }

        target.SetBreakableState(target.IsPlayerNear);
    }
}
