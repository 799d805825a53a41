using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Baby;

/// <summary>A level reduced to its list of objects.</summary>
internal sealed class FakeLevel : ILevelInfo
{
    public List<MischeafObject> Objects { get; } = new();

    public IReadOnlyList<MischeafObject> MischeafObjects => Objects;
}
