using System.Numerics;
using R3;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>
/// A floating progress bar: its fill follows a progress value; the bar pops up while the value moves and
/// pops away when it reaches its end. Its elements (the bar, and icons of derived views) show one at a
/// time: showing one first hides the one shown.
/// </summary>
public partial class ProgressBarView : WorldView
{
    private const float ChangeTolerance = 0.001f;

    private Image m_fgFillImage = null!;
    private GameObject m_barObject = null!;

    [Inject]
    private protected SignalBus m_signalBus = null!;

    private readonly SubscriptionBag m_subscriptions = new();
    private bool m_lastBarActive;
    private bool m_isInited;
    private float m_lastValue;
    private float m_endValue;
    private Sequence? m_sequence;
    private ElementAnimations? m_animations;
    private Transform? m_currentVisibleTransform;
    private Transform? m_lastAnimatedTransform;

    /// <summary>The filled image; its fill amount is the bar.</summary>
    public Image FgFillImage
    {
        get => m_fgFillImage;
        set => m_fgFillImage = value;
    }

    /// <summary>The bar's own object, shown and hidden as an element.</summary>
    public GameObject BarObject
    {
        get => m_barObject;
        set => m_barObject = value;
    }

    /// <summary>What the view holds from <see cref="Init"/> on; released in <see cref="DeInit"/>.</summary>
    protected SubscriptionBag Subscriptions => m_subscriptions;

    /// <summary>The element on screen now: the bar, an icon, or null.</summary>
    public Transform? CurrentVisibleTransform => m_currentVisibleTransform;

    public virtual void Init(ReadOnlyReactiveProperty<float> progress, float endValue)
    {
        ArgumentNullException.ThrowIfNull(progress);
        m_subscriptions.Add(progress.Subscribe(OnNormalValueChanged));
        m_fgFillImage.FillAmount = 0f;
        m_lastValue = 0f;
        m_endValue = endValue;
        m_lastBarActive = false;
        m_barObject.SetActive(false);
        m_subscriptions.Add(m_signalBus.Subscribe(OnAdultScolding, GameSignals.AdultScolding));
        m_animations ??= new ElementAnimations(this);
        m_isInited = true;
    }

    public virtual void DeInit()
    {
        m_lastBarActive = false;
        CompleteSequence();
        m_currentVisibleTransform?.GameObject.SetActive(false);
        m_lastAnimatedTransform = null;
        m_subscriptions.Clear();
        m_isInited = false;
    }

    /// <summary>Hides whatever element is shown, after finishing any animation under way.</summary>
    public void ForceDisableCurrent()
    {
        if (m_currentVisibleTransform == null)
        {
            return;
        }

        CompleteSequence();
        PlayActiveAnimation(m_currentVisibleTransform, false);
    }

    protected virtual void OnNormalValueChanged(float value) => m_fgFillImage.FillAmount = value;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!m_isInited)
        {
            return;
        }

        var fill = m_fgFillImage.FillAmount;
        var bar = m_barObject.Transform;
        var changing = MathF.Abs(m_lastValue - fill) > ChangeTolerance;
        if (changing != m_lastBarActive && m_currentVisibleTransform != bar)
        {
            PlayActiveAnimation(bar, changing);
        }

        if (!changing)
        {
            m_lastBarActive = false;
            return;
        }

        m_lastValue = fill;
        if (MathF.Abs(fill - m_endValue) <= ChangeTolerance && m_lastAnimatedTransform == bar)
        {
            PlayActiveAnimation(bar, false);
        }

        m_lastBarActive = m_barObject.ActiveSelf;
    }

    protected override void OnDestroy()
    {
        DeInit();
        m_animations?.Kill();
        m_animations = null;
    }

    /// <summary>
    /// Shows or hides <paramref name="element"/> after the running animation jumps to its end. The element
    /// shown now is hidden first; when that is the element asked for, hiding it is all that happens.
    /// </summary>
    protected void PlayActiveAnimation(Transform? element, bool isActive)
    {
        if (element == null)
        {
            return;
        }

        CompleteSequence();
        m_animations ??= new ElementAnimations(this);
        var current = m_currentVisibleTransform;
        if (current == null)
        {
            m_sequence = m_animations.Show(element, isActive);
        }
        else if (current == element)
        {
            m_sequence = m_animations.Hide(current);
        }
        else
        {
            m_sequence = m_animations.Swap(current, element, isActive);
        }
    }

    /// <summary>Stops the running show or hide where it stands and forgets the shown element.</summary>
    protected void StopElementAnimation()
    {
        m_sequence?.Pause();
        m_sequence = null;
        m_currentVisibleTransform = null;
    }

    /// <summary>Makes <paramref name="element"/> the shown one at once, without animation.</summary>
    protected void SetCurrentVisible(Transform element) => m_currentVisibleTransform = element;

    private void OnElementAnimated(Transform element, bool isActive)
    {
        if (isActive)
        {
            m_currentVisibleTransform = element;
            return;
        }

        element.GameObject.SetActive(false);
        element.LocalScale = Vector3.One;
        m_currentVisibleTransform = null;
    }

    // Jumps to the end, callbacks included; the timelines are kept for the next animation.
    private void CompleteSequence()
    {
        m_sequence?.Complete();
        m_sequence = null;
    }

    private void OnSequenceDone() => m_sequence = null;

    private void OnAdultScolding(int value) => GameObject.SetActive(false);
}
