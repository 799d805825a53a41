using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Progress.Coins;

/// <summary>The coin counter's "more coins" effect: its icon swells and settles back once per play.</summary>
public sealed class CoinsIncreasePulse : Behaviour
{
    private const float PeakScale = 1.25f;
    private const float HalfSeconds = 0.12f;

    private Tween? m_pulse;

    public bool IsPlaying => m_pulse is { IsActive: true };

    public void Play()
    {
        Transform.LocalScale = Vector3.One;
        m_pulse = Transform.DOScale(PeakScale, HalfSeconds)
            .SetEase(Ease.OutQuad)
            .SetLoops(2, LoopType.Yoyo)
            .SetUnscaled()
            .OnKill(() => m_pulse = null);
    }

    protected override void OnDestroy() => Transform.DOKill();
}
