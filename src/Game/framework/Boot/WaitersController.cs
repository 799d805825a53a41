using System.Globalization;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Ordering;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// Builds the boot's one run of the waiters. The container makes it at start (single, non-lazy) with every
/// <see cref="IWaiter"/> bound; with <see cref="AutoStart"/> it builds the run at once. The boot's loading
/// controller calls <see cref="GetWaitersLoader"/> and executes what it gets. A waiter that completes with
/// false is logged and the next one still runs, since the boot waits for the waiters, not for their success.
/// </summary>
public sealed class WaitersController : IWaitersController
{
    public const string AUTO_START_WAITERS_ID = "AutoStartWaiters";

    private const string ExistingMessage = "Return existing waiter";
    private const string FailedMessage = "WaitersController: the waiter {0} completed with false; the next waiters still run.";

    private readonly ActionCommandFactory m_actionCommandFactory;
    private readonly ILog m_log;
    private AbstractCommand? m_waitersLoader;

    public WaitersController(
        IReadOnlyList<IWaiter> waiters,
        MacroCommandsFactory macroCommandsFactory,
        ActionCommandFactory actionCommandFactory,
        ILog log,
        [Inject(Id = AUTO_START_WAITERS_ID)] bool autoStart = true)
    {
        Waiters = waiters ?? throw new ArgumentNullException(nameof(waiters));
        MacroCommandsFactory = macroCommandsFactory ?? throw new ArgumentNullException(nameof(macroCommandsFactory));
        m_actionCommandFactory = actionCommandFactory ?? throw new ArgumentNullException(nameof(actionCommandFactory));
        m_log = log ?? throw new ArgumentNullException(nameof(log));
        AutoStart = autoStart;
        if (AutoStart)
        {
            m_waitersLoader = CreateWaitersLoader();
        }
    }

    public IReadOnlyList<IWaiter> Waiters { get; }

    public MacroCommandsFactory MacroCommandsFactory { get; }

    /// <summary>Whether the run is built as soon as the controller is made; the boot binds false and asks when it needs it.</summary>
    public bool AutoStart { get; }

    public AbstractCommand GetWaitersLoader()
    {
        if (m_waitersLoader != null)
        {
            m_log.Info(ExistingMessage);
            return m_waitersLoader;
        }

        m_waitersLoader = CreateWaitersLoader();
        return m_waitersLoader;
    }

    private MacroCommand CreateWaitersLoader()
    {
        var sequence = MacroCommandsFactory.Create(MacroCommandType.Sequence)
            ?? throw new InvalidOperationException("WaitersController: the macro-command factory makes no sequence.");
        var ordered = new List<IWaiter>(Waiters);
        ordered.SortByOrder();
        foreach (var waiter in ordered)
        {
            var command = waiter.GetWaiter();
            if (command != null)
            {
                sequence.Add(Tolerant(command));
            }
        }

        return sequence;
    }

    // The sequence stops at a false step; wrapped, a failed waiter lets the later ones (ads, remote values) start.
    private ActionCommand Tolerant(AbstractCommand waiter) => m_actionCommandFactory.Create(done =>
    {
        waiter.Completed += (_, result) =>
        {
            if (!result)
            {
                m_log.Warning(string.Format(CultureInfo.InvariantCulture, FailedMessage, waiter));
            }

            done(true);
        };
        waiter.Execute();
    });
}
