using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>Outline colours of the objects of mischief.</summary>
public sealed class MischeafConfig : ConfigAsset
{
    [SerializeField]
    private Color m_mainOutlineColor = Color.Yellow;

    [SerializeField]
    private Color m_fixOutlineColor = Color.Green;

    /// <summary>Outline of an object the baby may break.</summary>
    public Color MainOutlineColor => m_mainOutlineColor;

    /// <summary>Outline of an object the adults have repaired.</summary>
    public Color FixOutlineColor => m_fixOutlineColor;
}
