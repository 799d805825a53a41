namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>One cell of a <see cref="ZoneCellWindow"/>: hidden, a level number, or "..." in place of that number.</summary>
public readonly record struct ZoneCellSlot(bool Shown, int Number, bool IsDots);
