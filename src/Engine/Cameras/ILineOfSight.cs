using System.Numerics;

namespace TinyHavoc.Engine.Cameras;

/// <summary>Answers whether nothing blocks the view between two points; physics provides the real one.</summary>
public interface ILineOfSight
{
    bool IsClear(Vector3 from, Vector3 to);
}
