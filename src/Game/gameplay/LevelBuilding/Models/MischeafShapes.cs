/*
 * Finds the shape that models a type of object, keyed by the Type each shape reports; one instance
 * serves all objects of its type.
 */
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>The look of every type of object of mischief.</summary>
public static class MischeafShapes
{
    /// <summary>
    /// Two shapes reporting the same Type would make ToDictionary throw when this class is first
    /// used.
    /// </summary>
    private static readonly Dictionary<MischeafType, IMischeafShape> Shapes = new IMischeafShape[]
    {
        new WasherShape(), new SinkShape(), new RestroomShape(), new TvShape(), new TowelsShape(), new TropheysShape(),
        new FlowerShape(), new TreeShape(), new PieShape(), new StoveShape(), new FridgeShape(),
    }.ToDictionary(shape => shape.Type);

    public static IMischeafShape For(MischeafType type) =>
        Shapes.TryGetValue(type, out var shape) ? shape : throw new InvalidOperationException($"No model is made for objects of type {type}.");
}
