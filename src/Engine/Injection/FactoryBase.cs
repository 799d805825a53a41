namespace TinyHavoc.Engine.Injection;

/// <summary>What every factory builds with: its container and product binding, set when the container makes the factory.</summary>
public abstract class FactoryBase
{
    private DiContainer? m_container;
    private Binding? m_product;

    internal void Setup(DiContainer container, Binding product)
    {
        m_container = container;
        m_product = product;
    }

    /// <summary>A new injected product; each argument goes to the product's parameter or member of its declared type, in order.</summary>
    private protected object CreateProduct(params ExtraArg[] args)
    {
        var container = m_container ?? throw new InvalidOperationException($"{GetType().Name} was not made by a container: bind it with BindFactory.");
        return container.CreateProduct(m_product!, args);
    }
}
