namespace TinyHavoc.Engine.Injection;

/// <summary>Makes a <typeparamref name="TValue"/>; what a factory bound through the container answers too.</summary>
public interface IFactory<TValue>
{
    TValue Create();
}
