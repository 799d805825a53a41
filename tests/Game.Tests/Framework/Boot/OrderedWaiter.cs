using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Tests.Framework.Boot;

/// <summary>A waiter of a given order whose command the test completes by hand; with no command it has nothing to wait for.</summary>
internal sealed class OrderedWaiter : IWaiter, IOrder
{
    private readonly AbstractCommand? m_command;

    public OrderedWaiter(int order, AbstractCommand? command)
    {
        Order = order;
        m_command = command;
    }

    public int Order { get; }

    public int Asked { get; private set; }

    public AbstractCommand? GetWaiter()
    {
        Asked++;
        return m_command;
    }
}
