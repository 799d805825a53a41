using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Makes injected <see cref="UpdatePanelCommand"/>s.</summary>
public sealed class UpdatePanelCommandFactory : Factory<UIPanel, UIPanelData?, UpdatePanelCommand>
{
}
