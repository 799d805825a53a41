using System.Numerics;

namespace TinyHavoc.Engine.Input;

/// <summary>Input for tests and scripted runs: fingers and keys stay as set until changed; a tap lasts one poll.</summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly Dictionary<int, Vector2> m_fingers = new();
    private readonly HashSet<Key> m_keys = new();
    private readonly HashSet<Key> m_taps = new();

    /// <summary>The screen size to report; null leaves the size the frame already has.</summary>
    public Vector2? ScreenSize { get; set; }

    public void Press(int finger, Vector2 position) => m_fingers[finger] = position;

    public void Move(int finger, Vector2 position)
    {
        if (!m_fingers.ContainsKey(finger))
        {
            throw new InvalidOperationException($"Finger {finger} is not down.");
        }

        m_fingers[finger] = position;
    }

    public void Release(int finger) => m_fingers.Remove(finger);

    public void Hold(Key key) => m_keys.Add(key);

    public void Let(Key key) => m_keys.Remove(key);

    /// <summary>Presses and lets go of the key before the next poll, as a quick tap between two frames does.</summary>
    public void Tap(Key key) => m_taps.Add(key);

    public void Poll(InputFrame frame)
    {
        if (ScreenSize is { } size)
        {
            frame.ScreenSize = size;
        }

        foreach (var (id, position) in m_fingers)
        {
            frame.Touch(id, position);
        }

        foreach (var key in m_keys)
        {
            frame.KeyDown(key);
        }

        foreach (var key in m_taps)
        {
            frame.KeyPressed(key);
        }

        m_taps.Clear();
    }
}
