using System.Numerics;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Autoplay;

/// <summary>An object to break, or the key it needs.</summary>
internal readonly record struct RouteStop(MischeafObject? Target, MischeafKey? Key)
{
    public Vector3 Position => Target?.Transform.Position ?? Key!.Transform.Position;

    public bool IsReached => Target?.IsPlayerNear ?? Key!.IsPickedUp;

    /// <summary>Seconds the baby stands at the stop: an object's breaking time; a key is taken at once.</summary>
    public float WorkDuration => Target?.InteractDuration ?? 0f;

    /// <summary>Seconds of breaking still to go.</summary>
    public float WorkLeft => Target != null ? (1f - Target.ReactiveBreakNormalProgress.CurrentValue) * Target.InteractDuration : 0f;

    /// <summary>How far the noise of a finished break spreads; a key makes none.</summary>
    public float NoiseRadius => Target?.AdultDetectRadius ?? 0f;
}
