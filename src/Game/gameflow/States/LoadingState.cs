using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The flow's entry state. On entry it resets the interstitial timer and, when the configuration preloads,
/// loads the target level's asset before moving on; it is complete once left, which the game core module
/// reports to the boot's loading screen.
/// </summary>
public class LoadingState : BaseGameState, ILoadingState
{
    [Inject]
    protected IAnalytics Analytics { get; private set; } = null!;

    [Inject]
    protected IAds Ads { get; private set; } = null!;

    [Inject]
    private ILog m_log = null!;

    public bool IsComplete { get; private set; }

    protected override void OnEnter()
    {
        Ads.ClearInterstitialTimer();
        if (GameConfig.LevelPreLoads)
        {
            LevelLoader.Load(User.GetTargetLevelId(GameConfig, m_log), _ => SetNext());
        }
        else
        {
            SetNext();
        }
    }

    protected override void OnExit()
    {
        IsComplete = true;
        Analytics.Send(FlowAnalytics.CompleteLoad);
    }

    private void SetNext()
    {
        if (IsOnState)
        {
            Animator.SetTrigger(Gameflow.GameState.OnNext);
        }
    }
}
