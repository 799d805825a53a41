using System.Globalization;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// A reference by 32-hex-digit key to a module's object template (one carrying a <see cref="PrefabModuleInstaller"/>).
/// It holds the template's load while the module is loaded, so unloading releases it.
/// </summary>
public sealed class ModuleAssetReference : AssetReference<Template>
{
    public ModuleAssetReference()
    {
    }

    public ModuleAssetReference(string assetKey)
        : base(assetKey)
    {
    }

    public bool IsValid => PanelAssetReference.IsValidKey(AssetKey);

    /// <summary>The load holding the template while the module lives; null when it is not loaded.</summary>
    internal AssetRequest<Template>? Held { get; set; }

    /// <summary>Releases the held template, if any.</summary>
    internal void Release()
    {
        Held?.Release();
        Held = null;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "ModuleAssetReference '{0}'", AssetKey);
}
