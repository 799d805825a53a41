using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>A spot read from the file, with what its messages name: "[object sink]", its line, "point: 5,2.5".</summary>
internal readonly record struct PlacedSpot(string Context, int Line, string Where, Vector2 Cells);
