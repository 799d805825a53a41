using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Tests.Framework.Boot;

/// <summary>A waiter asset of a content-given order; it writes its name to the injected log when asked, and waits for nothing.</summary>
internal sealed class ProbeWaiting : Waiting
{
    [SerializeField]
    private int m_order;

    [Inject]
    private ILog? m_log;

    public override int Order => m_order;

    public override AbstractCommand? GetWaiter()
    {
        (m_log ?? throw new InvalidOperationException("asked before it was injected")).Info("asked " + m_order.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }
}
