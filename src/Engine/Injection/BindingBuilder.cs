using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// Shapes one binding: <c>Bind&lt;IFoo&gt;().To&lt;Foo&gt;().AsSingle()</c>. The source defaults to a
/// new object through its constructor, the scope to transient. Calls may come in any order.
/// </summary>
public sealed class BindingBuilder<T>
{
    private readonly Binding m_binding;

    internal BindingBuilder(Binding binding) => m_binding = binding;

    public BindingBuilder<T> WithId(object id)
    {
        m_binding.Id = id ?? throw new ArgumentNullException(nameof(id));
        return this;
    }

    public BindingBuilder<TConcrete> To<TConcrete>()
        where TConcrete : T
    {
        m_binding.SetConcrete(typeof(TConcrete));
        return new BindingBuilder<TConcrete>(m_binding);
    }

    public BindingBuilder<T> To(Type concreteType)
    {
        m_binding.SetConcrete(concreteType);
        return this;
    }

    /// <summary>A new object through the [Inject] constructor, or else the public one with the most parameters.</summary>
    public BindingBuilder<T> FromNew()
    {
        m_binding.UseNew();
        return this;
    }

    public BindingBuilder<T> FromInstance(T instance)
    {
        m_binding.UseInstance(instance!);
        return this;
    }

    public BindingBuilder<T> FromMethod(Func<InjectContext, T> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        m_binding.UseMethod((context, _) => method(context));
        return this;
    }

    /// <summary>A new object named after the component type, carrying the injected component.</summary>
    public BindingBuilder<T> FromNewComponentOnNewGameObject()
    {
        m_binding.UseNewComponentOnNewGameObject();
        return this;
    }

    /// <summary>A new copy of the template, injected throughout before Awake; the value is its first component of the bound type.</summary>
    public BindingBuilder<T> FromComponentInNewPrefab(Template template)
    {
        m_binding.UseComponentInNewPrefab(template);
        return this;
    }

    /// <summary>One object per concrete type in this container, shared with every other single binding of that type.</summary>
    public BindingBuilder<T> AsSingle()
    {
        m_binding.Scope = BindingScope.Single;
        return this;
    }

    /// <summary>One object for this binding, shared by its contracts.</summary>
    public BindingBuilder<T> AsCached()
    {
        m_binding.Scope = BindingScope.Cached;
        return this;
    }

    public BindingBuilder<T> AsTransient()
    {
        m_binding.Scope = BindingScope.Transient;
        return this;
    }

    /// <summary>Built when the container initialises rather than on first use.</summary>
    public BindingBuilder<T> NonLazy()
    {
        m_binding.IsNonLazy = true;
        return this;
    }

    /// <summary>
    /// Where the object stands among those the container builds, initialises and ticks at start: lower
    /// first, the default 0, ties in binding order (a module's registration runs at -1, before its services).
    /// </summary>
    public BindingBuilder<T> WithExecutionOrder(int order)
    {
        m_binding.ExecutionOrder = order;
        return this;
    }

    /// <summary>Answers only requests made while injecting a <typeparamref name="TTarget"/>.</summary>
    public BindingBuilder<T> WhenInjectedInto<TTarget>()
    {
        m_binding.InjectedInto = typeof(TTarget);
        return this;
    }
}
