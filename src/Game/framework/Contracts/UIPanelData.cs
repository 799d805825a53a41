namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>Base of the data handed to a panel or to one of its widgets.</summary>
public class UIPanelData
{
}
