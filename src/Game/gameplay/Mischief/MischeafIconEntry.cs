using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>The pictures of one type of object: the object itself and its key, as sprite names of the world's atlas.</summary>
public sealed class MischeafIconEntry
{
    public string? MischeafIcon;

    public string? KeyIcon;

    public MischeafType MischeafType = MischeafType.Flower;
}
