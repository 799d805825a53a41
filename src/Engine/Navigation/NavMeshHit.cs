using System.Numerics;

namespace TinyHavoc.Engine.Navigation;

/// <summary>The result of sampling the navigation mesh: the nearest allowed point and what is there.</summary>
public readonly record struct NavMeshHit(bool Hit, Vector3 Position, float Distance, int Mask);
