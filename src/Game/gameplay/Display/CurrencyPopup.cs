using System.Globalization;
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Gameplay.Display;

/// <summary>
/// One "+value" label of a coin pick-up. <see cref="CurrencyPopupController"/> pops it from its pool and plays it:
/// the label pops up over the coin's place on screen (from small, overshooting its size), rises and fades, and goes
/// back to the pool when it has faded.
/// </summary>
public sealed class CurrencyPopup : Behaviour
{
    private CanvasGroup m_canvasGroup = null!;
    private Text m_currencyValueText = null!;
    private float m_viewMultiple = 1f;
    private string m_textFormat = "+{0}";
    private float m_hideDuration = 1f;
    private float m_upOffsetPosition = 10f;
    private float m_popInScale = 0.4f;
    private float m_popInDuration = 0.25f;
    private Sequence? m_currencySequence;

    public CanvasGroup CanvasGroup
    {
        get => m_canvasGroup;
        set => m_canvasGroup = value;
    }

    public Text CurrencyValueText
    {
        get => m_currencyValueText;
        set => m_currencyValueText = value;
    }

    /// <summary>Scales the distance from the canvas centre, for canvases that are not the screen's size.</summary>
    public float ViewMultiple
    {
        get => m_viewMultiple;
        set => m_viewMultiple = value;
    }

    /// <summary>The label's format, with one placeholder for the coin's value.</summary>
    public string TextFormat
    {
        get => m_textFormat;
        set => m_textFormat = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Seconds from appearing to gone.</summary>
    public float HideDuration
    {
        get => m_hideDuration;
        set => m_hideDuration = value;
    }

    /// <summary>How far the label rises, in canvas units.</summary>
    public float UpOffsetPosition
    {
        get => m_upOffsetPosition;
        set => m_upOffsetPosition = value;
    }

    /// <summary>The label's scale as it appears, growing to full size.</summary>
    public float PopInScale
    {
        get => m_popInScale;
        set => m_popInScale = value;
    }

    /// <summary>Seconds the label takes to grow to full size.</summary>
    public float PopInDuration
    {
        get => m_popInDuration;
        set => m_popInDuration = value;
    }

    public bool IsPlaying => m_currencySequence is { IsActive: true };

    /// <summary>Shows <paramref name="value"/> over <paramref name="worldPoint"/> as <paramref name="camera"/> sees it, then returns to <paramref name="pool"/>.</summary>
    public void PlayAnimation(Vector3 worldPoint, double value, RectTransform canvasRect, Camera camera, KeyedComponentPool<byte, CurrencyPopup> pool)
    {
        ArgumentNullException.ThrowIfNull(canvasRect);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(pool);
        var rect = RectTransform.Of(GameObject);
        m_canvasGroup.Alpha = 0f;
        m_currencySequence?.Kill();
        Transform.LocalScale = new Vector3(m_popInScale);
        m_canvasGroup.Alpha = 1f;
        m_currencyValueText.Content = string.Format(CultureInfo.InvariantCulture, m_textFormat, value);
        rect.AnchoredPosition = CanvasPosition(worldPoint, canvasRect, camera);

        var tweens = TweenManager.Of(World);
        var rise = tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, rect.AnchoredPosition.Y + m_upOffsetPosition, m_hideDuration);
        var sequence = tweens.Sequence().Append(rise);
        // Fades slowly at first, so the value stays readable while it rises.
        sequence.Insert(0f, CanvasGroupTween.DoAlpha(m_canvasGroup, 0f, m_hideDuration).SetEase(Ease.InQuad));
        sequence.Insert(0f, tweens.To(() => Transform.LocalScale.X, scale => Transform.LocalScale = new Vector3(scale), 1f, m_popInDuration).SetEase(Ease.OutBack));
        sequence.OnComplete(() =>
        {
            m_currencySequence = null;
            pool.Push(this);
        });
        m_currencySequence = sequence;
    }

    /// <summary>Where <paramref name="worldPoint"/> shows on the canvas, as an anchored position from its centre.</summary>
    public Vector2 CanvasPosition(Vector3 worldPoint, RectTransform canvasRect, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(canvasRect);
        ArgumentNullException.ThrowIfNull(camera);
        var viewport = camera.WorldToViewportPoint(worldPoint);
        var size = canvasRect.Rect.Size;
        var scale = canvasRect.Transform.LocalScale;
        return new Vector2(
            (viewport.X * size.X - 0.5f * size.X) * m_viewMultiple * scale.X,
            (viewport.Y * size.Y - 0.5f * size.Y) * m_viewMultiple * scale.Y);
    }

    protected override void OnDestroy()
    {
        m_currencySequence?.Kill();
        m_currencySequence = null;
    }
}
