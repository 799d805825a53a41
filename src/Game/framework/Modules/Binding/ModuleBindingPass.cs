using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// Binds a module context while it installs (the prefab installer over its template's root, the module scene
/// command over its scene's roots): the animators' state behaviours, then every module component below the
/// roots (inactive ones too) by role (logic, view, UI), then, when they hold a module, the registration that
/// enters the module in the registry when the context starts and takes it out when the context is torn down.
/// </summary>
public static class ModuleBindingPass
{
    public const string UnknownBaseTypeMessage = "Unknown base type for ";
    private const int UnknownRole = 4;

    public static void Install(DiContainer container, IReadOnlyList<GameObject> roots)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(roots);
        BindStateBehaviours(container, roots);
        var modules = SortedModules(container.Resolve<ILog>(), roots);
        foreach (var module in modules)
        {
            module.InstallBindings(container);
        }

        // One scene of several may hold only views or UIs: the scene with the module registers it.
        if (modules.Exists(module => module is Module))
        {
            container.BindInterfacesTo<ModuleRegistration>().AsSingle().WithExecutionOrder(-1);
        }
    }

    private static void BindStateBehaviours(DiContainer container, IReadOnlyList<GameObject> roots)
    {
        var factory = new QueuedBehaviourFactory(container);
        var animators = new List<Animator>();
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(true, animators);
            foreach (var animator in animators)
            {
                animator.BehaviourFactory ??= factory;
                foreach (var behaviour in animator.GetBehaviours<StateMachineBehaviour>())
                {
                    container.BindInterfacesAndSelfTo(behaviour.GetType()).FromInstance(behaviour);
                }
            }
        }
    }

    private static List<BaseModule> SortedModules(ILog log, IReadOnlyList<GameObject> roots)
    {
        var modules = new List<BaseModule>();
        var found = new List<BaseModule>();
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(true, found);
            modules.AddRange(found);
        }

        var roles = new Dictionary<BaseModule, int>(modules.Count);
        foreach (var module in modules)
        {
            var role = RoleOf(module);
            if (role == UnknownRole)
            {
                log.Error(UnknownBaseTypeMessage + module.GetType().FullName);
            }

            roles[module] = role;
        }

        // Stable: components of one role keep their order in the tree.
        return modules.OrderBy(module => roles[module]).ToList();
    }

    private static int RoleOf(BaseModule module) => module switch
    {
        Module => 1,
        ModuleViewBase => 2,
        DependedUiBase => 3,
        _ => UnknownRole,
    };
}
