using R3;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>
/// The view over an object of mischief: its breaking progress bar and, for a key-locked object, the icon
/// of the key it needs, whose round background lights up while the baby carries that key.
/// </summary>
public sealed class MischeafView : ProgressBarView
{
    private Transform m_iconView = null!;
    private Image m_icon = null!;
    private Image m_roundBG = null!;
    private Color m_readyBreakBGColor = Color.Yellow;
    private float m_toScaleFactor = 1f;
    private float m_iterationDuration = 0.5f;
    private float m_resetDuration = 0.1f;

    [Inject]
    private MischeafIconsConfig m_mischeafIconsConfig = null!;

    private Color m_startBGColor;
    private MischeafType m_mischeafType;
    private Tween? m_scaledTween;
    private float m_startScaleFactor;

    /// <summary>The key icon element.</summary>
    public Transform IconView
    {
        get => m_iconView;
        set => m_iconView = value;
    }

    public Image Icon
    {
        get => m_icon;
        set => m_icon = value;
    }

    /// <summary>The circular background behind the key icon.</summary>
    public Image RoundBG
    {
        get => m_roundBG;
        set => m_roundBG = value;
    }

    /// <summary>Background colour while the baby carries the matching key.</summary>
    public Color ReadyBreakBGColor
    {
        get => m_readyBreakBGColor;
        set => m_readyBreakBGColor = value;
    }

    /// <summary>Icon scale at the top of the "key needed" pulse.</summary>
    public float ToScaleFactor
    {
        get => m_toScaleFactor;
        set => m_toScaleFactor = value;
    }

    /// <summary>Seconds of one half of the pulse.</summary>
    public float IterationDuration
    {
        get => m_iterationDuration;
        set => m_iterationDuration = value;
    }

    /// <summary>Seconds to scale back once the pulse stops.</summary>
    public float ResetDuration
    {
        get => m_resetDuration;
        set => m_resetDuration = value;
    }

    public override void Init(ReadOnlyReactiveProperty<float> progress, float endValue)
    {
        base.Init(progress, endValue);
        Subscriptions.Add(m_signalBus.Subscribe(OnKeyPickUpState, GameSignals.KeyPickUp));
        m_startBGColor = m_roundBG.Color;
        m_startScaleFactor = m_iconView.LocalScale.X;
    }

    public override void DeInit()
    {
        m_scaledTween?.Kill();
        m_scaledTween = null;
        base.DeInit();
    }

    /// <summary>Shows, at once, the icon of the key that opens objects of <paramref name="type"/>.</summary>
    public void SetupKeyIcon(MischeafType type)
    {
        m_icon.Sprite = m_mischeafIconsConfig.GetKeyIcon(type, SpriteAtlas.Of(World));
        m_mischeafType = type;
        SetCurrentVisible(m_iconView);
    }

    public void HideIcon() => m_iconView.GameObject.SetActive(false);

    public void ShowIcon() => PlayActiveAnimation(m_iconView, true);

    /// <summary>Pulses the icon: the baby stands at the object without its key.</summary>
    public void PlayScaledAnimation()
    {
        m_iconView.DOKill();
        m_scaledTween = m_iconView.DOScale(m_toScaleFactor, m_iterationDuration).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopScaledAnimation()
    {
        m_scaledTween?.Kill();
        m_scaledTween = null;
        m_iconView.DOScale(m_startScaleFactor, m_resetDuration);
    }

    private void OnKeyPickUpState(MischeafKey key) =>
        m_roundBG.Color = key.MischeafType == m_mischeafType && key.IsPickedUp ? m_readyBreakBGColor : m_startBGColor;
}
