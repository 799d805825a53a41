using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Makes injected <see cref="HideModuleOperation"/>s for a module.</summary>
public sealed class HideModuleOperationFactory : Factory<Module?, HideModuleOperation>
{
}
