/*
 * Holds a panel's data, state and subscriptions and carries it between hidden and shown.
 * ShowPanelCommand calls Initialize and then ShowPanel, and UIManager.Unload calls DeInitialize
 * before destroying the object. ShowPanel and HidePanel both start AnimationStep, which plays the
 * animators after their delays and sets the final State that ShowPanelCommand waits for.
 * Subscriptions are filed by stage, so that leaving a stage frees what was subscribed in it.
 * Overrides of the lifecycle methods need to call the base to keep this working.
 */
using System.Collections;
using R3;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Subscriptions;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>
/// The root component of a panel template. The manager creates it in <see cref="PanelState.Hide"/>, shows it
/// (its animators play in, then it is <see cref="PanelState.Show"/>), hides it the same way and destroys it.
/// </summary>
public class UIPanel : Behaviour
{
    private readonly List<UIPanelAnimator> m_animators = new();
    private Routine? m_animationStep;

    [Inject]
    public UIManager UIManager { get; private set; } = null!;

    [Inject]
    private SignalBus m_signalBus = null!;

    /// <summary>The canvas layer the panel goes into.</summary>
    public int LayerOrder { get; set; } = 1;

    public string PanelId { get; set; } = string.Empty;

    public UIPanelData? BaseData { get; private set; }

    /// <summary>
    /// Showing and Hiding are set at once, Show and Hide only when AnimationStep has run to its
    /// end.
    /// </summary>
    public PanelState State { get; private set; } = PanelState.Hide;

    public Canvas? Canvas { get; set; }

    public CanvasScaler? CanvasScaler { get; set; }

    public Camera? UiCamera { get; set; }

    public SubscriptionStage CurrentSubscriptionStage { get; private set; }

    public SubscribersContainer SubscribersContainer { get; } = new();

    public IReadOnlyList<UIPanelAnimator> Animators => m_animators;

    /// <summary>The load that holds the panel's template; released when the panel goes.</summary>
    internal AssetRequest? TemplateRequest { get; set; }

    protected SignalBus SignalBus => m_signalBus;

    public void AddAnimator(UIPanelAnimator animator) => m_animators.Add(animator ?? throw new ArgumentNullException(nameof(animator)));

    /// <summary>
    /// Moves to the Inactive stage, so subscriptions made after this call and before ShowPanel last
    /// through a hide and are freed by DeInitialize.
    /// </summary>
    public virtual void Initialize(UIPanelData? data)
    {
        CurrentSubscriptionStage = SubscriptionStage.Inactive;
        BaseData = data;
    }

    public virtual void UpdatePanel(UIPanelData? data) => BaseData = data;

    public virtual void DeInitialize()
    {
        BaseData = null;
        SubscribersContainer.FreeSubscribers(SubscriptionStage.Inactive);
        CurrentSubscriptionStage = SubscriptionStage.None;
    }

    public virtual void Tick()
    {
    }

    /// <summary>
    /// The stage changes first, so anything subscribed by default while the panel plays in or is
    /// shown is filed under Show and freed when HidePanel is called.
    /// </summary>
    public virtual void ShowPanel(bool showInstance)
    {
        CurrentSubscriptionStage = SubscriptionStage.Show;
        State = PanelState.Showing;
        StartAnimationStep(PanelState.Show, showInstance);
        m_signalBus.Fire(new ShowPanelSignal(this));
    }

    public virtual void HidePanel(bool hideInstance)
    {
        State = PanelState.Hiding;
        StartAnimationStep(PanelState.Hide, hideInstance);
        // Show subscriptions end as the hide starts, not when it finishes, so their callbacks do
        // not reach a panel that is playing out.
        SubscribersContainer.FreeSubscribers(SubscriptionStage.Show);
        CurrentSubscriptionStage = SubscriptionStage.Inactive;
        m_signalBus.Fire(new HidePanelSignal(this));
    }

    public virtual int GetPanelOrder() => LayerOrder;

    /// <summary>Asks the manager to hide this panel, animated, with no callback.</summary>
    public void InvokeHidePanel() => UIManager.HidePanel(PanelId, null, false);

    /// <summary>Files a subscription under <paramref name="key"/>, by default the current stage.</summary>
    public void Subscribe<T>(Observable<T> observable, Action<T> callback, object? key = null) =>
        SubscribersContainer.Subscribe(observable, callback, key ?? CurrentSubscriptionStage);

    public void FreeSubscribers(object? key = null) => SubscribersContainer.FreeSubscribers(key ?? CurrentSubscriptionStage);

    /// <summary>
    /// Also frees subscriptions filed under custom keys, which the stage changes do not touch.
    /// </summary>
    protected override void OnDestroy() => SubscribersContainer.FreeAllSubscribers();

    private void StartAnimationStep(PanelState target, bool instance)
    {
        // Only one step may run: a show left going under a new hide could still set State to Show.
        StopRoutine(m_animationStep);
        m_animationStep = null;
        var step = StartRoutine(AnimationStep(target, instance));
        // A step with nothing to wait for can end inside StartRoutine and has then already cleared
        // the field; storing it would keep a finished routine.
        if (step.IsRunning)
        {
            m_animationStep = step;
        }
    }

    /// <summary>
    /// Starts each animator once its delay has passed, then waits until all have settled. With
    /// frames of 0.05 s, a delay of 0.12 is still waiting at 0.05 and 0.10 and plays on the third
    /// pass, at 0.15. With no animators the first pass breaks out without yielding. The lists are
    /// copies, so an animator added meanwhile joins only the next step.
    /// </summary>
    private IEnumerator AnimationStep(PanelState target, bool instance)
    {
        var show = target == PanelState.Show;
        var waiting = new List<UIPanelAnimator>(m_animators);
        var playing = new List<UIPanelAnimator>(m_animators);
        var elapsed = 0f;
        while (true)
        {
            elapsed += World.Time.UnscaledDeltaTime;
            // Walks backwards because RemoveAt shifts the later entries down.
            for (var i = waiting.Count - 1; i >= 0; i--)
            {
                var animator = waiting[i];
                if ((show ? animator.ShowConfig.Delay : animator.HideConfig.Delay) > elapsed)
                {
                    continue;
                }

                if (show)
                {
                    animator.PlayShow(instance);
                }
                else
                {
                    animator.PlayHide(instance);
                }

                waiting.RemoveAt(i);
            }

            // Both tests are needed: an animator still in the target state from earlier would
            // count as reached before its delay had passed.
            if (waiting.Count == 0 && AllReached(playing, show))
            {
                break;
            }

            yield return null;
        }

        m_animationStep = null;
        State = target;
    }

    private static bool AllReached(List<UIPanelAnimator> animators, bool show)
    {
        for (var i = 0; i < animators.Count; i++)
        {
            if (show ? !animators[i].IsShown : !animators[i].IsHidden)
            {
                return false;
            }
        }

        return true;
    }
}
