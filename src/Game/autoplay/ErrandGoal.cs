using System.Numerics;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// A stop the planner may choose to go to: the floor box the baby must stand in to reach it, the seconds of
/// work there, the noise the work ends with, and whether the baby must get away afterwards (not after the
/// level's last object: its break ends the level).
/// </summary>
internal readonly record struct ErrandGoal(int Stop, Vector3 Min, Vector3 Max, Vector3 Position, float WorkSeconds, float NoiseRadius, bool MustGetAway);
