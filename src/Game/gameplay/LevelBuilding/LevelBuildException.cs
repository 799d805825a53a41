namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>A level that parsed but could not be built: the message names the file, the section and what is wrong.</summary>
public sealed class LevelBuildException : Exception
{
    public LevelBuildException(string fileName, string where, string problem)
        : base($"Level file '{fileName}' cannot be built: {where}: {problem}")
    {
        FileName = fileName;
        Where = where;
    }

    public LevelBuildException(string fileName, Exception inner)
        : base($"Level file '{fileName}' cannot be built: {inner.Message}", inner)
    {
        FileName = fileName;
        Where = string.Empty;
    }

    public string FileName { get; }

    /// <summary>The section or item at fault, such as "[object sink] breakFinishEvent"; empty when the fault has no place in the file.</summary>
    public string Where { get; }
}
