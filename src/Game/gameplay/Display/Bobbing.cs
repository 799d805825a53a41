using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Gameplay.Display;

/// <summary>Moves its object up and down about where it stood when it started, by the world's clock: a hint that it is there to be noticed.</summary>
public sealed class Bobbing : Behaviour
{
    private Vector3 m_home;

    /// <summary>Metres above and below home.</summary>
    public float Amplitude { get; set; } = 0.1f;

    /// <summary>Seconds of one full rise and fall.</summary>
    public float Period { get; set; } = 1.2f;

    /// <summary>Seconds ahead in the rise and fall, so things bobbing side by side need not keep step.</summary>
    public float Phase { get; set; }

    protected override void Start() => m_home = Transform.LocalPosition;

    protected override void Update()
    {
        var phase = (float)((World.Time.Time + Phase) * (2d * Math.PI) / Period);
        Transform.LocalPosition = m_home + new Vector3(0f, Amplitude * MathF.Sin(phase), 0f);
    }
}
