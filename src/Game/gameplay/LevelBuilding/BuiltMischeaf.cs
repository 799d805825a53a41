using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>An object of mischief as built: its root, its model with the named parts its reactions act on, its repair spots and its component.</summary>
public sealed record BuiltMischeaf
{
    public required MischeafObjectDescription Description { get; init; }

    /// <summary>Stands where the object stands, turned by its yaw, on the "Mischief" layer.</summary>
    public required GameObject Root { get; init; }

    /// <summary>The visible model under the root; carries the solid body when the object has one.</summary>
    public required GameObject Model { get; init; }

    /// <summary>Shown while the object is available to break (it holds the ring on the floor); off until the level sets the object up.</summary>
    public required GameObject ActiveGroup { get; init; }

    public required IReadOnlyDictionary<string, GameObject> Parts { get; init; }

    /// <summary>One per repair spot of the description, in its order, on the floor and turned by the spot's yaw.</summary>
    public required IReadOnlyList<MischeafPoint> RepairPoints { get; init; }

    /// <summary>On the root: the file's reactions, wired to the parts they name.</summary>
    public MischiefStates States { get; init; } = null!;

    /// <summary>On the root: the object's gameplay component, a <see cref="TVMischeafObject"/> or a <see cref="ThrowMischeafObject"/> by its settings.</summary>
    public MischeafObject Object { get; init; } = null!;
}
