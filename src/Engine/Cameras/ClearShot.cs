namespace TinyHavoc.Engine.Cameras;

/// <summary>
/// A group of virtual cameras (its descendants) that shows the best of them: the one whose view of its
/// look-at target is clear, then the one of highest priority, then the first. It re-evaluates every
/// <see cref="EvaluationInterval"/> and keeps a child at least <see cref="MinimumHoldTime"/> so it does not flicker.
/// </summary>
public sealed class ClearShot : VirtualCameraBase
{
    private readonly List<VirtualCameraBase> m_children = new();
    private CameraBlend m_blend;
    private CameraState m_state;
    private float m_sinceEvaluation;
    private float m_held;

    /// <summary>Seconds between two looks for a better child.</summary>
    public float EvaluationInterval { get; set; } = 0.2f;

    /// <summary>Seconds a child stays live before a better one may replace it (a child that goes away is replaced at once).</summary>
    public float MinimumHoldTime { get; set; } = 1f;

    /// <summary>Seconds of the blend from one child to the next; 0 cuts.</summary>
    public float BlendTime { get; set; } = 0.5f;

    public VirtualCameraBase? LiveChild { get; private set; }

    public IReadOnlyList<VirtualCameraBase> Children => m_children;

    public override CameraState State => LiveChild == null ? new CameraState(Transform.Position, Transform.WorldRotation, 60f) : m_state;

    internal void AddChild(VirtualCameraBase child) => m_children.Add(child);

    internal void RemoveChild(VirtualCameraBase child)
    {
        m_children.Remove(child);
        if (LiveChild == child)
        {
            LiveChild = null;
        }
    }

    protected override void OnEnable()
    {
        LiveChild = null;
        m_blend.Cancel();
        base.OnEnable();
    }

    internal override void UpdateState(float deltaTime, CameraRig rig)
    {
        for (var i = 0; i < m_children.Count; i++)
        {
            m_children[i].UpdateState(deltaTime, rig);
        }

        m_sinceEvaluation += deltaTime;
        m_held += deltaTime;
        if (LiveChild == null)
        {
            LiveChild = Best(rig.LineOfSight);
            m_blend.Cancel();
            m_sinceEvaluation = 0f;
            m_held = 0f;
        }
        else if (m_sinceEvaluation >= EvaluationInterval)
        {
            m_sinceEvaluation = 0f;
            var best = Best(rig.LineOfSight);
            if (best != LiveChild && m_held >= MinimumHoldTime)
            {
                if (BlendTime > 0f)
                {
                    m_blend.Start(m_state, BlendTime);
                }

                LiveChild = best;
                m_held = 0f;
            }
        }

        if (LiveChild != null)
        {
            m_state = m_blend.Evaluate(LiveChild.State, deltaTime);
        }
    }

    private VirtualCameraBase? Best(ILineOfSight lineOfSight)
    {
        VirtualCameraBase? best = null;
        var bestClear = false;
        for (var i = 0; i < m_children.Count; i++)
        {
            var child = m_children[i];
            var clear = child.AimPoint is not { } aim || lineOfSight.IsClear(child.State.Position, aim);
            if (best == null || (clear && !bestClear) || (clear == bestClear && child.Priority > best.Priority))
            {
                best = child;
                bestClear = clear;
            }
        }

        return best;
    }
}
