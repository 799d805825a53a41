using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Input;

/// <summary>
/// This frame's input, read from the backend at the start of the frame: fingers with their phases and
/// deltas (a lifted finger is reported once as Ended), keys with pressed/released edges, the gamepad.
/// A key tapped between two polls is both pressed and released in the one frame, and never held.
/// </summary>
public sealed class InputState : IFrameSystem
{
    private readonly InputFrame m_frame = new();
    private readonly List<Pointer> m_pointers = new();
    private readonly List<Pointer> m_previous = new();
    private readonly HashSet<Key> m_held = new();
    private readonly HashSet<Key> m_heldBefore = new();
    private readonly HashSet<Key> m_pressed = new();
    private readonly HashSet<Key> m_released = new();

    private InputState(World world)
    {
        world.AddSystem(FramePhase.Input, this);
    }

    public static InputState Of(World world) => world.GetFeature(static w => new InputState(w));

    /// <summary>The source of input; none means no fingers and no keys.</summary>
    public IInputBackend? Backend { get; set; }

    public Vector2 ScreenSize { get; private set; } = new(540f, 960f);

    public IReadOnlyList<Pointer> Pointers => m_pointers;

    public GamepadState Gamepad { get; private set; }

    public bool IsHeld(Key key) => m_held.Contains(key);

    public bool WasPressed(Key key) => m_pressed.Contains(key);

    public bool WasReleased(Key key) => m_released.Contains(key);

    public bool TryGetPointer(int id, out Pointer pointer)
    {
        for (var i = 0; i < m_pointers.Count; i++)
        {
            if (m_pointers[i].Id == id)
            {
                pointer = m_pointers[i];
                return true;
            }
        }

        pointer = default;
        return false;
    }

    public void RunFrame(World world)
    {
        m_frame.Clear();
        m_frame.ScreenSize = ScreenSize;
        Backend?.Poll(m_frame);
        ScreenSize = m_frame.ScreenSize;
        Gamepad = m_frame.Gamepad;

        // Copied key by key: UnionWith walks its argument as an IEnumerable and boxes the enumerator every frame.
        m_heldBefore.Clear();
        foreach (var key in m_held)
        {
            m_heldBefore.Add(key);
        }

        m_held.Clear();
        foreach (var key in m_frame.Keys)
        {
            m_held.Add(key);
        }

        TakeKeyEdges();

        m_previous.Clear();
        foreach (var pointer in m_pointers)
        {
            if (pointer.Phase != PointerPhase.Ended)
            {
                m_previous.Add(pointer);
            }
        }

        m_pointers.Clear();
        var touches = m_frame.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var (id, position) = touches[i];
            var phase = PointerPhase.Began;
            var delta = Vector2.Zero;
            if (TryFind(m_previous, id, out var before))
            {
                delta = position - before.Position;
                phase = delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved;
            }

            m_pointers.Add(new Pointer(id, position, delta, phase));
        }

        foreach (var before in m_previous)
        {
            if (!TryFind(m_pointers, before.Id, out _))
            {
                m_pointers.Add(before with { Delta = Vector2.Zero, Phase = PointerPhase.Ended });
            }
        }
    }

    private void TakeKeyEdges()
    {
        m_pressed.Clear();
        m_released.Clear();
        foreach (var key in m_held)
        {
            if (!m_heldBefore.Contains(key))
            {
                m_pressed.Add(key);
            }
        }

        foreach (var key in m_heldBefore)
        {
            if (!m_held.Contains(key))
            {
                m_released.Add(key);
            }
        }

        foreach (var key in m_frame.Pressed)
        {
            m_pressed.Add(key);
            if (!m_held.Contains(key))
            {
                // Down and up again since the last poll.
                m_released.Add(key);
            }
        }
    }

    private static bool TryFind(List<Pointer> pointers, int id, out Pointer found)
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Id == id)
            {
                found = pointers[i];
                return true;
            }
        }

        found = default;
        return false;
    }
}
