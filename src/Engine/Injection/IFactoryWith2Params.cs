namespace TinyHavoc.Engine.Injection;

/// <summary>Makes a <typeparamref name="TValue"/> from 2 parameters; what a factory bound through the container answers too.</summary>
public interface IFactory<TParam1, TParam2, TValue>
{
    TValue Create(TParam1 param1, TParam2 param2);
}
