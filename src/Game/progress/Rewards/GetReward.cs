using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>
/// A scene component that grants rewards: controls call <see cref="Apply(RewardConfig)"/> once it is injected.
/// The item is added (an owned id gains its value, a new wearable item is worn in place of its type's worn
/// one) and the user is saved. Which reward event to send is not decided, so no analytics sink is taken yet.
/// </summary>
public sealed class GetReward : Behaviour
{
    public const string PlacementParam = "placement";

    [Inject]
    private User m_user = null!;

    public void Apply(RewardConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        m_user.AddItem(config.GetRewardItem(), autoEquip: true, autoUnequip: true);
        m_user.Save();
    }

    /// <summary>Grants <paramref name="config"/>; the parameters a reward event from <paramref name="placement"/> would carry are built and not sent.</summary>
    public void Apply(RewardConfig config, string placement)
    {
        ArgumentNullException.ThrowIfNull(config);
        // The parameters of the reward event to come; there is no event to send them with yet.
        var parameters = config.GetAnalyticsParams();
        parameters[PlacementParam] = placement;
        Apply(config);
    }
}
