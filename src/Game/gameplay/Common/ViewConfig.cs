using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Gameplay.Common;

/// <summary>How the floating world views show and hide their elements.</summary>
public sealed class ViewConfig : ConfigAsset
{
    [SerializeField]
    private float m_animationDuration = 0.15f;

    [SerializeField]
    private Ease m_ease = Ease.InBounce;

    /// <summary>Seconds of one show or hide animation.</summary>
    public float AnimationDuration => m_animationDuration;

    public Ease Ease => m_ease;
}
