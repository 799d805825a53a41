namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>One meaningful line of a level file, comment stripped and trimmed.</summary>
internal readonly record struct LevelLine(int Number, string Text);
