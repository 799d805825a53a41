/*
 * Builds and injects objects for the container, on direct request and for its bindings. The extra
 * arguments are copied into a working list, and a type's InjectionPlan says what to fill:
 * constructor parameters first, then members, then inject methods, each taking from that list or
 * from the bindings through TryResolvePoint. Arguments still in the list at the end raise an
 * error. Components go the same way with the world's lifecycle suspended. Template trees are
 * walked by WalkTree, which sets nested contexts aside so that InjectTree can run them after the
 * rest of the tree.
 */
using System.Reflection;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

public sealed partial class DiContainer
{
    /// <summary>Builds an object that is not bound, injecting it; extra arguments go to the parameters or members of their type.</summary>
    public T Instantiate<T>(params object[] extraArgs) => (T)Instantiate(typeof(T), extraArgs);

    public object Instantiate(Type type, params object[] extraArgs)
    {
        // The chain records what is being built, for error messages. The finally block pops it
        // even when building throws, so later messages don't name this type.
        m_chain.Push(type, null);
        try
        {
            return InstantiateWith(type, ExtraArg.FromObjects(extraArgs));
        }
        finally
        {
            m_chain.Pop();
        }
    }

    /// <summary>Fills the [Inject] members and methods of an object made elsewhere.</summary>
    public void Inject(object instance, params object[] extraArgs)
    {
        ArgumentNullException.ThrowIfNull(instance);
        InjectWith(instance, ExtraArg.FromObjects(extraArgs));
    }

    /// <summary>Adds a new injected component to the object; its Awake runs after injection.</summary>
    public T InstantiateComponent<T>(GameObject gameObject, params object[] extraArgs)
        where T : Component => (T)InstantiateComponentWith(typeof(T), gameObject, ExtraArg.FromObjects(extraArgs));

    /// <summary>Builds the template and injects every component of the new tree before any of them wakes.</summary>
    public GameObject InstantiatePrefab(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        return World.Instantiate(template, parent, false, root => InjectTree(root, null, []));
    }

    /// <summary>Like <see cref="InstantiatePrefab"/>, returning the tree's first <typeparamref name="T"/>, which also receives the extra arguments.</summary>
    public T InstantiatePrefabForComponent<T>(Template template, Transform? parent = null, params object[] extraArgs)
        where T : Component => (T)ComponentInNewPrefab(template, typeof(T), parent, ExtraArg.FromObjects(extraArgs));

    internal object InstantiateWith(Type type, IReadOnlyList<ExtraArg> args)
    {
        // Components are refused because a plain construct would leave them attached to no game
        // object.
        if (typeof(Component).IsAssignableFrom(type))
        {
            throw new InjectionException($"{TypeNames.Of(type)} is a component: add it with InstantiateComponent or bind it FromNewComponentOnNewGameObject.");
        }

        var plan = InjectionPlan.Of(type);
        // One list serves the constructor and then the members, so an argument taken by a
        // constructor parameter is gone when the members are filled.
        var remaining = Remaining(args);
        var instance = plan.Construct(ResolveParameters(plan.ConstructorParameters, type, remaining));
        InjectMembers(instance, plan, remaining);
        ThrowIfUnused(type, remaining);
        return instance;
    }

    internal void InjectWith(object instance, IReadOnlyList<ExtraArg> args)
    {
        var type = instance.GetType();
        var plan = InjectionPlan.Of(type);
        // Objects with nothing to inject leave early, but only without extra arguments; with some,
        // the code goes on so that ThrowIfUnused can report them.
        if (!plan.HasMemberInjection && args.Count == 0)
        {
            return;
        }

        var remaining = Remaining(args);
        InjectMembers(instance, plan, remaining);
        ThrowIfUnused(type, remaining);
    }

    /// <summary>
    /// Constructs the component, attaches it and only then fills its members, so injected members
    /// and methods can already reach its game object.
    /// </summary>
    private Component InstantiateComponentWith(Type type, GameObject gameObject, IReadOnlyList<ExtraArg> args)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var plan = InjectionPlan.Of(type);
        var remaining = Remaining(args);

