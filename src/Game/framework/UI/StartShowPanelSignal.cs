namespace TinyHavoc.Game.Framework.UI;

/// <summary>The manager has started a show command for a key.</summary>
public sealed record StartShowPanelSignal(string PanelId);
