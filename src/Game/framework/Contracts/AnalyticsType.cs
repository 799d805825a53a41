namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>The analytics providers that should receive an event.</summary>
[Flags]
public enum AnalyticsType
{
    /// <summary>Social network's app-events service.</summary>
    Facebook = 1,

    /// <summary>App-metrics service.</summary>
    AppMetrica = 2,

    /// <summary>Mobile analytics service.</summary>
    Firebase = 4,

    /// <summary>Attribution service.</summary>
    Appsflyer = 8,

    /// <summary>Product-analytics service.</summary>
    Amplitude = 16,

    UA = Firebase | Appsflyer,

    Default = Facebook | AppMetrica | Amplitude,

    All = Facebook | AppMetrica | Firebase | Appsflyer | Amplitude,
}
