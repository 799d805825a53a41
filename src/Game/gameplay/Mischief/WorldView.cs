using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>A small board floating in the house that keeps its up direction on the game camera's up.</summary>
public abstract class WorldView : Behaviour
{
    private const float ParallelDot = 0.999999f;

    [Inject]
    private Camera m_gameCamera = null!;

    [Inject]
    private ViewConfig m_config = null!;

    /// <summary>Show and hide timing of the view's elements.</summary>
    protected ViewConfig Config => m_config;

    protected TweenManager Tweens => TweenManager.Of(World);

    protected override void LateUpdate() => Transform.WorldRotation = FromToRotation(VectorMath.Up, m_gameCamera.Transform.Up);

    /// <summary>The shortest turn that carries direction <paramref name="from"/> onto <paramref name="to"/> (both unit length).</summary>
    internal static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot >= ParallelDot)
        {
            return Quaternion.Identity;
        }

        if (dot <= -ParallelDot)
        {
            return Quaternion.CreateFromAxisAngle(VectorMath.Forward, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(dot));
    }
}
