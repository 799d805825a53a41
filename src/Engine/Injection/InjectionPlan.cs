/*
 * Turns a type into a reusable recipe by reading its constructors and [Inject] members through
 * reflection. Of returns the cached plan or builds one, and building picks a constructor, then
 * walks the class hierarchy to collect what must be filled. A plan only describes the members and
 * methods; the one thing it executes is the constructor, through Construct, whose arguments must
 * match ConstructorParameters in number and order.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// How to build and fill one type: the constructor to call, then fields and properties, then methods,
/// base class first. Found by reflection once per type; resolving afterwards only runs the plan.
/// </summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly lets each class in the hierarchy contribute its own members once. Reflection on
    /// a derived type would not return the private fields of its bases, so the levels are read
    /// separately.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Cache = new();

    private readonly ConstructorInfo? m_constructor;
    /// <summary>
    /// Kept rather than thrown while planning, so a type that cannot be constructed still gets a
    /// plan for its members; Construct throws it when a new object is requested.
    /// </summary>
    private readonly string? m_constructorError;

    private InjectionPlan(Type type)
    {
        Type = type;
        (m_constructor, m_constructorError) = ChooseConstructor(type);
        ConstructorParameters = m_constructor == null ? [] : Array.ConvertAll(m_constructor.GetParameters(), InjectPoint.OfParameter);
        var members = new List<InjectPoint>();
        var methods = new List<InjectMethod>();
        foreach (var level in Hierarchy(type))
        {
            CollectMembers(level, members, methods);
        }

        Members = members.ToArray();
        Methods = methods.ToArray();
    }

    public Type Type { get; }

    public InjectPoint[] ConstructorParameters { get; }

    public InjectPoint[] Members { get; }

    public InjectMethod[] Methods { get; }

    public bool HasMemberInjection => Members.Length > 0 || Methods.Length > 0;

    /// <summary>
    /// Threads racing on a new type may each build a plan, but they all receive the one that was
    /// stored. A plan whose building throws is not cached, so the next call tries again.
    /// </summary>
    public static InjectionPlan Of(Type type) => Cache.GetOrAdd(type, static t => new InjectionPlan(t));

    public object Construct(object?[] arguments)
    {
        if (m_constructor == null)
        {
            throw new InjectionException(m_constructorError!);
        }

        try
        {
            return m_constructor.Invoke(arguments);
        }
        catch (TargetInvocationException exception) when (exception.InnerException != null)
        {
            // Rethrows the constructor's own exception with its stack trace intact, instead of
            // reflection's wrapper. The throw below is never reached, but the compiler needs it to
            // see that this path does not return.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(exception.InnerException);
            throw;
        }
    }

    private static (ConstructorInfo?, string?) ChooseConstructor(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
        {
            return (null, $"Cannot instantiate {type.Name}: it is abstract or an interface; bind it To a concrete type.");
        }

        var all = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // A single marked constructor wins outright, whatever its visibility or parameter count.
        var marked = Array.FindAll(all, c => c.IsDefined(typeof(InjectAttribute)));
        if (marked.Length > 1)
        {
            return (null, $"Cannot instantiate {type.Name}: more than one constructor is marked [Inject].");
        }

        if (marked.Length == 1)
        {
            return (marked[0], null);
        }

        var candidates = Array.FindAll(all, c => c.IsPublic);
        if (candidates.Length == 0)
        {
            // With no public constructor, a non-public one is accepted only if it takes no
            // parameters.
            candidates = Array.FindAll(all, c => c.GetParameters().Length == 0);
        }

        if (candidates.Length == 0)
        {
            return (null, $"Cannot instantiate {type.Name}: it has no public constructor.");
        }

        var best = candidates[0];
        // Records whether the current largest parameter count is shared. Counts 1, 2, 2 end in a
        // tie and an error, while 1, 2, 2, 3 clear it at the last step and choose the constructor
        // with 3.
        var tie = false;
        for (var i = 1; i < candidates.Length; i++)
        {
            var count = candidates[i].GetParameters().Length;
            var bestCount = best.GetParameters().Length;
            if (count > bestCount)
            {
                best = candidates[i];
                tie = false;
            }
            else if (count == bestCount)
            {
                tie = true;
            }
        }

        return tie ? (null, $"Cannot instantiate {type.Name}: several constructors take {best.GetParameters().Length} parameters; mark one [Inject].") : (best, null);
    }

    private static List<Type> Hierarchy(Type type)
    {
        var levels = new List<Type>();
        for (var current = type; current != null && current != typeof(object); current = current.BaseType)
        {
            // Inserting at the front reverses the walk up the bases: for C deriving from B
            // deriving from A, the list is A, B, C, so base members are filled before derived
            // ones.
            levels.Insert(0, current);
        }

        return levels;
    }

    /// <summary>
    /// Appends to lists shared by all levels, so the order of calls decides the order of injection.
    /// Methods have their own list because they come after the members of the whole hierarchy, not
    /// just those of their level.
    /// </summary>
    private static void CollectMembers(Type level, List<InjectPoint> members, List<InjectMethod> methods)
    {
        foreach (var field in level.GetFields(Declared))
        {
            var attribute = field.GetCustomAttribute<InjectAttribute>();
            if (attribute != null)
            {
                members.Add(InjectPoint.OfField(field, attribute));
            }
        }

        foreach (var property in level.GetProperties(Declared))
        {
            var attribute = property.GetCustomAttribute<InjectAttribute>();
            if (attribute != null)
            {
                members.Add(InjectPoint.OfProperty(property, attribute));
            }
        }

        foreach (var method in level.GetMethods(Declared))
        {
            // An override of an [Inject] method is called once, through its base declaration.
            if (method.IsDefined(typeof(InjectAttribute), false) && method.GetBaseDefinition() == method)
            {
                methods.Add(new InjectMethod(method));
            }
        }
    }
}
