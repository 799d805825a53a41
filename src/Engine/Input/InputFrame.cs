using System.Numerics;

namespace TinyHavoc.Engine.Input;

/// <summary>
/// What a backend writes during a poll: the screen size, the fingers down, the keys held, and the keys that
/// went down since the last poll, even if they are up again already (a tap shorter than a frame).
/// </summary>
public sealed class InputFrame
{
    private readonly List<(int Id, Vector2 Position)> m_touches = new();
    private readonly HashSet<Key> m_keys = new();
    private readonly HashSet<Key> m_pressed = new();

    public Vector2 ScreenSize { get; set; } = new(540f, 960f);

    public GamepadState Gamepad { get; set; }

    internal IReadOnlyList<(int Id, Vector2 Position)> Touches => m_touches;

    internal HashSet<Key> Keys => m_keys;

    internal HashSet<Key> Pressed => m_pressed;

    /// <summary>Reports a finger that is down this frame at a screen position.</summary>
    public void Touch(int id, Vector2 position) => m_touches.Add((id, position));

    public void KeyDown(Key key) => m_keys.Add(key);

    /// <summary>Reports that the key went down since the last poll; it is held only if also reported by <see cref="KeyDown"/>.</summary>
    public void KeyPressed(Key key) => m_pressed.Add(key);

    internal void Clear()
    {
        m_touches.Clear();
        m_keys.Clear();
        m_pressed.Clear();
    }
}
