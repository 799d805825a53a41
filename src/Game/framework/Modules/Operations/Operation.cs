using System.Collections;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// A module operation. <see cref="Execute"/> only schedules <see cref="Start"/> for the end of the current
/// frame (on the panel manager's routines, as panel commands are), so whoever receives the operation can still
/// adjust it in that frame. It starts once and completes at most once.
/// </summary>
public abstract class Operation : AbstractCommand
{
    private bool m_scheduled;

    [Inject]
    protected UIManager UiManager { get; private set; } = null!;

    /// <summary>True once <see cref="Start"/> has run.</summary>
    public bool IsStarted { get; private set; }

    public override void Execute()
    {
        if (m_scheduled)
        {
            return;
        }

        m_scheduled = true;
        UiManager.StartRoutine(StartAtFrameEnd());
    }

    protected abstract void Start();

    protected void Complete(bool result)
    {
        if (!IsCompleted)
        {
            OnCompleted(result);
        }
    }

    /// <summary>Throws when an adjustment comes after the operation has started.</summary>
    protected void ThrowIfStarted(string adjustment)
    {
        if (IsStarted)
        {
            throw new InvalidOperationException($"{GetType().Name}: {adjustment} must be called in the frame the operation was created.");
        }
    }

    // Resumed after this frame's updates, or in the next frame when scheduled after them.
    private IEnumerator StartAtFrameEnd()
    {
        yield return null;
        IsStarted = true;
        Start();
    }
}
