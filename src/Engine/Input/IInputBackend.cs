namespace TinyHavoc.Engine.Input;

/// <summary>Where input comes from: the desktop window, or a script in tests. Polled once per frame.</summary>
public interface IInputBackend
{
    void Poll(InputFrame frame);
}
