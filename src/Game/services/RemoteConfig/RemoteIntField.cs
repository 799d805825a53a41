/*
 * Parses with the invariant culture and boxes the result: " -7 " gives -7, while "1.5",
 * "3000000000" or null gives false with a null value.
 */
using System.Globalization;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>A 32-bit integer; anything else fails.</summary>
public sealed class RemoteIntField(string name) : RemoteField(name)
{
    public override bool TryParse(string? text, out object? value)
    {
        var parsed = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number);
        value = parsed ? number : null;
        return parsed;
    }
}
