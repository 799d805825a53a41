namespace TinyHavoc.Engine.Animation;

/// <summary>
/// Code attached to a state. Each animator playing a controller has its own instance per state, made by an
/// <see cref="IStateMachineBehaviourFactory"/>. Calls come from the animator's update:
/// <see cref="OnStateEnter"/> in the update the state is entered, <see cref="OnStateUpdate"/> in every later
/// update while it plays (not in the update that enters or leaves it), <see cref="OnStateExit"/> in the update it
/// is left. Triggers and parameters set from these calls are acted on at the next update, never within the call.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
