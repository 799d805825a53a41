namespace TinyHavoc.Engine.Injection;

/// <summary>Makes a <typeparamref name="TValue"/> from a parameter; what a factory bound through the container answers too.</summary>
public interface IFactory<TParam, TValue>
{
    TValue Create(TParam param);
}
