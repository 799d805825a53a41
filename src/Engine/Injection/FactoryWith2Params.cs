namespace TinyHavoc.Engine.Injection;

/// <summary>
/// Makes injected <typeparamref name="TValue"/> objects from 2 parameters, which the product receives through
/// constructor parameters or [Inject] members of their types (in order when two share a type).
/// </summary>
public class Factory<TParam1, TParam2, TValue> : FactoryBase, IFactory<TParam1, TParam2, TValue>
{
    public virtual TValue Create(TParam1 param1, TParam2 param2) => (TValue)CreateProduct(new ExtraArg(typeof(TParam1), param1), new ExtraArg(typeof(TParam2), param2));
}
