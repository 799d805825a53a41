using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Makes injected <see cref="HidePanelCommand"/>s.</summary>
public sealed class HidePanelCommandFactory : Factory<UIPanel, bool, HidePanelCommand>
{
}
