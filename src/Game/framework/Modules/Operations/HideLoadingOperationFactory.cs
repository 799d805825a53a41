using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Makes injected <see cref="HideLoadingOperation"/>s.</summary>
public sealed class HideLoadingOperationFactory : Factory<HideLoadingOperation>
{
}
