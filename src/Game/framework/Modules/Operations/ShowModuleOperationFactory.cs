using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Makes injected <see cref="ShowModuleOperation"/>s from a module name and arguments.</summary>
public sealed class ShowModuleOperationFactory : Factory<string, AbstractArgs?, ShowModuleOperation>
{
}
