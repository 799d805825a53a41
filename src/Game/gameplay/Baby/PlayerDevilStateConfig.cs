using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>Tuning of the devil state: one tint for every skin material and the size against the start scale.</summary>
public sealed class PlayerDevilStateConfig : PlayerStateConfig
{
    [SerializeField]
    private Color m_skinColor = Color.Red;

    [SerializeField]
    private Color m_emissionSkinColor = Color.Red;

    [SerializeField]
    private float m_scaleFactor = 2f;

    public Color SkinColor => m_skinColor;

    public Color EmissionSkinColor => m_emissionSkinColor;

    public float ScaleFactor => m_scaleFactor;
}
