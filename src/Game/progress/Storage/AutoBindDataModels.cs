using System.Reflection;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Progress.Storage;

public static class AutoBindDataModels
{
    /// <summary>
    /// Binds one instance of every concrete <see cref="IAutoBindDataModel"/> data model in <paramref name="assembly"/>,
    /// ordered by full name so the boot loads them in the same order on every run.
    /// </summary>
    public static IReadOnlyList<DataModel> BindAll(DiContainer container, Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(assembly);
        return assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && typeof(IAutoBindDataModel).IsAssignableFrom(type) && type.IsSubclassOf(typeof(DataModel)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => DataModel.BindData(container, type))
            .ToList();
    }
}
