namespace TinyHavoc.Engine.Desktop;

/// <summary>One pass of the desktop frame's drawing (the 3-D scene, then the UI on top).</summary>
public interface IDesktopLayer
{
    void Draw(DesktopHost host);
}
