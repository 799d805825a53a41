using System.Globalization;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>A finite 32-bit float written with a point; anything else (including "NaN" and infinities, which no tuning value can be) fails.</summary>
public sealed class RemoteFloatField(string name) : RemoteField(name)
{
    public override bool TryParse(string? text, out object? value)
    {
        var parsed = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number);
        value = parsed ? number : null;
        return parsed;
    }
}
