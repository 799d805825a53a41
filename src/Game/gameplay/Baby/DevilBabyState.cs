/*
 * Prepares the devil look once in Init, then replays it and shows the devil parts at each entry;
 * Init must therefore run before OnEnableState, which otherwise throws.
 */
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>The mischievous baby: larger by the configured factor, tinted with one colour, devil parts shown.</summary>
public sealed class DevilBabyState : BabyState
{
    private PlayerDevilStateConfig m_devilStateConfig = null!;

    public override PlayerStateType StateType => PlayerStateType.Devil;

    public override void Init(IBabyInfo babyInfo, PlayerStateConfig stateConfig)
    {
        base.Init(babyInfo, stateConfig);
        m_devilStateConfig = stateConfig as PlayerDevilStateConfig
            ?? throw new InvalidOperationException("DevilBabyState: Init: the state config is not a PlayerDevilStateConfig!");
        // One-element lists suffice because Pick clamps the index: material 1 reads colour min(1,
        // 0) = 0. A factor of 2 doubles StartScale.
        BuildViewAnimation(babyInfo.StartScale * m_devilStateConfig.ScaleFactor, new ColorInfo([m_devilStateConfig.SkinColor], [m_devilStateConfig.EmissionSkinColor]));
    }

    public override void OnEnableState()
    {
        PlayViewAnimation();
        m_babyInfo.SetDevilElementsVisible(true);
    }
}
