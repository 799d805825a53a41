using System.Numerics;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Progress.Coins;

/// <summary>Where the coin panel's content sits (its anchored position), for screens that want the counter elsewhere.</summary>
public sealed class CoinsPanelData : UIPanelData
{
    public CoinsPanelData(Vector2 anchorPosition)
    {
        AnchorPosition = anchorPosition;
    }

    public Vector2 AnchorPosition { get; set; }
}
