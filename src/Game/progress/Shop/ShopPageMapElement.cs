using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>One dot of the page indicator under the shop's pages.</summary>
public sealed class ShopPageMapElement : Behaviour
{
    public GameObject Unselect { get; set; } = null!;

    public GameObject SelectMark { get; set; } = null!;

    public void SetActive(bool on)
    {
        SelectMark.SetActive(on);
        Unselect.SetActive(!on);
    }
}
