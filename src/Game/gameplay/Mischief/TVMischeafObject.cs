using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>A TV whose screen cycles through its colours until it is broken.</summary>
public sealed class TVMischeafObject : MischeafObject
{
    private MeshRenderer m_screenSprite = null!;
    private Color[] m_colors = [];
    private float m_changeDuration = 1f;
    private Sequence? m_colorSequence;

    /// <summary>The screen; its material colour is cycled.</summary>
    public MeshRenderer ScreenSprite
    {
        get => m_screenSprite;
        set => m_screenSprite = value;
    }

    /// <summary>The screen colours, at least one.</summary>
    public Color[] Colors
    {
        get => m_colors;
        set => m_colors = value;
    }

    /// <summary>Seconds of the first fade; every later fade lasts as long as the cycle before it.</summary>
    public float ChangeDuration
    {
        get => m_changeDuration;
        set => m_changeDuration = value;
    }

    protected override void Init()
    {
        base.Init();
        var screen = m_screenSprite.Material;
        screen.Color = m_colors[0];
        var tweens = Tweens;
        var sequence = tweens.Sequence();
        for (var i = 0; i < m_colors.Length; i++)
        {
            var duration = i == 0 ? m_changeDuration : (float)sequence.Duration;
            sequence.Append(screen.DOColor(tweens, m_colors[(i + 1) % m_colors.Length], duration).SetEase(Ease.Linear));
        }

        m_colorSequence = sequence.SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
    }

    protected override void DeInit()
    {
        KillColorSequence();
        base.DeInit();
    }

    protected override void OnBreakFinished()
    {
        KillColorSequence();
        base.OnBreakFinished();
    }

    private void KillColorSequence()
    {
        m_colorSequence?.Kill();
        m_colorSequence = null;
    }
}
