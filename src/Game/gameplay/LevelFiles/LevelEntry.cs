namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>One "key = value" line, or one "key=value" word of an item line.</summary>
internal readonly record struct LevelEntry(int Line, string Key, string Value);
