namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>One cell of a floor plan; <see cref="RoomId"/> is set on room floor only.</summary>
public readonly record struct PlanCell(CellKind Kind, string? RoomId = null)
{
    public bool IsFloor => Kind is CellKind.Floor or CellKind.Doorway;

    public bool IsWall => Kind is CellKind.Wall or CellKind.SeeThroughWall;
}
