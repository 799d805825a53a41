using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>The everyday baby: its start size, the model's own colours, no devil parts.</summary>
public sealed class DefaultBabyState : BabyState
{
    public override PlayerStateType StateType => PlayerStateType.Default;

    /// <summary>Records the skin's own colours, to restore them whenever the state is entered.</summary>
    public override void Init(IBabyInfo babyInfo, PlayerStateConfig stateConfig)
    {
        base.Init(babyInfo, stateConfig);
        var materials = babyInfo.SkinMaterials;
        var skinColors = new Color[materials.Length];
        var emissionColors = new Color[materials.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            skinColors[i] = materials[i].GetColor(Material.ColorProperty);
            emissionColors[i] = materials[i].GetColor(Material.EmissionColorProperty);
        }

        BuildViewAnimation(babyInfo.StartScale, new ColorInfo(skinColors, emissionColors));
        babyInfo.SetDevilElementsVisible(false);
    }

    public override void OnEnableState()
    {
        PlayViewAnimation();
        m_babyInfo.SetDevilElementsVisible(false);
    }
}
