namespace TinyHavoc.Engine.Injection;

/// <summary>
/// Makes injected <typeparamref name="TValue"/> objects from 5 parameters, which the product receives through
/// constructor parameters or [Inject] members of their types (in order when two share a type).
/// </summary>
public class Factory<TParam1, TParam2, TParam3, TParam4, TParam5, TValue> : FactoryBase, IFactory<TParam1, TParam2, TParam3, TParam4, TParam5, TValue>
{
    public virtual TValue Create(TParam1 param1, TParam2 param2, TParam3 param3, TParam4 param4, TParam5 param5) => (TValue)CreateProduct(new ExtraArg(typeof(TParam1), param1), new ExtraArg(typeof(TParam2), param2), new ExtraArg(typeof(TParam3), param3), new ExtraArg(typeof(TParam4), param4), new ExtraArg(typeof(TParam5), param5));
}
