namespace TinyHavoc.Game.Framework.Modules;

/// <summary>The registry's record of one module context: its module, and its view and UI when it has them.</summary>
public sealed record Container(Module Module, ModuleViewBase? View, DependedUiBase? Ui);
