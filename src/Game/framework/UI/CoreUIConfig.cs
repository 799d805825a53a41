using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Tuning of the framework's own panels.</summary>
public sealed class CoreUIConfig : ConfigAsset
{
    [SerializeField]
    private float m_notificationLifeTimeSeconds = 2f;

    /// <summary>How long a notification popup stays up, in seconds.</summary>
    public float NotificationLifeTimeSeconds => m_notificationLifeTimeSeconds;
}
