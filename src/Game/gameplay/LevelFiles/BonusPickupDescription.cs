using System.Numerics;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>A bonus lying on the floor; the baby that walks into it gets <see cref="BonusType"/>.</summary>
public sealed record BonusPickupDescription(string Id, EBonusType BonusType, Vector3 Position);
