using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Makes injected <see cref="ShowPanelCommand"/>s.</summary>
public sealed class ShowPanelCommandFactory : Factory<string, Camera?, UIPanelData?, DiContainer, bool, ShowPanelCommand>
{
}
