namespace TinyHavoc.Engine.Core;

/// <summary>
/// Told by a <see cref="Transform"/> when its world placement goes out of date: it, or something above it,
/// moved, turned, scaled or changed parent after the placement was last read. It is told once until the
/// placement is read again, so a listener that reads it back hears of every later change.
/// </summary>
internal interface IPlacementListener
{
    void PlacementChanged();
}
