using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Makes injected <see cref="UnloadPanelCommand"/>s.</summary>
public sealed class UnloadPanelCommandFactory : Factory<UIPanel, UnloadPanelCommand>
{
}
