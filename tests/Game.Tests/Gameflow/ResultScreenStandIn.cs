using TinyHavoc.Game.Gameflow;

namespace TinyHavoc.Game.Tests.Gameflow;

/// <summary>
/// Stands in for the result screen module, which this build does not have: when the level-won state is
/// entered it takes back the way to the menu the state took for want of the module (and any interstitial it
/// asked for), so that the test can answer through the proxy as the result screen would.
/// </summary>
internal static class ResultScreenStandIn
{
    public static void Register(FlowRig rig) =>
        rig.Proxy.StateEnterSubscribers.Subscribe<CustomLevelCompleteState>(_ => rig.Core.Flow.ResetTrigger(GameState.ToMenu));
}
