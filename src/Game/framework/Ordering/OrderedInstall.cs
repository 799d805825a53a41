using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Ordering;

/// <summary>Installs a set of installers in ascending <see cref="IOrder"/> (the boot's rule for configuration and installer templates).</summary>
public static class OrderedInstall
{
    public static void InstallInOrder(this DiContainer container, IEnumerable<Installer> installers)
    {
        var ordered = new List<Installer>(installers);
        ordered.SortByOrder();
        foreach (var installer in ordered)
        {
            container.Install(installer);
        }
    }
}
