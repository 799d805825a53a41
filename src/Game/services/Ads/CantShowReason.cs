namespace TinyHavoc.Game.Services.Ads;

/// <summary>Why <see cref="TavroAdsProxy"/> refuses a rewarded request.</summary>
public enum CantShowReason
{
    None = 0,
    UnderShowing = 1,
    NotAvailable = 2,
    Timer = 3,
}
