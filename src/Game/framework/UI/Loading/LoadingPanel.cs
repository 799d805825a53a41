using System.Numerics;
using R3;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.UI.Loading;

/// <summary>
/// The loading overlay. Its visual (a dark background, the title and a spinner) comes up only when the overlay has been
/// shown for <see cref="DelayBeforeShow"/> seconds; once up, it stays at least
/// <see cref="MinShowLoadingDuration"/> seconds, and <see cref="CanHide"/> is false until then.
/// </summary>
public sealed class LoadingPanel : UIPanel
{
    public const float SHOW_ANIM_DURATION_SEC = 0.2f;
    private const float SpinSeconds = 2f;

    private readonly ReactiveProperty<bool> m_canHide = new(true);
    private double m_panelStartTime;
    private double m_showLoadingStartTime;
    private Tween? m_visualCue;
    private bool m_visualRaised;

    public Image BgImage { get; set; } = null!;

    public Text TitleText { get; set; } = null!;

    public Transform LoadingTransform { get; set; } = null!;

    public float DelayBeforeShow { get; set; } = 0.5f;

    public float MinShowLoadingDuration { get; set; } = 0.5f;

    /// <summary>Whether the spinner visual is up.</summary>
    public bool ShowLoading { get; private set; }

    public ReadOnlyReactiveProperty<bool> CanHide => m_canHide;

    /// <summary>Raised with true when the visual has come up, and with false when it goes.</summary>
    public event Action<bool>? TriggerVisual;

    public override void ShowPanel(bool showInstance)
    {
        base.ShowPanel(showInstance);
        LoadingTransform.GameObject.SetActive(false);
        BgImage.Color = BgImage.Color.WithAlpha(0f);
        TitleText.Color = TitleText.Color.WithAlpha(0f);
        m_panelStartTime = World.Time.UnscaledTime;
    }

    public override void Tick()
    {
        if (State is not (PanelState.Show or PanelState.Showing))
        {
            return;
        }

        var now = World.Time.UnscaledTime;
        if (!ShowLoading)
        {
            if (now - m_panelStartTime >= DelayBeforeShow)
            {
                ShowLoadingVisual(now);
            }
        }
        else if (!m_canHide.Value && now - m_showLoadingStartTime >= MinShowLoadingDuration)
        {
            m_canHide.Value = true;
        }
    }

    // The visual's end is announced before the base hide's signal, on which the awaiter stops listening.
    public override void HidePanel(bool hideInstance)
    {
        LoadingTransform.DOKill();

        // The cue may still be pending: a visual never announced is not announced as gone either.
        m_visualCue?.Kill();
        m_visualCue = null;
        if (m_visualRaised)
        {
            m_visualRaised = false;
            TriggerVisual?.Invoke(false);
        }

        base.HidePanel(hideInstance);
    }

    protected override void OnDestroy()
    {
        LoadingTransform.DOKill();
        m_visualCue?.Kill();
        TweenManager.Of(World).Kill(BgImage);
        TweenManager.Of(World).Kill(TitleText);
        m_canHide.Dispose();
        base.OnDestroy();
    }

    private void ShowLoadingVisual(double now)
    {
        BgImage.DOFade(1f, SHOW_ANIM_DURATION_SEC).SetUnscaled();
        TitleText.DOFade(1f, SHOW_ANIM_DURATION_SEC).SetUnscaled();
        m_visualCue = TweenManager.Of(World).DelayedCall(SHOW_ANIM_DURATION_SEC / 2f, RaiseVisual).SetUnscaled();
        LoadingTransform.GameObject.SetActive(true);
        LoadingTransform.DOLocalRotate(new Vector3(0f, 0f, -360f), SpinSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetUnscaled();
        m_showLoadingStartTime = now;
        m_canHide.Value = false;
        ShowLoading = true;
    }

    private void RaiseVisual()
    {
        m_visualCue = null;
        m_visualRaised = true;
        TriggerVisual?.Invoke(true);
    }
}
