namespace TinyHavoc.Game.Framework.UI;

/// <summary>A panel has started its hide animation.</summary>
public sealed record HidePanelSignal(UIPanel Panel);
