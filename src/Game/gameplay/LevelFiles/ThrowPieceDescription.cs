using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>One template of the small objects a throwing object throws: a primitive of <see cref="Size"/> metres.</summary>
public sealed record ThrowPieceDescription(PrimitiveShape Shape, float Size, Color Color);
