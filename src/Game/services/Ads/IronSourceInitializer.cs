/*
 * Wraps the manager's SDK start in a command for the boot sequence, which gets it through
 * GetWaiter and places it by Order.
 */
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>The boot's waiter for ad mediation (order -999, after tracking consent): starts the SDK and succeeds at once.</summary>
public sealed class IronSourceInitializer : IWaiter, IOrder
{
    private readonly IronSourceAdManager m_manager;
    private readonly ActionCommandFactory m_actionCommandFactory;

    public IronSourceInitializer(IronSourceAdManager manager, ActionCommandFactory actionCommandFactory)
    {
        m_manager = manager ?? throw new ArgumentNullException(nameof(manager));
        m_actionCommandFactory = actionCommandFactory ?? throw new ArgumentNullException(nameof(actionCommandFactory));
    }

    public int Order => -999;

    public AbstractCommand GetWaiter() => m_actionCommandFactory.Create(done =>
    {
        m_manager.InitializeIronSource();
        // Reports success as soon as the start calls return, without waiting for any ad to load,
        // so slow ad loading does not hold up the boot.
        done(true);
    });
}
