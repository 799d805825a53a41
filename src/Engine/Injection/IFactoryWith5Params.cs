namespace TinyHavoc.Engine.Injection;

/// <summary>Makes a <typeparamref name="TValue"/> from 5 parameters; what a factory bound through the container answers too.</summary>
public interface IFactory<TParam1, TParam2, TParam3, TParam4, TParam5, TValue>
{
    TValue Create(TParam1 param1, TParam2 param2, TParam3 param3, TParam4 param4, TParam5 param5);
}