        // Held back so that Awake and OnEnable see the injected members.
        World.Lifecycle.Suspend();
        try
        {
            var component = (Component)plan.Construct(ResolveParameters(plan.ConstructorParameters, type, remaining));
            gameObject.AddComponent(component);
            InjectMembers(component, plan, remaining);
            ThrowIfUnused(type, remaining);
            return component;
        }
        finally
        {
            World.Lifecycle.Resume();
        }
    }

    private Component NewComponentOnNewGameObject(Type type, IReadOnlyList<ExtraArg> args)
    {
        // This suspension begins before the object is created and nests around the one in
        // InstantiateComponentWith, so the new object and its component are both held until
        // injection is done.
        World.Lifecycle.Suspend();
        try
        {
            return InstantiateComponentWith(type, World.CreateObject(type.Name), args);
        }
        finally
        {
            World.Lifecycle.Resume();
        }
    }

    private Component ComponentInNewPrefab(Template template, Type type, Transform? parent, IReadOnlyList<ExtraArg> args)
    {
        Component? product = null;
        // The callback runs on the new tree before it wakes. The component is looked up before
        // anything is injected, because InjectTree must know which one receives the extra
        // arguments.
        World.Instantiate(template, parent, false, root =>
        {
            product = FindComponent(root, type)
                ?? throw new InjectionException($"Template {template.Name} has no {TypeNames.Of(type)} component.");
            InjectTree(root, product, args);
        });
        return product!;
    }

    /// <summary>
    /// Passes no owner, so a context on the root itself counts as nested and takes the whole tree.
    /// Nested contexts run last, in sub-containers of this one, after the components outside them
    /// are injected.
    /// </summary>
    private void InjectTree(GameObject root, Component? target, IReadOnlyList<ExtraArg> targetArgs)
    {
        var nested = new List<Context>();
        WalkTree(root, null, target, targetArgs, false, nested);
        foreach (var context in nested)
        {
            context.RunUnder(this);
        }
    }

    /// <summary>
    /// Injects (or queues) every component of the tree except those of a nested context's objects, which
    /// belong to that context's container: the nested contexts are handed back for the caller to run.
    /// </summary>
    internal void WalkTree(GameObject gameObject, Context? owner, Component? target, IReadOnlyList<ExtraArg> targetArgs, bool queue, List<Context> nested)
    {
        var components = gameObject.Components;
        // This search is a separate pass so that a context is found before any component of its
        // object is touched, wherever it stands in the component list. Returning here leaves out
        // the children as well. The owner is exempt, since otherwise a context would hand back its
        // own object instead of walking it.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Context context && context != owner)
            {
                nested.Add(context);
                return;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // When queueing for a context, component installers are passed over because
            // Context.Install deals with installers before this walk. Without queueing they are
            // injected like other components.
            if (component is Core.Transform || component == owner || (queue && component is ComponentInstaller))
            {
                continue;
            }

            // A context walks its tree before its container is initialised, so injection is put
            // off until Initialize. Parents are queued before their children.
            if (queue)
            {
                QueueForInject(component);
            }
            else
            {
                // Only the target gets the extra arguments; any other component would fail
                // ThrowIfUnused or use up a value not meant for it.
                InjectWith(component, component == target ? targetArgs : []);
            }
        }

        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            WalkTree(transform.GetChild(i).GameObject, owner, target, targetArgs, queue, nested);
        }
    }

    /// <summary>
    /// Matches subclasses and interface implementations too, and returns the first match, or null
    /// when there is none.
    /// </summary>
    private static Component? FindComponent(GameObject root, Type type)
    {
        var components = new List<Component>();
        root.GetComponentsInChildren(true, components);
        return components.Find(type.IsInstanceOfType);
    }

    private void InjectMembers(object instance, InjectionPlan plan, List<ExtraArg>? remaining)
    {
        // Members come before methods, so an inject method can use them. An optional member that
        // finds nothing is not set and keeps the value its constructor or initialiser gave it.
        foreach (var member in plan.Members)
        {
            if (TryResolvePoint(member, plan.Type, remaining, out var value))
            {
                member.Setter!(instance, value);
            }
        }

        foreach (var method in plan.Methods)
        {
            var values = ResolveParameters(method.Parameters, plan.Type, remaining);
            try
            {
                method.Method.Invoke(instance, values);
            }
            catch (TargetInvocationException exception) when (exception.InnerException != null)
            {
                // Reflection wraps what the method throws. Rethrowing the inner exception this way
                // gives callers the real type with its first stack trace.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(exception.InnerException);
            }
        }
    }

    private object?[] ResolveParameters(InjectPoint[] parameters, Type objectType, List<ExtraArg>? remaining)
    {
        if (parameters.Length == 0)
        {
            return [];
        }

        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            // A parameter needs some value, so an optional one that finds nothing falls back to
            // its declared default.
            values[i] = TryResolvePoint(parameter, objectType, remaining, out var value) ? value : parameter.DefaultValue;
        }

        return values;
    }

    /// <summary>An extra argument of the point's type first, then the bindings; false when an optional point finds nothing.</summary>
    private bool TryResolvePoint(InjectPoint point, Type objectType, List<ExtraArg>? remaining, out object? value)
    {
        // A point with an id skips the extra arguments, which carry no id to match.
        if (point.Id == null && remaining != null)
        {
            // The first argument that fits is taken and removed, so each is used once and order
            // decides between equal types. With int arguments 3 and 5 and two int parameters, the
            // first parameter gets 3 and the second gets 5.
            var index = remaining.FindIndex(arg => point.Type.IsAssignableFrom(arg.Type));
            if (index >= 0)
            {
                value = remaining[index].Value;
                remaining.RemoveAt(index);
                return true;
            }
        }

        // A required point that finds nothing throws inside ResolveCore, so null comes back only
        // for an optional one.
        value = ResolveCore(point.Type, point.Id, objectType, point.Optional);
        return value != null;
    }

    /// <summary>
    /// The copy lets arguments be removed without changing the caller's list; null stands for no
    /// arguments and saves an allocation.
    /// </summary>
    private static List<ExtraArg>? Remaining(IReadOnlyList<ExtraArg> args) => args.Count == 0 ? null : new List<ExtraArg>(args);

    private static void ThrowIfUnused(Type type, List<ExtraArg>? remaining)
    {
        // Only the first leftover argument is named in the message, even when several remain.
        if (remaining is { Count: > 0 })
        {
            throw new InjectionException($"{TypeNames.Of(type)} takes no {TypeNames.Of(remaining[0].Type)}: the extra argument was not used.");
        }
    }
}
