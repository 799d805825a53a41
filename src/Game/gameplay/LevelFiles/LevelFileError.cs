namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>One problem of a level file; <see cref="Line"/> is 1-based, 0 when the problem has no line.</summary>
public sealed record LevelFileError(int Line, string Message)
{
    public string Format(string fileName) => Line > 0 ? $"{fileName}:{Line}: {Message}" : $"{fileName}: {Message}";
}
