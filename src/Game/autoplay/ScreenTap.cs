using System.Numerics;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// A finger that touches the screen for one frame and lifts, as a player taps a button: <see cref="Tap"/> puts it
/// down for the next frame's input poll, and the following <see cref="Advance"/> lifts it.
/// </summary>
public sealed class ScreenTap
{
    /// <summary>Apart from the mouse (0), the window's touches, the route's finger and the scripted clicks.</summary>
    public const int Finger = 80;

    private readonly ScriptedInput m_input;
    private bool m_isDown;

    public ScreenTap(ScriptedInput input) => m_input = input ?? throw new ArgumentNullException(nameof(input));

    public bool IsDown => m_isDown;

    public void Tap(Vector2 position)
    {
        m_input.Press(Finger, position);
        m_isDown = true;
    }

    /// <summary>Called once a frame after the input poll: lifts a finger that was put down.</summary>
    public void Advance()
    {
        if (m_isDown)
        {
            m_input.Release(Finger);
            m_isDown = false;
        }
    }
}
