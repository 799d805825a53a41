using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>
/// How one type of object of mischief looks: primitives in the object's own space (origin on the floor
/// or furniture top at the middle of its footprint, front towards +Z), with the named parts its reactions
/// act on, and the solid body that blocks walking when it has one.
/// </summary>
public interface IMischeafShape
{
    MischeafType Type { get; }

    void Build(ModelKit kit);
}
