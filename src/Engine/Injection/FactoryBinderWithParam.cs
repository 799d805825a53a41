namespace TinyHavoc.Engine.Injection;

/// <summary>The binder of a factory with a parameter, which a method source receives too.</summary>
public sealed class FactoryBinder<TParam, TValue> : FactoryBinder<TValue>
{
    internal FactoryBinder(Binding factory, Binding product)
        : base(factory, product)
    {
    }

    public FactoryBinder<TParam, TValue> FromMethod(Func<DiContainer, TParam, TValue> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        Product.UseMethod((context, args) => method(context.Container, (TParam)args[0].Value!));
        return this;
    }
}
