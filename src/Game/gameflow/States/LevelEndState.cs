using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// Base of the level's end states: on entry it prepares the last level's record and fires it, so that the
/// level and the result screen's filler add their widget data; on exit it hides the level.
/// </summary>
public abstract class LevelEndState : BaseGameState
{
    [Inject]
    protected SignalBus Signals { get; private set; } = null!;

    protected virtual bool NeedHideLevelOnExit => true;

    protected override void OnEnter()
    {
        PreConfigurateSessionData(GameCoreDataModel.LastSessionData);
        Signals.TryFire(GameCoreDataModel.LastSessionData);
    }

    protected override void OnExit()
    {
        if (NeedHideLevelOnExit)
        {
            LevelLoader.TryHideCurrentLevel();
        }
    }

    protected abstract void PreConfigurateSessionData(SessionArgs sessionArgs);
}
