/*
 * Turns a contract and optional id into an object. ResolveCore searches from this container up
 * through its parents, and the container that owns the matching binding provides the object, using
 * its own cache and decorators. Provide chooses between a fresh and a shared object, Create guards
 * against cycles, and CreateFromSource does the building, which resolves further dependencies
 * through the same path. The resolve chain, shared by a root and its sub-containers, records the
 * nesting for error messages.
 */
using System.Collections;

namespace TinyHavoc.Engine.Injection;

public sealed partial class DiContainer
{
    public T Resolve<T>() => (T)Resolve(typeof(T));

    public T Resolve<T>(object id) => (T)Resolve(typeof(T), id);

    public object Resolve(Type contract, object? id = null) => ResolveCore(contract, id, null, false)!;

    /// <summary>The bound object, or null when nothing is bound.</summary>
    public T? TryResolve<T>(object? id = null)
        where T : class => (T?)ResolveCore(typeof(T), id, null, true);

    /// <summary>Every binding of <typeparamref name="T"/>: this container's in binding order, then its parents'.</summary>
    public List<T> ResolveAll<T>(object? id = null)
    {
        var list = new List<T>();
        ResolveAllInto(typeof(T), id, null, list);
        return list;
    }

    /// <summary>
    /// Returns null only when optional is true and nothing matches; otherwise a miss throws. The
    /// object type is that of the consumer, null for a direct resolve, and bindings may use it to
    /// decide whether they match.
    /// </summary>
    internal object? ResolveCore(Type contract, object? id, Type? objectType, bool optional)
    {
        for (var container = this; container != null; container = container.Parent)
        {
            var binding = container.FindBinding(contract, id, objectType);
            if (binding != null)
            {
                m_chain.Push(contract, id);
                try
                {
                    // The owning container provides the object, so its dependencies are looked up
                    // from there. A parent's shared object therefore can't pick up a dependency
                    // bound in the child that asked for it.
                    return container.Provide(binding, new InjectContext(container, contract, id, objectType));
                }
                finally
                {
                    m_chain.Pop();
                }
            }
        }

        // Reached only when the collection type itself has no binding. The result gathers the
        // element's bindings and may be empty, so a collection with no elements bound is neither
        // null nor an error, even for a required point.
        var shape = CollectionShape.Of(contract);
        if (shape != null)
        {
            var list = shape.NewList();
            ResolveAllInto(shape.ElementType, id, objectType, list);
            return list;
        }

        if (optional)
        {
            return null;
        }

        var chain = m_chain.Describe();
        var message = $"No binding for {TypeNames.Of(contract, id)}" + (chain.Length > 0 ? $" while building {chain} -> {TypeNames.Of(contract)}." : ".");
        throw new InjectionException(message);
    }

    private void ResolveAllInto(Type contract, object? id, Type? objectType, IList list)
    {
        for (var container = this; container != null; container = container.Parent)
        {
            if (!container.m_bindingsByContract.TryGetValue(contract, out var bindings))
            {
                continue;
            }

            // An index loop keeps working if providing an object adds a binding to this same list,
            // where a foreach would throw.
            for (var i = 0; i < bindings.Count; i++)
            {
                var binding = bindings[i];
                if (!binding.Matches(id, objectType))
                {
                    continue;
                }

                m_chain.Push(contract, id);
                try
                {
                    list.Add(container.Provide(binding, new InjectContext(container, contract, id, objectType)));
                }
                finally
                {
                    m_chain.Pop();
                }
            }
        }
    }

    /// <summary>The binding's object for one contract, decorated by this (the binding's own) container.</summary>
    private object Provide(Binding binding, InjectContext context)
    {
        var contract = context.ContractType;
        var decorated = m_decorators.ContainsKey(contract);
        // Instances are excluded because they exist already, whatever the scope says. A transient
        // gets new decorators each time, and neither it nor they are tracked here for disposal.
        if (binding.Scope == BindingScope.Transient && binding.Source != BindingSource.Instance)
        {
            var fresh = Create(binding, context, []);
            return decorated ? Decorate(contract, fresh, false) : fresh;
        }

