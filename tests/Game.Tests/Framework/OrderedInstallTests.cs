/*
 * Checks the order in which InstallInOrder runs a batch of installers. Each installer does nothing
 * but append its name to one shared list when its bindings are installed, so the list read
 * afterwards is the run order itself.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Ordering;

namespace TinyHavoc.Game.Tests.Framework;

public class OrderedInstallTests
{
    private sealed class Recording : Installer, IOrder
    {
        private readonly List<string> m_log;
        private readonly string m_name;

        public Recording(List<string> log, string name, int order)
        {
            m_log = log;
            m_name = name;
            Order = order;
        }

        public int Order { get; }

        public override void InstallBindings() => m_log.Add(m_name);
    }

    private sealed class Unordered : Installer
    {
        private readonly List<string> m_log;

        public Unordered(List<string> log) => m_log = log;

        public override void InstallBindings() => m_log.Add("unordered");
    }

    [Fact]
    public void Installers_run_in_ascending_order_with_unordered_ones_at_zero()
    {
        var log = new List<string>();
        var container = new DiContainer(new HeadlessHost().World);

        // The array order differs from the expected one, so running the installers as given would
        // fail. The one without IOrder has to land between -50 and 10, where an order of 0 puts
        // it.
        container.InstallInOrder(new Installer[]
        {
            new Recording(log, "later", 10),
            new Unordered(log),
            new Recording(log, "core loader", -100),
            new Recording(log, "loader", -50),
        });

        Assert.Equal(new[] { "core loader", "loader", "unordered", "later" }, log);
    }
}
