namespace TinyHavoc.Engine.Injection;

/// <summary>Ticked every frame right after the behaviours' Update, from the container's initialisation until its disposal.</summary>
public interface ITickable
{
    void Tick();
}
