namespace TinyHavoc.Engine.Injection;

/// <summary>
/// Makes injected <typeparamref name="TValue"/> objects from a parameter, which the product receives
/// through a constructor parameter or an [Inject] member of type <typeparamref name="TParam"/>.
/// </summary>
public class Factory<TParam, TValue> : FactoryBase, IFactory<TParam, TValue>
{
    public virtual TValue Create(TParam param) => (TValue)CreateProduct(new ExtraArg(typeof(TParam), param));
}
