using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Progress.Storage;

/// <summary>Makes injected <see cref="SaveDataCommand"/>s for a model.</summary>
public sealed class SaveDataCommandFactory : Factory<IPersistence, SaveDataCommand>
{
}
