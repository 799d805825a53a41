using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.Coins;

/// <summary>Turns its object about the vertical by the world's clock, from the turn it had when it started: a coin showing its faces in turn.</summary>
public sealed class Spinning : Behaviour
{
    private Quaternion m_home = Quaternion.Identity;

    /// <summary>Degrees a second.</summary>
    public float DegreesPerSecond { get; set; } = 180f;

    protected override void Start() => m_home = Transform.LocalRotation;

    protected override void Update()
    {
        var degrees = (float)(World.Time.Time * DegreesPerSecond % 360d);
        Transform.LocalRotation = Rotation.Euler(0f, degrees, 0f) * m_home;
    }
}
