/*
 * Turns the text of one level file into a LevelDescription, or throws with the problems it has
 * gathered. Load checks the size on disk and hands the text to Parse, which sorts it into sections
 * and passes each to its reader. The readers share one LevelErrors and one IdRegistry, so reading
 * goes on past a mistake and ids are compared across sections. Order matters: rooms come before
 * the plan, the plan before the furniture, and both before whatever is placed on the floor. The
 * reachability check comes last, and a description is returned only if no error was added.
 */
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// Reads level files (see content/levels/README.md for the format). A file with problems, or past the
/// <see cref="LevelLimits"/>, is refused with a <see cref="LevelFileException"/> listing all of them, each with
/// the file, the line and what is wrong.
/// </summary>
public static class LevelFileParser
{
    public const string Extension = ".level";

    public static LevelDescription Load(string path)
    {
        var fileName = Path.GetFileName(path);
        // The length comes from the file's metadata, so an oversized file is refused before its
        // text is read. A file that does not exist throws FileNotFoundException here, not a
        // LevelFileException.
        var size = new FileInfo(path).Length;
        if (size > LevelLimits.MaxFileSize)
        {
            throw TooLarge(fileName, $"the file is {size} bytes, at most {LevelLimits.MaxFileSize}");
        }

        return Parse(fileName, File.ReadAllText(path));
    }

    /// <param name="fileName">Names the file in messages; without its extension it is the level's id.</param>
    public static LevelDescription Parse(string fileName, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > LevelLimits.MaxFileSize)
        {
            throw TooLarge(fileName, $"the text is {text.Length} characters, at most {LevelLimits.MaxFileSize}");
        }

        var errors = new LevelErrors();
        var sections = new LevelSections(LevelTextReader.Read(text.Replace("\r\n", "\n"), errors), errors);
        var ids = new IdRegistry();

        var rooms = Table(sections, LevelSections.Rooms, section => RoomTableReader.Read(section, ids, errors), new List<RoomDescription>());
        var planSection = sections.Single(LevelSections.Plan);
        var plan = planSection == null ? null : PlanReader.Read(planSection, rooms, errors);
        // No furniture exists yet, so the pieces are placed against the plan and an empty list.
        // The placement for the later readers is built only once the finished list is there.
        var furniture = Table(sections, LevelSections.Furniture, section => FurnitureReader.Read(section, new Placement(plan, []), ids, errors), new List<FurnitureDescription>());
        var placement = new Placement(plan, furniture);

        var objects = new List<(MischeafObjectDescription Item, int Line)>();
        foreach (var section in sections.Many(LevelSections.Object))
        {
            // The header's line is kept beside each object because the description does not carry
            // it and KeyLockCheck takes both.
            objects.Add((MischeafObjectReader.Read(Claim(section, ids, errors), Fields(section, errors), placement), section.Line));
        }

        if (objects.Count == 0)
        {
            errors.Add(0, "the level has no [object id] section: nothing to break");
        }

        var keys = Table(sections, LevelSections.Keys, section => KeyReader.Read(section, placement, ids, errors), new List<(KeyDescription Item, int Line)>());
        KeyLockCheck.Run(objects, keys, errors);
        // ToList runs the readers here, once. Left lazy, they would claim ids and add errors only
        // when the sequence is walked, possibly after the error check or a second time.
        var adults = sections.Many(LevelSections.Adult).Select(section => AdultReader.Read(Claim(section, ids, errors), Fields(section, errors), placement)).ToList();
        var header = Fields(sections.Single(LevelSections.Level), errors);
        var name = header.Required("name", LevelValues.Name);
        var spawn = placement.Reachable(header, "spawn");

