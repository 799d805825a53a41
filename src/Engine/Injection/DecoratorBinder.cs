namespace TinyHavoc.Engine.Injection;

/// <summary>Declares the decorators of one contract: <c>Decorate&lt;IAds&gt;().With&lt;AdsProxy&gt;()</c>.</summary>
public sealed class DecoratorBinder<TContract>
{
    private readonly DiContainer m_container;

    internal DecoratorBinder(DiContainer container) => m_container = container;

    /// <summary>The decorator receives the object it wraps through a <typeparamref name="TContract"/> parameter or member, and replaces it for consumers.</summary>
    public DecoratorBinder<TContract> With<TDecorator>()
        where TDecorator : TContract
    {
        m_container.AddDecorator(typeof(TContract), typeof(TDecorator));
        return this;
    }
}
