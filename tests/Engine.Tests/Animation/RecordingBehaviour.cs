/*
 * Appends its state's enter, update and exit calls to a CallLog, which can be shared to get one
 * ordered list.
 */
using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Engine.Tests.Animation;

internal sealed class RecordingBehaviour : StateMachineBehaviour
{
    private readonly CallLog m_log;

    /// <summary>
    /// Logs to a list of its own, apart from any shared log.
    /// </summary>
    public RecordingBehaviour()
        : this(new CallLog())
    {
    }

    public RecordingBehaviour(CallLog log) => m_log = log;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Recorded before OnEnter runs, so a handler finds this entry in the list.
        m_log.Calls.Add("Enter " + stateInfo.Name);
        m_log.OnEnter?.Invoke(animator, stateInfo.Name!);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => m_log.Calls.Add("Update " + stateInfo.Name);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => m_log.Calls.Add("Exit " + stateInfo.Name);
}
