using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The game core's data model. The game core's installer binds it; the flow states read
/// <see cref="LastSessionData"/>: the level start clears it, the level-end states fill and fire it for the
/// result screen. The record is one object for the whole run, so whoever holds it sees every level's outcome.
/// </summary>
[StoredTypeName("Tavro.GameCore.Main.DataModel")]
public sealed class GameCoreDataModel : DataModel<GameCoreData>
{
    /// <summary>The record of the level just played; not stored.</summary>
    public SessionArgs LastSessionData { get; } = new();
}
