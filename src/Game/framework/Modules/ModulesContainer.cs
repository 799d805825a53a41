using System.Globalization;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// The registry of live modules, in registration order. <see cref="ModulesController"/> adds a record when a
/// module context starts and removes it when the context is torn down; everyone else only reads it.
/// </summary>
public sealed class ModulesContainer
{
    internal const string NotFoundMessage = "{0} '{1}' not found";

    private readonly List<Container> m_moduleContainers = new();
    private readonly Dictionary<string, Container> m_moduleNameContainerMap = new(StringComparer.Ordinal);
    private readonly Dictionary<Module, Container> m_moduleContainerMap = new();
    private readonly Dictionary<DiContainer, Module> m_sceneContextModules = new();

    public int ModuleContainersCount => m_moduleContainers.Count;

    /// <summary>The earliest registered module whose class is named <paramref name="name"/>, or null.</summary>
    public Module? TryGetModule(string name) => TryGetContainer(name)?.Module;

    public Container? TryGetContainer(string name) => m_moduleNameContainerMap.GetValueOrDefault(name);

    /// <exception cref="KeyNotFoundException">No module of that name is registered.</exception>
    public Module GetModule(string name) => GetContainer(name).Module;

    /// <exception cref="KeyNotFoundException">No module of that name is registered.</exception>
    public Container GetContainer(string name) =>
        TryGetContainer(name) ?? throw new KeyNotFoundException(NotFound(nameof(Module), name));

    public Container? GetContainer(Module module) => m_moduleContainerMap.GetValueOrDefault(module);

    /// <summary>The module registered for a context's container, or null.</summary>
    public Module? GetModule(DiContainer container) => m_sceneContextModules.GetValueOrDefault(container);

    /// <summary>The first registered module that is shown, or null.</summary>
    public Module? GetActiveModule()
    {
        for (var i = 0; i < m_moduleContainers.Count; i++)
        {
            if (m_moduleContainers[i].Module.IsShowed.CurrentValue)
            {
                return m_moduleContainers[i].Module;
            }
        }

        return null;
    }

    /// <summary>Every registered module that is a <typeparamref name="T"/>, in registration order.</summary>
    public List<T> GetModulesRealisation<T>() where T : class
    {
        var modules = new List<T>();
        for (var i = 0; i < m_moduleContainers.Count; i++)
        {
            if (m_moduleContainers[i].Module is T module)
            {
                modules.Add(module);
            }
        }

        return modules;
    }

    internal static string NotFound(string typeName, string name) => string.Format(CultureInfo.InvariantCulture, NotFoundMessage, typeName, name);

    internal void Add(DiContainer container, Container record)
    {
        m_moduleContainers.Add(record);
        m_moduleNameContainerMap.TryAdd(record.Module.TypeName, record);
        m_moduleContainerMap[record.Module] = record;
        m_sceneContextModules[container] = record.Module;
    }

    internal void Remove(DiContainer container, Container record)
    {
        m_moduleContainers.Remove(record);
        var name = record.Module.TypeName;
        if (m_moduleNameContainerMap.TryGetValue(name, out var named) && named == record)
        {
            // The name now leads to the next module of that name, if another context holds one.
            m_moduleNameContainerMap.Remove(name);
            var next = m_moduleContainers.Find(other => string.Equals(other.Module.TypeName, name, StringComparison.Ordinal));
            if (next != null)
            {
                m_moduleNameContainerMap.Add(name, next);
            }
        }

        m_moduleContainerMap.Remove(record.Module);
        m_sceneContextModules.Remove(container);
    }
}
