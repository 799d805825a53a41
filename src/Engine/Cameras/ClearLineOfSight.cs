using System.Numerics;

namespace TinyHavoc.Engine.Cameras;

/// <summary>The line of sight of a world without obstacles: every view is clear.</summary>
public sealed class ClearLineOfSight : ILineOfSight
{
    public static readonly ClearLineOfSight Instance = new();

    private ClearLineOfSight()
    {
    }

    public bool IsClear(Vector3 from, Vector3 to) => true;
}
