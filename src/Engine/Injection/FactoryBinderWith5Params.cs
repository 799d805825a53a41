/*
 * Adds to the base binder a FromMethod overload whose callback gets the five Create arguments as
 * well as the container.
 */
namespace TinyHavoc.Engine.Injection;

/// <summary>The binder of a factory with 5 parameters, which a method source receives too.</summary>
public sealed class FactoryBinder<TParam1, TParam2, TParam3, TParam4, TParam5, TValue> : FactoryBinder<TValue>
{
    internal FactoryBinder(Binding factory, Binding product)
        : base(factory, product)
    {
    }

    public FactoryBinder<TParam1, TParam2, TParam3, TParam4, TParam5, TValue> FromMethod(Func<DiContainer, TParam1, TParam2, TParam3, TParam4, TParam5, TValue> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        // Arguments are read by position, so args[0] must hold the TParam1 value and args[4] the
        // TParam5 one, the order in which the five-parameter factory's Create builds them.
        Product.UseMethod((context, args) => method(context.Container, (TParam1)args[0].Value!, (TParam2)args[1].Value!, (TParam3)args[2].Value!, (TParam4)args[3].Value!, (TParam5)args[4].Value!));
        return this;
    }
}
