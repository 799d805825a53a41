/*
 * Parses one ad request from text, checking the frame after the first '@' before the kind ahead of
 * it; a failure returns false with the default value.
 */
using System.Globalization;

namespace TinyHavoc.App;

/// <summary>An ad asked for on one frame: <c>rewarded</c> or <c>interstitial</c>.</summary>
public readonly record struct ScriptedAd(bool IsRewarded, long Frame)
{
    public const string Rewarded = "rewarded";
    public const string Interstitial = "interstitial";

    /// <summary>Reads "KIND@FRAME", e.g. "rewarded@30".</summary>
    public static bool TryParse(string text, out ScriptedAd ad)
    {
        ad = default;
        var at = text.IndexOf('@', StringComparison.Ordinal);
        // Digits only: "rewarded@+5", "rewarded@ 5" and "rewarded@0" all fail.
        if (at < 0 || !long.TryParse(text.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            return false;
        }

        var kind = text[..at];
        // The match is exact and case-sensitive, so "Rewarded@30" is refused.
        if (kind is not (Rewarded or Interstitial))
        {
            return false;
        }

        ad = new ScriptedAd(kind == Rewarded, frame);
        return true;
    }
}
