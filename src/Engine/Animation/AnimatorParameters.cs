/*
 * Keeps live parameter values in three parallel arrays that give every parameter a slot in each,
 * whatever its kind, so one index from the graph addresses them all. AnimatorLayerPlayer asks
 * Holds about a transition's conditions and calls Consume once it has picked that transition.
 * CopyMatching carries values over from an instance that may use another graph.
 */
namespace TinyHavoc.Engine.Animation;

/// <summary>
/// The parameter values of one animator over a controller's parameter list. Bools and triggers share one
/// array; a trigger stays set until a transition that tests it is taken or it is reset.
/// </summary>
internal sealed class AnimatorParameters
{
    private readonly AnimatorController m_graph;
    private readonly float[] m_floats;
    private readonly int[] m_ints;
    private readonly bool[] m_bools;

    public AnimatorParameters(AnimatorController graph)
    {
        m_graph = graph;
        // Sizes are fixed here, so a parameter added to the graph later would have no slot.
        var count = graph.Parameters.Count;
        m_floats = new float[count];
        m_ints = new int[count];
        m_bools = new bool[count];
        Reset();
    }

    public AnimatorController Graph => m_graph;

    public void Reset()
    {
        for (var i = 0; i < m_floats.Length; i++)
        {
            var parameter = m_graph.Parameters[i];
            m_floats[i] = parameter.DefaultFloat;
            m_ints[i] = parameter.DefaultInt;
            m_bools[i] = parameter.Type == AnimatorControllerParameterType.Bool && parameter.DefaultBool;
        }
    }

    /// <summary>Takes over the values of parameters that <paramref name="previous"/> has under the same name and kind.</summary>
    public void CopyMatching(AnimatorParameters previous)
    {
        for (var i = 0; i < m_floats.Length; i++)
        {
            var parameter = m_graph.Parameters[i];
            // Matching goes by name because indices can differ between graphs: "Speed" may be 0 in
            // the old one and 2 here. Unmatched parameters keep their present value.
            var old = previous.m_graph.ParameterIndex(parameter.Name);
            if (old < 0 || previous.m_graph.Parameters[old].Type != parameter.Type)
            {
                continue;
            }

            m_floats[i] = previous.m_floats[old];
            m_ints[i] = previous.m_ints[old];
            // A trigger still pending in the previous instance stays pending here.
            m_bools[i] = previous.m_bools[old];
        }
    }

    /// <summary>
    /// The accessors below do not compare kinds: SetInt on a float parameter changes only its int
    /// slot, which GetFloat does not read.
    /// </summary>
    public AnimatorControllerParameterType TypeAt(int index) => m_graph.Parameters[index].Type;

    public float GetFloat(int index) => m_floats[index];

    public int GetInt(int index) => m_ints[index];

    public bool GetBool(int index) => m_bools[index];

    public void SetFloat(int index, float value) => m_floats[index] = value;

    public void SetInt(int index, int value) => m_ints[index] = value;

    public void SetBool(int index, bool value) => m_bools[index] = value;

    public bool Holds(AnimatorCondition condition)
    {
        var index = condition.ParameterIndex;
        var isFloat = m_graph.Parameters[index].Type == AnimatorControllerParameterType.Float;
        // Greater and Less are strict: with threshold 3, an int of 3 fails both. An unlisted mode
        // gives false, which blocks the transition.
        return condition.Mode switch
        {
            AnimatorConditionMode.If => m_bools[index],
            AnimatorConditionMode.IfNot => !m_bools[index],
            AnimatorConditionMode.Greater => isFloat ? m_floats[index] > condition.Threshold : m_ints[index] > condition.Threshold,
            AnimatorConditionMode.Less => isFloat ? m_floats[index] < condition.Threshold : m_ints[index] < condition.Threshold,
            AnimatorConditionMode.Equals => m_ints[index] == condition.IntThreshold,
            AnimatorConditionMode.NotEqual => m_ints[index] != condition.IntThreshold,
            _ => false,
        };
    }

    /// <summary>Clears the triggers a taken transition tested with <see cref="AnimatorConditionMode.If"/>.</summary>
    public void Consume(AnimatorStateTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            // If a transition tests trigger "Jump" and bool "Grounded", only "Jump" is cleared.
            // The player consumes before it calls exit and enter behaviours, so a trigger they set
            // survives for a later update.
            if (condition.Mode == AnimatorConditionMode.If && m_graph.Parameters[condition.ParameterIndex].Type == AnimatorControllerParameterType.Trigger)
            {
                m_bools[condition.ParameterIndex] = false;
            }
        }
    }
}
