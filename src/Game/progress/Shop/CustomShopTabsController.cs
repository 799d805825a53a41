using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The game's tabs controller: a tab opens on the cell of the item the user wears of its type, a turned page
/// plays "NewPage", clicks are blocked from a random open's press (<see cref="BlockClicks"/>, the panel's) until
/// it lands, and the open hops among the album entries neither free nor owned, and the one it lands on.
/// </summary>
public sealed class CustomShopTabsController : ShopTabsController
{
    public const string PageSound = "NewPage";

    [Inject(Optional = true)]
    private IAudioManager? m_audioManager;

    private bool m_isClickAllowed = true;

    protected override bool IsClickAllowed => m_isClickAllowed;

    public override void BlockClicks() => m_isClickAllowed = false;

    protected override ShopElement? StartCell(IReadOnlyList<RewardConfig> items)
    {
        var worn = items.Count == 0 ? null : FindCell(User.GetEquippedItem(items[0].GetRewardItem().GetType())?.Id);
        return worn ?? base.StartCell(items);
    }

    protected override bool IsRandomCandidate(AlbumItemConfig entry, AlbumItemConfig target) =>
        ReferenceEquals(entry, target) || ShopAlbumOrder.IsCandidate(entry, User);

    protected override void OnPageTurned() => m_audioManager?.PlaySound(PageSound, 1f, 0f);

    protected override void OnRandomOpenEnded() => m_isClickAllowed = true;
}