        // The initialisers run from top to bottom and some still read sections and add errors, so
        // errors must not be judged before this ends. Plan is null when [plan] is absent;
        // LevelSections has then already added an error, and the description is dropped.
        var description = new LevelDescription
        {
            Id = Path.GetFileNameWithoutExtension(fileName),
            Name = name,
            Plan = plan!,
            Rooms = rooms,
            DoorwayColor = ReadDoorwayColor(header, plan),
            Furniture = furniture,
            MischeafObjects = objects.Select(entry => entry.Item).ToList(),
            Keys = keys.Select(entry => entry.Item).ToList(),
            SafeZones = Table(sections, LevelSections.SafeZones, section => SafeZoneReader.Read(section, placement, ids, errors), new List<SafeZoneDescription>()),
            Coins = Table(sections, LevelSections.Coins, section => CoinReader.Read(section, placement, ids, errors), new List<CoinDescription>()),
            BonusPickups = Table(sections, LevelSections.Bonuses, section => BonusPickupReader.Read(section, placement, ids, errors), new List<BonusPickupDescription>()),
            Arrows = Table(sections, LevelSections.Arrows, section => ArrowReader.Read(section, placement, objects.Select(entry => entry.Item).ToList(), ids, errors), new List<ArrowDescription>()),
            AdultSettings = AdultSettingsReader.Read(Fields(sections.Single(LevelSections.Adults), errors)),
            Adults = adults,
            SpawnPoint = spawn ?? default,
            FollowCamera = CameraReader.ReadFollow(Fields(sections.Single(LevelSections.FollowCamera), errors)),
            ClearShot = Table(sections, LevelSections.ClearShot, section => CameraReader.ReadClearShot(section, plan, ids, errors), new List<ClearShotCameraDescription>()),
            BgGradient = GradientReader.Read(header, "background"),
        };
        // Must follow the last read of the header, which is the background gradient in the
        // initialiser above.
        header.ReportUnknownKeys();
        // Without a plan or a spawn there is nothing to walk from. The spots are taken from the
        // same placement that the readers above used, so this has to come after them.
        if (plan != null && spawn != null)
        {
            FloorReach.Run(plan, planSection!.Lines, furniture, spawn.Value, placement.ReachableSpots, errors);
        }

        if (errors.Any)
        {
            // The sort is stable: problems without a line (0) come first, and those on one line
            // keep the order in which they were found.
            throw new LevelFileException(fileName, errors.All.OrderBy(error => error.Line).ToList());
        }

        return description;
    }

    private static LevelFileException TooLarge(string fileName, string message) => new(fileName, [new LevelFileError(0, message)]);

    /// <summary>
    /// An absent section gives back the very list passed as empty, without an error; LevelSections
    /// has already reported the required ones.
    /// </summary>
    private static T Table<T>(LevelSections sections, string name, Func<LevelSection, T> read, T empty)
    {
        var section = sections.Single(name);
        return section == null ? empty : read(section);
    }

    // A section that is missing reads as empty: its required keys are reported once the section itself is.
    private static FieldSet Fields(LevelSection? section, LevelErrors errors) =>
        section == null ? FieldSet.FromSection(new LevelSection(string.Empty, null, 0), new LevelErrors()) : FieldSet.FromSection(section, errors);

    /// <summary>
    /// Argument is set because LevelSections refuses [object] and [adult] without an id. A
    /// malformed id is still claimed and returned so that the rest of the section gets checked: two
    /// [object Lamp] sections give two errors for the form and one for the repeat.
    /// </summary>
    private static string Claim(LevelSection section, IdRegistry ids, LevelErrors errors)
    {
        var id = section.Argument!;
        if (!LevelValues.Identifier.TryRead(id, out _))
        {
            errors.Add(section.Line, $"{section.Title}: '{id}' is not {LevelValues.Identifier.Expected}");
        }

        ids.Claim(id, section.Line, section.Title, errors);
        return id;
    }

    private static Color? ReadDoorwayColor(FieldSet header, LevelPlan? plan)
    {
        const string key = "doorwayFloor";
        // With doorways the colour is required; without them it is read only if the key is given,
        // so a bad colour is still reported. With neither, the result is null.
        return plan?.Any(CellKind.Doorway) == true || header.Has(key) ? header.Required(key, LevelValues.Colour) : null;
    }
}
