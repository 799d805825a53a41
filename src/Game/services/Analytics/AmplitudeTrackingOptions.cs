namespace TinyHavoc.Game.Services.Analytics;

/// <summary>What the product-analytics SDK may collect about the device; each flag true means "do not collect".</summary>
public sealed record AmplitudeTrackingOptions(
    bool DisableCity,
    bool DisableIpAddress,
    bool DisableAdvertisingId,
    bool DisableCountry,
    bool DisableCarrier,
    bool DisableAndroidAdvertisingId,
    bool DisableVendorId,
    bool TrackSessionEvents)
{
    /// <summary>The options for a sharing choice: the device's identifying details only with consent, the vendor id always, the session events tracked.</summary>
    public static AmplitudeTrackingOptions For(bool sharingEnabled) =>
        new(!sharingEnabled, !sharingEnabled, !sharingEnabled, !sharingEnabled, !sharingEnabled, !sharingEnabled, false, true);
}
