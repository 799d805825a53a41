namespace TinyHavoc.Engine.Core;

/// <summary>Logic that spans many objects and runs once per frame at its phase (physics, tweens, animators, UI).</summary>
public interface IFrameSystem
{
    void RunFrame(World world);
}
