namespace TinyHavoc.Game.Framework.UI;

/// <summary>A panel has started its show animation.</summary>
public sealed record ShowPanelSignal(UIPanel Panel);
