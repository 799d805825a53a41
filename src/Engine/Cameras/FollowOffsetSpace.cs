namespace TinyHavoc.Engine.Cameras;

/// <summary>How a virtual camera reads its follow offset.</summary>
public enum FollowOffsetSpace
{
    /// <summary>The offset is along the world axes, whatever way the target faces.</summary>
    World = 0,

    /// <summary>The offset turns with the target (a camera that stays behind it).</summary>
    TargetLocal = 1,
}
