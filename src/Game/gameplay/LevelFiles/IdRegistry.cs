namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Ids are unique across a whole level, so every reference and message names one thing.</summary>
internal sealed class IdRegistry
{
    private readonly Dictionary<string, (int Line, string Where)> m_claimed = new(StringComparer.Ordinal);

    public void Claim(string id, int line, string where, LevelErrors errors)
    {
        if (m_claimed.TryGetValue(id, out var first))
        {
            errors.Add(line, $"{where} id '{id}' is already used by {first.Where} on line {first.Line}");
            return;
        }

        m_claimed.Add(id, (line, where));
    }
}
