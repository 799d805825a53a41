namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>A "[name]" or "[name id]" header and the lines under it.</summary>
internal sealed class LevelSection
{
    public LevelSection(string name, string? argument, int line)
    {
        Name = name;
        Argument = argument;
        Line = line;
    }

    public string Name { get; }

    public string? Argument { get; }

    /// <summary>Line of the header.</summary>
    public int Line { get; }

    public List<LevelLine> Lines { get; } = new();

    public string Title => Argument == null ? $"[{Name}]" : $"[{Name} {Argument}]";
}
