namespace TinyHavoc.Engine.Injection;

/// <summary>
/// Makes injected <typeparamref name="TValue"/> objects at run time. Derive a named factory from it
/// and bind it with <see cref="DiContainer.BindFactory{TValue, TFactory}"/>; consumers receive the factory by injection.
/// </summary>
public class Factory<TValue> : FactoryBase, IFactory<TValue>
{
    public virtual TValue Create() => (TValue)CreateProduct();
}
