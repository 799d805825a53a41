using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>Which album entry opens next: the lowest open index among the entries neither free nor owned, a random one of those sharing it.</summary>
public static class ShopAlbumOrder
{
    /// <summary>The next entry, or null when every entry that can be opened is owned.</summary>
    public static AlbumItemConfig? PickNext(IReadOnlyList<AlbumItemConfig> entries, User user, Random random)
    {
        ArgumentNullException.ThrowIfNull(entries);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(random);
        var lowest = int.MaxValue;
        var ties = 0;
        foreach (var entry in entries)
        {
            if (!IsCandidate(entry, user))
            {
                continue;
            }

            if (entry.OpenIndex < lowest)
            {
                lowest = entry.OpenIndex;
                ties = 1;
            }
            else if (entry.OpenIndex == lowest)
            {
                ties++;
            }
        }

        if (ties == 0)
        {
            return null;
        }

        var pick = random.Next(ties);
        foreach (var entry in entries)
        {
            if (IsCandidate(entry, user) && entry.OpenIndex == lowest && pick-- == 0)
            {
                return entry;
            }
        }

        return null;
    }

    public static bool IsCandidate(AlbumItemConfig entry, User user)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(user);
        return entry.ShopItemConfig.PriceType != ShopPriceType.Free && user.GetItem(entry.ShopItemConfig.Id) == null;
    }
}
