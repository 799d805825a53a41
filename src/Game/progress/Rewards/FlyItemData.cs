using System.Numerics;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>
/// One payout to fly: the amount, where the sprites start and land (points in canvas units, origin at the
/// canvas's lower-left corner; z is carried along unchanged) and the pool they come from.
/// </summary>
public readonly record struct FlyItemData(double ItemsCount, Vector3 TargetPosition, Vector3 StartPosition, FlyItemPool Pool);
