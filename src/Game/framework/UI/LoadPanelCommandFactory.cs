using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Makes injected <see cref="LoadPanelCommand"/>s.</summary>
public sealed class LoadPanelCommandFactory : Factory<string, LoadPanelCommand>
{
}
