namespace TinyHavoc.Engine.Injection;

/// <summary>Ticked every frame right after the behaviours' LateUpdate, from the container's initialisation until its disposal.</summary>
public interface ILateTickable
{
    void LateTick();
}