        var shared = ProvideShared(binding, context);
        if (!decorated)
        {
            return shared;
        }

        // Wrapped objects are kept per contract because one binding can answer several. If it
        // answers A and B and only A has decorators, A yields the wrapper and B the bare object,
        // with the same object inside both.
        binding.Decorated ??= new Dictionary<Type, object>();
        if (!binding.Decorated.TryGetValue(contract, out var wrapped))
        {
            wrapped = Decorate(contract, shared, true);
            binding.Decorated[contract] = wrapped;
        }

        return wrapped;
    }

    private object ProvideShared(Binding binding, InjectContext context)
    {
        if (binding.Source == BindingSource.Instance)
        {
            // An instance may be resolved before the queue reaches it, so it is injected now and
            // its consumer receives it filled.
            InjectIfQueued(binding.Instance!);
            return binding.Instance!;
        }

        if (binding.HasValue)
        {
            return binding.Value!;
        }

        var single = binding.Scope == BindingScope.Single;
        // Single-scoped bindings with equal keys share one object through m_singles; other shared
        // bindings keep their own. An object found there was tracked when it was made, so only a
        // new one is tracked.
        if (!single || !m_singles.TryGetValue(binding.SingleKey, out var value))
        {
            value = Create(binding, context, []);
            if (single)
            {
                m_singles[binding.SingleKey] = value;
            }

            Track(value);
        }

        binding.Value = value;
        binding.HasValue = true;
        return value;
    }

    private object Create(Binding binding, InjectContext context, IReadOnlyList<ExtraArg> args)
    {
        // A value is stored only after it is fully built and injected, so a cycle comes back here
        // instead of finding it. If A needs B and B needs A, Create runs for A, then B, then A
        // again and throws, through constructors and injected members alike.
        if (binding.IsBuilding)
        {
            throw new InjectionException($"Circular dependency on {TypeNames.Of(context.ContractType, context.Id)}: {m_chain.Describe()}.");
        }

        binding.IsBuilding = true;
        try
        {
            return CreateFromSource(binding, context, args);
        }
        finally
        {
            // Cleared on failure too, so a later resolve can try again without a false circular
            // error.
            binding.IsBuilding = false;
        }
    }

    private object CreateFromSource(Binding binding, InjectContext context, IReadOnlyList<ExtraArg> args) => binding.Source switch
    {
        BindingSource.Instance => binding.Instance!,
        BindingSource.Method => binding.Method!(context, args)
            ?? throw new InjectionException($"The method bound for {TypeNames.Of(context.ContractType, context.Id)} returned null."),
        BindingSource.NewComponentOnNewGameObject => NewComponentOnNewGameObject(binding.ConcreteType, args),
        BindingSource.ComponentInNewPrefab => ComponentInNewPrefab(binding.Template!, binding.ConcreteType, null, args),
        _ => InstantiateWith(binding.ConcreteType, args),
    };

    private object Decorate(Type contract, object inner, bool track)
    {
        foreach (var decorator in m_decorators[contract])
        {
            // The inner object is passed under the contract type, so the decorator's contract
            // point takes it instead of resolving the contract again. With decorators P then Q
            // around x, the loop makes P(x), then Q(P(x)). A decorator with no point to take it
            // fails as having an unused argument.
            inner = InstantiateWith(decorator, [new ExtraArg(contract, inner)]);
            if (track)
            {
                Track(inner);
            }
        }

        return inner;
    }

    /// <summary>Builds one object of a factory's product binding, which has no scope of its own.</summary>
    internal object CreateProduct(Binding product, IReadOnlyList<ExtraArg> args)
    {
        var contract = product.Contracts[0];
        m_chain.Push(contract, null);
        try
        {
            // Calls CreateFromSource directly, so products are not cached, decorated or tracked
            // here. It also skips the building flag, so making one product may ask the factory for
            // another.
            return CreateFromSource(product, new InjectContext(this, contract, null, null), args);
        }
        finally
        {
            m_chain.Pop();
        }
    }
}
