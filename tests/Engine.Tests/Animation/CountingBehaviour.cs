/*
 * Counts the update calls its state receives; entering and leaving don't change the number.
 */
using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Engine.Tests.Animation;

internal sealed class CountingBehaviour : StateMachineBehaviour
{
    public int Updates { get; private set; }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;
}
