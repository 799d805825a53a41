using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>A coin lying on the floor, worth <see cref="Value"/> coins to the baby that walks into it.</summary>
public sealed record CoinDescription(string Id, Vector3 Position, int Value);
