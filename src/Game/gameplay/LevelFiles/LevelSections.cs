/*
 * Sorts a file's sections by name for LevelFileParser and reports those that are unknown,
 * repeated, missing or too many. The constructor does the work: it files each section, then looks
 * for absent required names, then cuts the repeating kinds to their limits. Afterwards Single and
 * Many only look up what was kept, so a refused section looks absent to the parser.
 */
namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// The sections of one file sorted by name. Only the sections named here are known: most appear once and
/// carry no id; [object id] and [adult id] repeat, one per item.
/// </summary>
internal sealed class LevelSections
{
    /// <summary>
    /// Names are compared exactly, case included: [safezones] is unknown.
    /// </summary>
    public const string Level = "level";
    public const string Plan = "plan";
    public const string Rooms = "rooms";
    public const string Furniture = "furniture";
    public const string Object = "object";
    public const string Keys = "keys";
    public const string SafeZones = "safeZones";
    public const string Coins = "coins";
    public const string Bonuses = "bonuses";
    public const string Arrows = "arrows";
    public const string Adults = "adults";
    public const string Adult = "adult";
    public const string FollowCamera = "followCamera";
    public const string ClearShot = "clearShot";

    /// <summary>
    /// A name is known only if it stands in this table or in WithIds.
    /// </summary>
    private static readonly string[] Singles = { Level, Plan, Rooms, Furniture, Keys, SafeZones, Coins, Bonuses, Arrows, Adults, FollowCamera, ClearShot };
    private static readonly string[] WithIds = { Object, Adult };
    /// <summary>
    /// Checked against m_singles alone, so a name from WithIds would be reported missing even when
    /// present. The parser itself checks for at least one object.
    /// </summary>
    private static readonly string[] Required = { Level, Plan, Rooms, FollowCamera, ClearShot };

    private readonly Dictionary<string, LevelSection> m_singles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<LevelSection>> m_withIds = new(StringComparer.Ordinal);

    public LevelSections(IEnumerable<LevelSection> sections, LevelErrors errors)
    {
        foreach (var section in sections)
        {
            Sort(section, errors);
        }

        // A refused section counts as missing: [plan x] gives one error for the id and another for
        // the absent [plan].
        foreach (var name in Required.Where(name => !m_singles.ContainsKey(name)))
        {
            errors.Add(0, $"missing section [{name}]");
        }

        Limit(Object, LevelLimits.MaxObjects, errors);
        Limit(Adult, LevelLimits.MaxAdults, errors);
    }

    /// <summary>
    /// Null when the section was absent or refused.
    /// </summary>
    public LevelSection? Single(string name) => m_singles.GetValueOrDefault(name);

    /// <summary>
    /// Sections come in file order; a name without sections gives an empty list, not null.
    /// </summary>
    public IReadOnlyList<LevelSection> Many(string name) => m_withIds.TryGetValue(name, out var list) ? list : Array.Empty<LevelSection>();

    // The sections past the limit are refused unread.
    private void Limit(string name, int max, LevelErrors errors)
    {
        // With 130 objects and a limit of 128, the error points at the header of the 129th and the
        // last two are removed. It runs after the sorting, so the message gives the full count.
        if (m_withIds.TryGetValue(name, out var list) && list.Count > max)
        {
            errors.Add(list[max].Line, $"the file has {list.Count} [{name} id] sections, at most {max}");
            list.RemoveRange(max, list.Count - max);
        }
    }

    private void Sort(LevelSection section, LevelErrors errors)
    {
        if (Singles.Contains(section.Name))
        {
            if (section.Argument != null)
            {
                errors.Add(section.Line, $"{section.Title}: [{section.Name}] takes no id");
            }
            else if (!m_singles.TryAdd(section.Name, section))
            {
                // The first section stays and the lines of the repeat are never merged into it.
                errors.Add(section.Line, $"section {section.Title} is given twice (first on line {m_singles[section.Name].Line})");
            }

            return;
        }

        if (WithIds.Contains(section.Name))
        {
            if (section.Argument == null)
            {
                errors.Add(section.Line, $"[{section.Name}] needs an id: [{section.Name} some_id]");
                return;
            }

            if (!m_withIds.TryGetValue(section.Name, out var list))
            {
                m_withIds[section.Name] = list = new List<LevelSection>();
            }

            list.Add(section);
            return;
        }

        errors.Add(section.Line, $"unknown section {section.Title} (known: {string.Join(", ", Singles.Concat(WithIds).Select(name => $"[{name}]"))})");
    }
}
