namespace TinyHavoc.Engine.Injection;

/// <summary>
/// Makes injected <typeparamref name="TValue"/> objects from a parameter, which the product receives
/// through a constructor parameter or an [Inject] member of type <typeparamref name="TParam"/>.
/// </summary>
public class Factory<TParam, TValue>
{
    private DiContainer? m_container;
    private Binding? m_product;

    public virtual TValue Create(TParam param) => (TValue)Container.CreateProduct(m_product!, [new ExtraArg(typeof(TParam), param)]);

    private DiContainer Container => m_container ?? throw new InvalidOperationException($"{GetType().Name} was not made by a container: bind it with BindFactory.");

    internal void Setup(DiContainer container, Binding product)
    {
        m_container = container;
        m_product = product;
    }
}
