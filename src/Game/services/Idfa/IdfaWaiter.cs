/*
 * Wraps the controller's consent request in a command the boot can wait on, handing the command's
 * completion callback straight to the controller.
 */
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Services.Idfa;

/// <summary>Holds the boot for the tracking-consent request, before every other waiter (order -1000); bound on iOS only.</summary>
public sealed class IdfaWaiter : IWaiter, IOrder
{
    private readonly ActionCommandFactory m_commandFactory;
    private readonly IdfaController m_idfaController;

    public IdfaWaiter(ActionCommandFactory commandFactory, IdfaController idfaController)
    {
        m_commandFactory = commandFactory ?? throw new ArgumentNullException(nameof(commandFactory));
        m_idfaController = idfaController ?? throw new ArgumentNullException(nameof(idfaController));
    }

    public int Order => -1000;

    /// <summary>
    /// ShowRequest is passed uncalled, so it starts when the command runs; the command ends only
    /// through the callback, which ShowRequest now invokes with true before returning.
    /// </summary>
    public AbstractCommand GetWaiter() => m_commandFactory.Create(m_idfaController.ShowRequest);
}
