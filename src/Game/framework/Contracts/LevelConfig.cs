using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>Base of level configuration assets; each level's own configuration derives from it.</summary>
public class LevelConfig : ConfigAsset
{
}
