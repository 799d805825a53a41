using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The result screen's offer events: one "popup_name" parameter, to the default providers with the default parameters.</summary>
public static class PopupEvents
{
    public const string OfferShow = "offer_show_popup";
    public const string OfferAccept = "offer_accept_popup";
    public const string OfferSkip = "offer_skip_popup";
    public const string PopupNameParameter = "popup_name";

    public static void SendPopupEvent(this IAnalytics analytics, string eventName, string popupName)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        analytics.CustomEvent(eventName, new Dictionary<string, object> { [PopupNameParameter] = popupName }, AnalyticsType.Default, true);
    }
}
