namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Collects the problems of one file so that all of them are reported at once.</summary>
internal sealed class LevelErrors
{
    private readonly List<LevelFileError> m_errors = new();

    public bool Any => m_errors.Count > 0;

    public int Count => m_errors.Count;

    public IReadOnlyList<LevelFileError> All => m_errors;

    public void Add(int line, string message) => m_errors.Add(new LevelFileError(line, message));
}
