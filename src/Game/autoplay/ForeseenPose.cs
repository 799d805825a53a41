using System.Numerics;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Where an adult's eye is foreseen at a moment ahead and which way it looks: its cone points at
/// <see cref="Yaw"/>, turned up to <see cref="Spread"/> degrees either way (180: it may face anywhere).
/// </summary>
internal readonly record struct ForeseenPose(Vector3 Eye, float Yaw, float Spread);
