using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>A hint for the player standing on the floor: an arrow at <see cref="Position"/> pointing along <see cref="Yaw"/>, degrees as for furniture.</summary>
public sealed record ArrowDescription(string Id, Vector3 Position, float Yaw);
