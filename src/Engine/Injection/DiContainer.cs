using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// The dependency-injection container: bindings by contract type and optional id, resolved on demand.
/// A sub-container looks in itself first and then in its parents; a parent never sees its children's
/// bindings. When a contract is bound more than once in one container, the latest binding answers a
/// single resolve (so a later installer replaces an earlier one) and all of them answer a list.
/// Every container binds itself as <see cref="DiContainer"/>; the root binds the <see cref="Core.World"/>.
/// </summary>
public sealed partial class DiContainer : IDisposable
{
    private readonly Dictionary<Type, List<Binding>> m_bindingsByContract = new();
    private readonly List<Binding> m_bindings = new();
    private readonly Dictionary<object, object> m_singles = new();
    private readonly Dictionary<Type, List<Type>> m_decorators = new();
    private readonly List<DiContainer> m_children = new();
    private readonly ResolveChain m_chain;

    public DiContainer(World world)
        : this(world ?? throw new ArgumentNullException(nameof(world)), null)
    {
    }

    private DiContainer(World world, DiContainer? parent)
    {
        World = world;
        Parent = parent;
        m_chain = parent?.m_chain ?? new ResolveChain();
        AddOwnBinding(typeof(DiContainer), this);
        if (parent == null)
        {
            AddOwnBinding(typeof(World), world);
        }
    }

    public World World { get; }

    public DiContainer? Parent { get; }

    /// <summary>A container for a scene, a module or an object tree, resolving through this one.</summary>
    public DiContainer CreateSubContainer()
    {
        ThrowIfDisposed();
        var child = new DiContainer(World, this);
        m_children.Add(child);
        return child;
    }

    public BindingBuilder<T> Bind<T>() => new(AddBinding([typeof(T)], typeof(T)));

    /// <summary>One binding answering several contracts (for types known only at run time); the first contract is the default concrete type.</summary>
    public BindingBuilder<object> Bind(params Type[] contracts)
    {
        ArgumentOutOfRangeException.ThrowIfZero(contracts.Length, nameof(contracts));
        return new BindingBuilder<object>(AddBinding(contracts, contracts[0]));
    }

    /// <summary>
    /// Binds <typeparamref name="T"/> in place of this container's earlier bindings of it (say, a later ads
    /// installer's over the core's stand-in): those no longer answer it, alone or in a list, and one left
    /// answering nothing is not built at start. Parents' bindings are untouched.
    /// </summary>
    public BindingBuilder<T> Rebind<T>()
    {
        Unbind(typeof(T));
        return Bind<T>();
    }

    public BindingBuilder<T> BindInterfacesTo<T>() => new(AddBinding(typeof(T).GetInterfaces(), typeof(T)));

    public BindingBuilder<T> BindInterfacesAndSelfTo<T>() => new(AddBinding([.. typeof(T).GetInterfaces(), typeof(T)], typeof(T)));

    public BindingBuilder<object> BindInterfacesTo(Type type) => new(AddBinding(type.GetInterfaces(), type));

    public BindingBuilder<object> BindInterfacesAndSelfTo(Type type) => new(AddBinding([.. type.GetInterfaces(), type], type));

    public BindingBuilder<T> BindInstance<T>(T instance) => Bind<T>().FromInstance(instance);

    /// <summary>Wraps every object this container hands out for <typeparamref name="TContract"/> in decorators, first declared innermost.</summary>
    public DecoratorBinder<TContract> Decorate<TContract>() => new(this);

    /// <summary>Binds <typeparamref name="TFactory"/> (one per binding, also as its IFactory), whose Create builds an injected <typeparamref name="TValue"/>.</summary>
    public FactoryBinder<TValue> BindFactory<TValue, TFactory>()
        where TFactory : Factory<TValue> => new(AddFactory(typeof(TFactory), typeof(IFactory<TValue>), typeof(TValue), out var product), product);

    /// <summary>Binds <typeparamref name="TFactory"/>, whose Create(param) builds an injected <typeparamref name="TValue"/> that receives the parameter.</summary>
    public FactoryBinder<TParam, TValue> BindFactory<TParam, TValue, TFactory>()
        where TFactory : Factory<TParam, TValue> => new(AddFactory(typeof(TFactory), typeof(IFactory<TParam, TValue>), typeof(TValue), out var product), product);

    /// <summary>Binds <typeparamref name="TFactory"/>, whose Create builds an injected <typeparamref name="TValue"/> that receives the 2 parameters.</summary>
    public FactoryBinder<TParam1, TParam2, TValue> BindFactory<TParam1, TParam2, TValue, TFactory>()
        where TFactory : Factory<TParam1, TParam2, TValue> => new(AddFactory(typeof(TFactory), typeof(IFactory<TParam1, TParam2, TValue>), typeof(TValue), out var product), product);

