using System.Collections;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>
/// A panel operation. <see cref="Execute"/> starts it in the next frame's update, once, unless it was
/// canceled first; <see cref="Cancel"/> completes it with false. It completes at most once.
/// </summary>
public abstract class PanelCommand : AbstractCommand
{
    private bool m_scheduled;
    private bool m_started;

    [Inject]
    protected UIManager Manager { get; set; } = null!;

    public UIPanel? Panel { get; protected set; }

    public string PanelId { get; protected set; } = string.Empty;

    public bool Canceled { get; private set; }

    public override void Execute()
    {
        if (m_scheduled)
        {
            return;
        }

        m_scheduled = true;
        Manager.StartRoutine(StartNextFrame());
    }

    public void Cancel()
    {
        if (Canceled || IsCompleted)
        {
            return;
        }

        Canceled = true;
        OnCompleted(false);
    }

    protected abstract void Start();

    protected void Complete(bool result)
    {
        if (!IsCompleted)
        {
            OnCompleted(result);
        }
    }

    /// <summary>Calls <paramref name="check"/> now and then once a frame until it returns true.</summary>
    protected void EveryFrameUntil(Func<bool> check) => Manager.StartRoutine(Repeat(check));

    private static IEnumerator Repeat(Func<bool> check)
    {
        while (!check())
        {
            yield return null;
        }
    }

    // A routine started during Update is resumed in that same frame: wait for the frame count to move on.
    private IEnumerator StartNextFrame()
    {
        var time = Manager.World.Time;
        for (var frame = time.FrameCount; time.FrameCount == frame;)
        {
            yield return null;
        }

        if (Canceled || m_started)
        {
            yield break;
        }

        m_started = true;
        Start();
    }
}
