using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Progress.Items;

namespace TinyHavoc.Game.Progress.Storage;

/// <summary>
/// The one allow-list of "$type" names in the game's stored texts, used by the device's services
/// installer. The currencies keep the framework module's names; the skin and toy go by their bare class
/// names in the game's own module, <see cref="GameModule"/>.
/// </summary>
public static class GameJsonTypes
{
    /// <summary>The code module of the framework's item types.</summary>
    public const string FrameworkModule = "Tavro.Core.Modules";

    /// <summary>The code module written after the game's own item types ("BabySkinShopItem, TinyHavoc.Game").</summary>
    public const string GameModule = "TinyHavoc.Game";

    public static JsonTypeRegistry Create() => new JsonTypeRegistry()
        .RegisterStored<CoinsCurrency>()
        .RegisterStored<CrystalsCurrency>()
        .RegisterStored<BabySkinShopItem>()
        .RegisterStored<ToyShopItem>();
}
