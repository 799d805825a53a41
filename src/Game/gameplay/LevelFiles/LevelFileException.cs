/*
 * Carries the file name and the errors to the catcher, with a message that gives each error its
 * own indented line in the order of the list passed in.
 */
namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>A level file that was refused, with every problem found in it.</summary>
public sealed class LevelFileException : Exception
{
    public LevelFileException(string fileName, IReadOnlyList<LevelFileError> errors)
        : base(Compose(fileName, errors))
    {
        FileName = fileName;
        Errors = errors;
    }

    public string FileName { get; }

    public IReadOnlyList<LevelFileError> Errors { get; }

    /// <summary>
    /// Static because it runs for the base constructor, before the properties are set.
    /// </summary>
    private static string Compose(string fileName, IReadOnlyList<LevelFileError> errors)
    {
        var lines = errors.Select(error => "  " + error.Format(fileName));
        var count = errors.Count == 1 ? "1 error" : $"{errors.Count} errors";
        return $"Level file '{fileName}' is broken ({count}):{Environment.NewLine}{string.Join(Environment.NewLine, lines)}";
    }
}
