namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>What one cell of a floor plan holds.</summary>
public enum CellKind
{
    /// <summary>Outside the house: no floor, no wall.</summary>
    Outside = 0,

    /// <summary>Floor of a room.</summary>
    Floor = 1,

    /// <summary>Floor of a doorway between rooms.</summary>
    Doorway = 2,

    /// <summary>A wall that always stays opaque.</summary>
    Wall = 3,

    /// <summary>A wall that turns see-through while it hides the baby from the camera.</summary>
    SeeThroughWall = 4,
}
