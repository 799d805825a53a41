using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Commands;

/// <summary>Makes injected <see cref="ParallelCommand"/>s for <see cref="CustomMacroCommandsFactory"/>.</summary>
public sealed class ParallelCommandFactory : Factory<ParallelCommand>
{
}
