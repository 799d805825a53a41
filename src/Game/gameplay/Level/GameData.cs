namespace TinyHavoc.Game.Gameplay.Level;

/// <summary>The stored record of <see cref="GameDataModel"/>: empty, since a level run is never kept between launches.</summary>
public sealed class GameData
{
}
