/*
 * Tracks at most one loading overlay, learned from the show and hide signals, and queues callbacks
 * until that overlay may be hidden. Wait either runs its callback at once or stores it and listens
 * to the overlay's CanHide. The queue is released when CanHide turns true or when the overlay's
 * hide signal arrives, whichever comes first.
 */
using R3;
using TinyHavoc.Engine.Signals;

namespace TinyHavoc.Game.Framework.UI.Loading;

/// <summary>
/// Follows the loading overlay: forwards its visual's coming and going, and lets callers wait until the
/// overlay may be hidden (at once when there is none, or it may hide already).
/// </summary>
public sealed class UILoadingAwaiter : IDisposable
{
    private const string FalseCanHideMessage = "Value on hide loading panel can't be false!";

    private readonly List<Action> m_waiting = new();
    private readonly SubscriptionBag m_signals = new();
    private LoadingPanel? m_loadingPanel;
    private IDisposable? m_canHideSubscription;

    public UILoadingAwaiter(SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        m_signals.Add(signalBus.Subscribe<ShowPanelSignal>(OnShowPanel));
        m_signals.Add(signalBus.Subscribe<HidePanelSignal>(OnHidePanel));
    }

    public event Action? LoadingVisualShow;

    public event Action? LoadingVisualHide;

    public void Wait(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // CanHide starts true and turns false only when the visual comes up, so a wait during the
        // delay before it also runs at once.
        if (m_loadingPanel == null || m_loadingPanel.CanHide.CurrentValue)
        {
            callback();
            return;
        }

        m_waiting.Add(callback);
        // Subscribing delivers the current value first, which is false here and would make
        // OnCanHide throw; Skip(1) drops it. One subscription serves the whole queue.
        m_canHideSubscription ??= m_loadingPanel.CanHide.Skip(1).Subscribe(OnCanHide);
    }

    public void Dispose()
    {
        m_signals.Dispose();
        Untrack();
    }

    private void OnShowPanel(ShowPanelSignal signal)
    {
        if (signal.Panel is not LoadingPanel panel)
        {
            return;
        }

        // Detaching first keeps the handler from being attached twice when the same overlay is
        // shown again.
        Untrack();
        m_loadingPanel = panel;
        panel.TriggerVisual += OnTriggerVisual;
    }

    // Waiters of an overlay that goes away have nothing left to wait for.
    private void OnHidePanel(HidePanelSignal signal)
    {
        if (signal.Panel != m_loadingPanel)
        {
            return;
        }

        // Tracking ends before the callbacks run, so one that calls Wait again finds no overlay
        // and runs at once.
        Untrack();
        ReleaseWaiting();
    }

    private void OnTriggerVisual(bool visible)
    {
        if (visible)
        {
            LoadingVisualShow?.Invoke();
        }
        else
        {
            LoadingVisualHide?.Invoke();
        }
    }

    private void OnCanHide(bool canHide)
    {
        if (!canHide)
        {
            throw new InvalidOperationException(FalseCanHideMessage);
        }

        ReleaseWaiting();
    }

    private void ReleaseWaiting()
    {
        m_canHideSubscription?.Dispose();
        m_canHideSubscription = null;
        // The queue is copied and cleared first, so a callback may call Wait and add to the list
        // without disturbing this loop.
        var waiting = m_waiting.ToArray();
        m_waiting.Clear();
        foreach (var callback in waiting)
        {
            callback();
        }
    }

    private void Untrack()
    {
        if (m_loadingPanel != null)
        {
            m_loadingPanel.TriggerVisual -= OnTriggerVisual;
            m_loadingPanel = null;
        }
    }
}
