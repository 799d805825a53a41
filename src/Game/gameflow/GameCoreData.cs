namespace TinyHavoc.Game.Gameflow;

/// <summary>The game core's stored record; it holds nothing yet, but its key is kept for the saves that have one.</summary>
public sealed class GameCoreData
{
}
