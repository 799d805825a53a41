using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>One colour key of a gradient; <see cref="Time"/> runs from 0 to 1 and the key's alpha is the colour's.</summary>
public readonly record struct GradientKey(float Time, Color Color);
