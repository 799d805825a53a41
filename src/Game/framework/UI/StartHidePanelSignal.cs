namespace TinyHavoc.Game.Framework.UI;

/// <summary>The manager has started a hide command for a key.</summary>
public sealed record StartHidePanelSignal(string PanelId, HidePanelCommand Command);
