using System.Globalization;
using R3;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Subscriptions;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>
/// Holds the boot (order 0, among the waiters the boot runs after preloading) until the fetch has been tried
/// or <see cref="FirebaseConfig.WaitRemotesTimeout"/> seconds of game time have passed, whichever comes
/// first, then has the <see cref="FirebaseManager"/> apply the values. With remote configuration off it succeeds at once.
/// </summary>
public sealed class FirebaseWaiter : IWaiter, IOrder
{
    private const string TimeoutMessage = "FirebaseWaiter: no remote values within {0} s; the boot goes on with the last applied values.";

    private readonly ActionCommandFactory m_commands;
    private readonly ILog m_log;
    private readonly SubscribersContainer m_subscriptions = new();

    public FirebaseWaiter(FirebaseConfig config, FirebaseManager firebaseManager, ActionCommandFactory commands, ILog log)
    {
        Config = config ?? throw new ArgumentNullException(nameof(config));
        FirebaseManager = firebaseManager ?? throw new ArgumentNullException(nameof(firebaseManager));
        m_commands = commands ?? throw new ArgumentNullException(nameof(commands));
        m_log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public FirebaseConfig Config { get; }

    public FirebaseManager FirebaseManager { get; }

    public int Order => 0;

    public AbstractCommand GetWaiter() => m_commands.Create(Wait);

    private void Wait(Action<bool> done)
    {
        if (!Config.IsRemoteConfigEnable)
        {
            done(true);
            return;
        }

        if (FirebaseManager.IsFetchTried.CurrentValue)
        {
            FirebaseManager.UpdateConfigs(!FirebaseManager.IsFetched.CurrentValue);
            done(true);
            return;
        }

        m_subscriptions.Subscribe(FirebaseManager.IsFetchTried.Where(static tried => tried), _ => Finish(!FirebaseManager.IsFetched.CurrentValue, done));
        m_subscriptions.Subscribe(Observable.Timer(TimeSpan.FromSeconds(Config.WaitRemotesTimeout)), _ =>
        {
            m_log.Warning(string.Format(CultureInfo.InvariantCulture, TimeoutMessage, Config.WaitRemotesTimeout));
            Finish(true, done);
        });
    }

    private void Finish(bool isTimeOut, Action<bool> done)
    {
        m_subscriptions.FreeAllSubscribers();
        FirebaseManager.UpdateConfigs(isTimeOut);
        done(true);
    }
}
