using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Base of the popups: a typed panel over their data.</summary>
public abstract class UIMessageBoard<T> : UiPanel<T> where T : UIPanelData
{
}
