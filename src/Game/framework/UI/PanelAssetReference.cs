using System.Globalization;
using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Framework.Audio;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>A reference to a panel template by its 32-hex-digit key.</summary>
public sealed class PanelAssetReference : AssetReference<Template>
{
    public PanelAssetReference()
    {
    }

    public PanelAssetReference(string assetKey)
        : base(assetKey)
    {
    }

    /// <summary>The key when it is a valid panel key, else null.</summary>
    public string? PanelId => IsValidKey(AssetKey) ? AssetKey : null;

    public static bool IsValidKey(string? key)
    {
        if (key == null || key.Length != 32)
        {
            return false;
        }

        for (var i = 0; i < key.Length; i++)
        {
            if (!Uri.IsHexDigit(key[i]))
            {
                return false;
            }
        }

        return true;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "PanelAssetReference '{0}'", AssetKey);
}
