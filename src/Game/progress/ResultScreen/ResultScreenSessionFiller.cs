using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// Completes the ended level's <see cref="SessionArgs"/> for the result screen. The module installer makes one;
/// once injected it listens for the arguments the game flow fires before it shows the module, and adds the title
/// and level records when absent and the coin multiplier on the money record.
/// </summary>
public sealed class ResultScreenSessionFiller : IDisposable
{
    private SignalSubscription? m_subscription;

    [Inject]
    private User m_user = null!;

    [Inject]
    private ResultScreenData m_data = null!;

    [Inject]
    private LevelMultipliersConfig m_multipliers = null!;

    [Inject]
    public void Init(SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        m_subscription = signalBus.Subscribe<SessionArgs>(Fill);
    }

    public void Fill(SessionArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var levelNumber = m_user.Data.CurrentLevelNumber;
        if (args.GetWidgetArgs<ResultTitleWidgetData>() == null)
        {
            args.GetOrCreateWidgetArgs<ResultTitleWidgetData>().IsWin = args.IsWin;
        }

        if (args.GetWidgetArgs<ResultLevelWidgetData>() == null)
        {
            args.GetOrCreateWidgetArgs<ResultLevelWidgetData>().LevelNumber = levelNumber;
        }

        var money = args.GetOrCreateWidgetArgs<MoneyProfitData>();
        money.Multiplier = m_multipliers.GetLevelMultiplier(levelNumber - 1, m_data.ProfitMultiplierTryIndex);
        money.IsWin = args.IsWin;
    }

    public void Dispose()
    {
        m_subscription?.Dispose();
        m_subscription = null;
    }
}
