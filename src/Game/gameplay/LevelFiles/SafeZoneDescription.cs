using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>A safe zone: a floor rectangle around <see cref="Position"/>, <see cref="Size"/> metres wide (X) and deep (Y = Z of the world).</summary>
public sealed record SafeZoneDescription(string Id, Vector3 Position, Vector2 Size);
