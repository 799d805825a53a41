using System.Numerics;

namespace TinyHavoc.Engine.Input;

/// <summary>What a backend writes during a poll: the screen size, the fingers down, the keys held.</summary>
public sealed class InputFrame
{
    private readonly List<(int Id, Vector2 Position)> m_touches = new();
    private readonly HashSet<Key> m_keys = new();

    public Vector2 ScreenSize { get; set; } = new(540f, 960f);

    public GamepadState Gamepad { get; set; }

    internal IReadOnlyList<(int Id, Vector2 Position)> Touches => m_touches;

    internal HashSet<Key> Keys => m_keys;

    /// <summary>Reports a finger that is down this frame at a screen position.</summary>
    public void Touch(int id, Vector2 position) => m_touches.Add((id, position));

    public void KeyDown(Key key) => m_keys.Add(key);

    internal void Clear()
    {
        m_touches.Clear();
        m_keys.Clear();
    }
}
