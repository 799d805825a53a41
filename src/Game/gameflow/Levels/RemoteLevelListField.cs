using TinyHavoc.Engine.Reactive;
using ShippedLevels = TinyHavoc.Game.Gameplay.LevelBuilding.LevelLoader;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>
/// The remote level list: a JSON array of level records, which is outside input. It parses only when the list
/// is not empty, every record has a level id of letters, digits and '_' and at least one sub-level, and every
/// sub-level names a shipped level; anything else (a path, "..", an unknown id) fails the whole list, so the
/// remote mapping keeps the list it had. The reason is logged, once, in the log of the world running on the thread.
/// </summary>
public sealed class RemoteLevelListField : RemoteField
{
    private readonly RemoteJSONField m_json;
    private readonly Func<IReadOnlyCollection<string>> m_shippedIds;

    public RemoteLevelListField(string name)
        : this(name, () => ShippedLevels.ShippedIds())
    {
    }

    /// <param name="shippedIds">The ids of the levels the build ships, read when a text is parsed.</param>
    public RemoteLevelListField(string name, Func<IReadOnlyCollection<string>> shippedIds)
        : base(name)
    {
        m_json = new RemoteJSONField(name, typeof(List<LevelsConfig.LevelConfig>));
        m_shippedIds = shippedIds ?? throw new ArgumentNullException(nameof(shippedIds));
    }

    public override bool TryParse(string? text, out object? value)
    {
        value = null;
        if (!m_json.TryParse(text, out var parsed))
        {
            return false;
        }

        if (Refusal((List<LevelsConfig.LevelConfig>)parsed!) is { } refusal)
        {
            WorldProviders.Current?.Log.Warning($"LevelsConfig: the remote \"{Name}\" is refused: {refusal}.");
            return false;
        }

        value = parsed;
        return true;
    }

    /// <summary>Why <paramref name="levels"/> cannot be played, or null when it can.</summary>
    public string? Refusal(IReadOnlyList<LevelsConfig.LevelConfig?> levels)
    {
        if (levels.Count == 0)
        {
            return "the list is empty";
        }

        var shipped = m_shippedIds();
        foreach (var level in levels)
        {
            if (level == null || !IsPlainId(level.LevelId))
            {
                return $"'{level?.LevelId}' is not a level id";
            }

            if (level.SubLevels is not { Count: > 0 })
            {
                return $"'{level.LevelId}' has no sub-levels";
            }

            foreach (var id in level.SubLevels)
            {
                if (!IsPlainId(id) || !shipped.Contains(id))
                {
                    return $"'{id}' of '{level.LevelId}' is not a shipped level";
                }
            }
        }

        return null;
    }

    private static bool IsPlainId(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return false;
        }

        foreach (var c in id)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
            {
                return false;
            }
        }

        return true;
    }
}
