using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// One receiver of an object's <c>BreakFinishEvent</c> or <c>OnTryFixEvent</c>: acts on the named part of
/// the object's model. <see cref="Color"/> is set for <see cref="MischiefReactionKind.SetMaterial"/> only.
/// </summary>
public sealed record MischiefReaction(MischiefReactionKind Kind, string Part, Color? Color = null);
