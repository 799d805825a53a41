/*
 * Configures a pair of bindings in place: WithId changes the one for the factory itself, while the
 * From methods change how the product binding makes its values. Each call returns this same
 * binder, so calls chain and take effect immediately.
 */
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>Shapes a factory binding: the factory's id and how each product is made (a new object by default).</summary>
public class FactoryBinder<TValue>
{
    internal FactoryBinder(Binding factory, Binding product)
    {
        FactoryBinding = factory;
        Product = product;
    }

    private protected Binding FactoryBinding { get; }

    private protected Binding Product { get; }

    public FactoryBinder<TValue> WithId(object id)
    {
        FactoryBinding.Id = id ?? throw new ArgumentNullException(nameof(id));
        return this;
    }

    public FactoryBinder<TValue> FromNew()
    {
        Product.UseNew();
        return this;
    }

    public FactoryBinder<TValue> FromMethod(Func<DiContainer, TValue> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        // The product's arguments are discarded here, so a method given to this overload sees only
        // the container; binders with parameters add an overload that passes them on.
        Product.UseMethod((context, _) => method(context.Container));
        return this;
    }

    public FactoryBinder<TValue> FromNewComponentOnNewGameObject()
    {
        Product.UseNewComponentOnNewGameObject();
        return this;
    }

    public FactoryBinder<TValue> FromComponentInNewPrefab(Template template)
    {
        Product.UseComponentInNewPrefab(template);
        return this;
    }
}