    /// <summary>Binds <typeparamref name="TFactory"/>, whose Create builds an injected <typeparamref name="TValue"/> that receives the 3 parameters.</summary>
    public FactoryBinder<TParam1, TParam2, TParam3, TValue> BindFactory<TParam1, TParam2, TParam3, TValue, TFactory>()
        where TFactory : Factory<TParam1, TParam2, TParam3, TValue> => new(AddFactory(typeof(TFactory), typeof(IFactory<TParam1, TParam2, TParam3, TValue>), typeof(TValue), out var product), product);

    /// <summary>Binds <typeparamref name="TFactory"/>, whose Create builds an injected <typeparamref name="TValue"/> that receives the 4 parameters.</summary>
    public FactoryBinder<TParam1, TParam2, TParam3, TParam4, TValue> BindFactory<TParam1, TParam2, TParam3, TParam4, TValue, TFactory>()
        where TFactory : Factory<TParam1, TParam2, TParam3, TParam4, TValue> => new(AddFactory(typeof(TFactory), typeof(IFactory<TParam1, TParam2, TParam3, TParam4, TValue>), typeof(TValue), out var product), product);

    /// <summary>Binds <typeparamref name="TFactory"/>, whose Create builds an injected <typeparamref name="TValue"/> that receives the 5 parameters.</summary>
    public FactoryBinder<TParam1, TParam2, TParam3, TParam4, TParam5, TValue> BindFactory<TParam1, TParam2, TParam3, TParam4, TParam5, TValue, TFactory>()
        where TFactory : Factory<TParam1, TParam2, TParam3, TParam4, TParam5, TValue> => new(AddFactory(typeof(TFactory), typeof(IFactory<TParam1, TParam2, TParam3, TParam4, TParam5, TValue>), typeof(TValue), out var product), product);

    /// <summary>Injects the installer and runs its bindings into this container. Callers order their installers.</summary>
    public void Install(Installer installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        ThrowIfDisposed();
        installer.InstallInto(this);
    }

    public TInstaller Install<TInstaller>(params object[] extraArgs)
        where TInstaller : Installer
    {
        var installer = Instantiate<TInstaller>(extraArgs);
        Install(installer);
        return installer;
    }

    /// <summary>Whether this container or one of its parents can resolve the contract.</summary>
    public bool HasBinding<T>(object? id = null)
    {
        for (var container = this; container != null; container = container.Parent)
        {
            if (container.HasLocalBinding<T>(id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether this container itself (not its parents) binds the contract.</summary>
    public bool HasLocalBinding<T>(object? id = null) => FindBinding(typeof(T), id, null) != null;

    internal void AddDecorator(Type contract, Type decorator)
    {
        if (!m_decorators.TryGetValue(contract, out var list))
        {
            list = new List<Type>();
            m_decorators[contract] = list;
        }

        list.Add(decorator);
    }

    private Binding AddBinding(Type[] contracts, Type concreteType)
    {
        ThrowIfDisposed();
        if (contracts.Length == 0)
        {
            throw new InjectionException($"{TypeNames.Of(concreteType)} implements no interface to bind.");
        }

        var binding = new Binding(this, contracts, concreteType);
        Register(binding);
        return binding;
    }

    /// <summary>A cached factory binding whose factory is injected and handed the product binding, which has no scope of its own.</summary>
    private Binding AddFactory(Type factoryType, Type factoryContract, Type valueType, out Binding product)
    {
        var productBinding = new Binding(this, [valueType], valueType);
        var factory = AddBinding([factoryType, factoryContract], factoryType);
        factory.Scope = BindingScope.Cached;
        factory.UseMethod((_, args) =>
        {
            var created = (FactoryBase)InstantiateWith(factoryType, args);
            created.Setup(this, productBinding);
            return created;
        });
        product = productBinding;
        return factory;
    }

    private void AddOwnBinding(Type contract, object instance)
    {
        var binding = new Binding(this, [contract], contract) { TakesPartInLifecycle = false };
        binding.UseInstance(instance);
        Register(binding);
    }

    private void Register(Binding binding)
    {
        m_bindings.Add(binding);
        foreach (var contract in binding.Contracts)
        {
            if (!m_bindingsByContract.TryGetValue(contract, out var list))
            {
                list = new List<Binding>();
                m_bindingsByContract[contract] = list;
            }

            list.Add(binding);
        }
    }

    private void Unbind(Type contract)
    {
        ThrowIfDisposed();
        if (!m_bindingsByContract.Remove(contract, out var replaced))
        {
            return;
        }

        foreach (var binding in replaced)
        {
            binding.IsReplaced = !AnswersAny(binding);
        }
    }

    private bool AnswersAny(Binding binding)
    {
        foreach (var contract in binding.Contracts)
        {
            if (m_bindingsByContract.TryGetValue(contract, out var list) && list.Contains(binding))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The latest matching binding of this container.</summary>
    private Binding? FindBinding(Type contract, object? id, Type? objectType)
    {
        if (!m_bindingsByContract.TryGetValue(contract, out var list))
        {
            return null;
        }

        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Matches(id, objectType))
            {
                return list[i];
            }
        }

        return null;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(m_disposed, this);
}
