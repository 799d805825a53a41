using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Cameras;

/// <summary>An ease-in-out move from a frozen start state to a live target state over a fixed time.</summary>
internal struct CameraBlend
{
    private CameraState m_from;
    private float m_duration;
    private float m_elapsed;

    public readonly bool IsActive => m_elapsed < m_duration;

    public void Start(CameraState from, float duration)
    {
        m_from = from;
        m_duration = duration;
        m_elapsed = 0f;
    }

    public void Cancel() => m_duration = 0f;

    public CameraState Evaluate(CameraState to, float deltaTime)
    {
        if (!IsActive)
        {
            return to;
        }

        m_elapsed += deltaTime;
        var t = Mathf.Clamp01(m_elapsed / m_duration);
        return CameraState.Lerp(m_from, to, t * t * (3f - 2f * t));
    }
}
