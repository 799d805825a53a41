using Newtonsoft.Json;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>Tuning of one baby state: walking speed, walk animation factor and the length of its view animation.</summary>
[JsonConverter(typeof(PlayerStateConfigConverter))]
public class PlayerStateConfig : ConfigAsset
{
    [SerializeField]
    [JsonProperty("stateType")]
    private PlayerStateType m_stateType = PlayerStateType.Default;

    [SerializeField]
    private float m_speed = 0.5f;

    [SerializeField]
    private float m_transitionDuration = 0.1f;

    [SerializeField]
    private float m_animationSpeed = 2f;

    public PlayerStateType StateType => m_stateType;

    /// <summary>Walking speed in units per second.</summary>
    public float Speed => m_speed;

    /// <summary>Seconds of the view animation on entering the state.</summary>
    public float TransitionDuration => m_transitionDuration;

    public float AnimationSpeed => m_animationSpeed;
}
