using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Commands;

/// <summary>Makes injected <see cref="SequenceCommand"/>s for <see cref="CustomMacroCommandsFactory"/>.</summary>
public sealed class SequenceCommandFactory : Factory<SequenceCommand>
{
}
