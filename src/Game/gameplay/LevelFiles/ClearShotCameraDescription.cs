using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>One camera of the end-of-level clear-shot group; it looks at the baby from <see cref="Position"/> (metres).</summary>
public sealed record ClearShotCameraDescription(string Id, Vector3 Position, float FieldOfView);
