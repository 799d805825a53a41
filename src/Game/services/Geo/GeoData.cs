namespace TinyHavoc.Game.Services.Geo;

/// <summary>Where the geo lookup places the device: read from the service's answer ("country", "cc"), the flags derived by <see cref="IpApiService"/>.</summary>
public sealed class GeoData
{
    /// <summary>An answer has been read.</summary>
    public bool IsInited { get; set; }

    /// <summary><see cref="CountryCode"/> is in <see cref="IpApiService.EUROPEAN_CONTRIES"/>.</summary>
    public bool InEu { get; set; }

    /// <summary><see cref="CountryCode"/> is "CN".</summary>
    public bool InCn { get; set; }

    public string? Country { get; set; }

    /// <summary>The two-letter country code (ISO 3166-1 alpha-2, upper case).</summary>
    public string? CountryCode { get; set; }
}
