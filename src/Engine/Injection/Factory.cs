namespace TinyHavoc.Engine.Injection;

/// <summary>
/// Makes injected <typeparamref name="TValue"/> objects at run time. Derive a named factory from it
/// and bind it with <see cref="DiContainer.BindFactory{TValue, TFactory}"/>; consumers receive the factory by injection.
/// </summary>
public class Factory<TValue>
{
    private DiContainer? m_container;
    private Binding? m_product;

    public virtual TValue Create() => (TValue)Container.CreateProduct(m_product!, []);

    private DiContainer Container => m_container ?? throw new InvalidOperationException($"{GetType().Name} was not made by a container: bind it with BindFactory.");

    internal void Setup(DiContainer container, Binding product)
    {
        m_container = container;
        m_product = product;
    }
}
