/*
 * Checks the world's input on each update and calls the delegate that Add stored when Escape was
 * pressed.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.App;

/// <summary>Closes the run on Esc, whatever is on screen.</summary>
public sealed class CloseOnEscape : Behaviour
{
    /// <summary>
    /// Null until Add assigns it after AddComponent, so create the component through Add.
    /// </summary>
    private Action m_close = null!;

    public static CloseOnEscape Add(World world, Action close)
    {
        var closer = world.CreateObject("Close On Escape").AddComponent<CloseOnEscape>();
        closer.m_close = close;
        return closer;
    }

    protected override void Update()
    {
        if (InputState.Of(World).WasPressed(Key.Escape))
        {
            m_close();
        }
    }
}
