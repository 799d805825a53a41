using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Progress.Storage;

/// <summary>Makes injected <see cref="LoadDataCommand"/>s for a model.</summary>
public sealed class LoadDataCommandFactory : Factory<IPersistence, LoadDataCommand>
{
}
