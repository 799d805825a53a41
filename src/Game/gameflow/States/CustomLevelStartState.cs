using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameflow;

/// <summary>The game's level start: as the framework's, with the level's step count started at 1 and sent with the start.</summary>
public class CustomLevelStartState : LevelStartState
{
    [Inject]
    protected GameDataModel GameDataModel { get; private set; } = null!;

    protected override void SendStartEvent()
    {
        GameDataModel.StepNumber = 1;
        Analytics.Send(FlowAnalytics.StartLevel, new Dictionary<string, object> { [FlowAnalytics.StepNumber] = GameDataModel.StepNumber });
    }
}
