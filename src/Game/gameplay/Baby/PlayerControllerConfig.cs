using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>How fast the baby turns: toward its walking direction, and toward an object it works on.</summary>
public sealed class PlayerControllerConfig : ConfigAsset
{
    [SerializeField]
    private float m_lerpRotationSpeed = 10f;

    [SerializeField]
    private float m_rotateToMischeafDuration = 0.2f;

    public float LerpRotationSpeed => m_lerpRotationSpeed;

    /// <summary>Seconds of the turn toward an object of mischief.</summary>
    public float RotateToMischeafDuration => m_rotateToMischeafDuration;
}
