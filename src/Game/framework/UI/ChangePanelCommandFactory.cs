using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Makes injected <see cref="ChangePanelCommand"/>s.</summary>
public sealed class ChangePanelCommandFactory : Factory<UIPanel, string, UIPanelData?, DiContainer, bool, ChangePanelCommand>
{
}
