using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Progress.Items;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>
/// Where a reward's models are addressed: its scene model under "Models/", its model for panels under
/// "Gifts/ui_". Every id beginning with "coin" (case-sensitive) shares the coins' panel model. A blank id has none,
/// and nothing is loaded for it.
/// </summary>
internal static class RewardModelNames
{
    private const string ModelsFolder = "Models/";
    private const string ModelsForUIPrefix = "Gifts/ui_";
    private const string CoinPrefix = "coin";

    public static string? Model(string? itemId) => IsBlank(itemId) ? null : ModelsFolder + itemId;

    public static string? ModelForUI(string? itemId) =>
        IsBlank(itemId) ? null : ModelsForUIPrefix + (itemId!.StartsWith(CoinPrefix, StringComparison.Ordinal) ? CoinsCurrency.COINS_ID : itemId);

    public static bool IsBlank(string? itemId) => string.IsNullOrWhiteSpace(itemId);

    public static AssetRequest<Template>? Load(AssetsProvider? provider, string? name, string owner)
    {
        if (name == null)
        {
            return null;
        }

        return (provider ?? throw new InvalidOperationException($"{owner}: no asset provider; call Initialize first.")).LoadByName<Template>(name);
    }
}
