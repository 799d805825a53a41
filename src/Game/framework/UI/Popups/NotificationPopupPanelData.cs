/*
 * Carries a notification's message and its life time, which starts from the config's value.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI.Popups;

public sealed class NotificationPopupPanelData : UIPanelData
{
    public NotificationPopupPanelData(CoreUIConfig config, string message = "")
    {
        ArgumentNullException.ThrowIfNull(config);
        // The number is copied, so setting LifeTime later affects this data only.
        LifeTime = config.NotificationLifeTimeSeconds;
        // Leaving the message out gives empty text, but an explicit null throws.
        Message = message ?? throw new ArgumentNullException(nameof(message));
    }

    public string Message { get; set; }

    /// <summary>Seconds the popup stays up.</summary>
    public float LifeTime { get; set; }
}
