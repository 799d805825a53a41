using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>The gameplay camera: where it sits relative to the baby (metres) and its vertical field of view (degrees).</summary>
public sealed record FollowCameraDescription(Vector3 Offset, float FieldOfView);
