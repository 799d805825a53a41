namespace TinyHavoc.Engine.Injection;

/// <summary>Called once by <see cref="DiContainer.Initialize"/>, after every binding is in place.</summary>
public interface IInitializable
{
    void Initialize();
}
