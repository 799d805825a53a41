/*
 * Holds what a binding statement has settled so far, and the value slots filled once it is
 * resolved. BindingBuilder changes it through SetConcrete and the Use methods, which check their
 * arguments before switching Source, so a rejected call leaves the previous source in force.
 * Source then tells which of Instance, Method and Template applies. Matches decides whether a
 * request may use the binding, and NeedsLifecycle whether startup must make its object.
 */
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>One binding statement: the contracts it answers, how it makes its value and how long it keeps it.</summary>
internal sealed class Binding
{
    private static readonly Type[] LifecycleInterfaces = [typeof(IInitializable), typeof(ITickable), typeof(ILateTickable), typeof(IDisposable)];

    public Binding(DiContainer owner, Type[] contracts, Type concreteType)
    {
        Owner = owner;
        Contracts = contracts;
        SetConcrete(concreteType);
    }

    public DiContainer Owner { get; }

    public Type[] Contracts { get; }

    public Type ConcreteType { get; private set; } = typeof(object);

    public object? Id { get; set; }

    public BindingScope Scope { get; set; }

    public BindingSource Source { get; private set; }

    public object? Instance { get; private set; }

    public Func<InjectContext, IReadOnlyList<ExtraArg>, object?>? Method { get; private set; }

    public Template? Template { get; private set; }

    public bool IsNonLazy { get; set; }

    /// <summary>Lower is built, initialised and ticked first at start; ties keep binding order.</summary>
    public int ExecutionOrder { get; set; }

    public Type? InjectedInto { get; set; }

    /// <summary>True once rebinding took every contract it answered: it is neither resolved nor built at start.</summary>
    public bool IsReplaced { get; set; }

    /// <summary>False for the container's own bindings of itself and its world.</summary>
    public bool TakesPartInLifecycle { get; init; } = true;

    /// <summary>
    /// Kept apart from Value because Method may return null, so a null Value alone does not show
    /// whether one was made.
    /// </summary>
    public bool HasValue { get; set; }

    public object? Value { get; set; }

    public Dictionary<Type, object>? Decorated { get; set; }

    public bool IsBuilding { get; set; }

    /// <summary>Bindings with the same key share one object when they are single.</summary>
    public object SingleKey => Source switch
    {
        BindingSource.New or BindingSource.NewComponentOnNewGameObject => (Source, ConcreteType),
        BindingSource.ComponentInNewPrefab => (Template!, ConcreteType),
        _ => this,
    };

    /// <summary>
    /// Ids must be equal, so a binding with an id does not answer a request without one, or the
    /// reverse. With InjectedInto set, a null objectType fails, while a class derived from the
    /// target passes.
    /// </summary>
    public bool Matches(object? id, Type? objectType) =>
        Equals(Id, id) && (InjectedInto == null || (objectType != null && InjectedInto.IsAssignableFrom(objectType)));

    /// <summary>Whether <see cref="DiContainer.Initialize"/> makes this binding's object to initialise, tick or dispose it.</summary>
    public bool NeedsLifecycle()
    {
        if (!TakesPartInLifecycle || IsReplaced)
        {
            return false;
        }

        // Tested before the scope, so even a transient binding counts when a lifecycle interface
        // is itself a contract.
        foreach (var contract in Contracts)
        {
            if (Array.IndexOf(LifecycleInterfaces, contract) >= 0)
            {
                return true;
            }
        }

        // A transient makes a new object per request, so there is no shared one to tick; a given
        // instance exists already, whatever its scope.
        if (Scope == BindingScope.Transient && Source != BindingSource.Instance)
        {
            return false;
        }

        // Other sources are judged by the declared type, without making the object: a cached Foo
        // that implements IDisposable returns true though bound only as IFoo.
        var type = Source == BindingSource.Instance ? Instance!.GetType() : ConcreteType;
        foreach (var lifecycle in LifecycleInterfaces)
        {
            if (lifecycle.IsAssignableFrom(type))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Every contract is checked before the assignment, so a mismatch throws with the earlier type
    /// intact.
    /// </summary>
    public void SetConcrete(Type concreteType)
    {
        foreach (var contract in Contracts)
        {
            if (!contract.IsAssignableFrom(concreteType))
            {
                throw new InjectionException($"Cannot bind {TypeNames.Of(contract)} to {TypeNames.Of(concreteType)}: it does not derive from or implement it.");
            }
        }

        ConcreteType = concreteType;
    }

    public void UseNew() => Source = BindingSource.New;

    public void UseInstance(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // Narrows the concrete type to the runtime type, which must still satisfy every contract.
        SetConcrete(instance.GetType());
        Source = BindingSource.Instance;
        Instance = instance;
    }

    public void UseMethod(Func<InjectContext, IReadOnlyList<ExtraArg>, object?> method)
    {
        Method = method ?? throw new ArgumentNullException(nameof(method));
        Source = BindingSource.Method;
    }

    public void UseNewComponentOnNewGameObject()
    {
        RequireComponent("FromNewComponentOnNewGameObject");
        Source = BindingSource.NewComponentOnNewGameObject;
    }

    public void UseComponentInNewPrefab(Template template)
    {
        RequireComponent("FromComponentInNewPrefab");
        Template = template ?? throw new ArgumentNullException(nameof(template));
        Source = BindingSource.ComponentInNewPrefab;
    }

    /// <summary>
    /// Looks at the concrete type as it stands at this call, so an interface contract needs its
    /// component type named beforehand.
    /// </summary>
    private void RequireComponent(string source)
    {
        if (!typeof(Component).IsAssignableFrom(ConcreteType))
        {
            throw new InjectionException($"{source} needs a component type; {TypeNames.Of(ConcreteType)} is not one (bind To the component first).");
        }
    }
}
