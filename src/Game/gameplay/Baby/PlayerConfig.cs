using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>The baby's state configurations; one state is made per entry, and a Default and a Devil entry are expected.</summary>
public sealed class PlayerConfig : ConfigAsset
{
    [SerializeField]
    private List<PlayerStateConfig> m_stateConfigs = new();

    public IReadOnlyList<PlayerStateConfig> StateConfigs => m_stateConfigs;

    public static BabyState CreateState(PlayerStateType type) => type == PlayerStateType.Devil
        ? new DevilBabyState()
        : new DefaultBabyState();
}
