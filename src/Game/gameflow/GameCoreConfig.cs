using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Gameflow.Levels;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The game core's configuration. For now it holds only where the level assets are found, which the level
/// loaders read; the game flow adds the rest of its settings here.
/// </summary>
public sealed class GameCoreConfig : ConfigAsset
{
    public LevelsConfigAddressable LevelsConfigAddressable { get; set; } = new();
}
