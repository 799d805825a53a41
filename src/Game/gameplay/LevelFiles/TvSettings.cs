using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>The screen cycle of a TV object: at least one colour.</summary>
public sealed record TvSettings(IReadOnlyList<Color> Colors, float ChangeDuration);
