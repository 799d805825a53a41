using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Autoplay;

/// <summary>An object to break, the key it needs, or a coin or bonus to pick up on the way.</summary>
internal readonly record struct RouteStop(MischeafObject? Target, MischeafKey? Key, Behaviour? Pickup = null)
{
    public Vector3 Position => Target?.Transform.Position ?? Key?.Transform.Position ?? Pickup!.Transform.Position;

    public bool IsReached => Target?.IsPlayerNear ?? Key?.IsPickedUp ?? IsPickedUp;

    /// <summary>A pick-up is gone from the house once taken.</summary>
    public bool IsPickedUp => Pickup != null && (Pickup.IsDestroyed || !Pickup.GameObject.ActiveInHierarchy);

    /// <summary>Seconds the baby stands at the stop: an object's breaking time; a key or a pick-up is taken at once.</summary>
    public float WorkDuration => Target?.InteractDuration ?? 0f;

    /// <summary>Seconds of breaking still to go.</summary>
    public float WorkLeft => Target != null ? (1f - Target.ReactiveBreakNormalProgress.CurrentValue) * Target.InteractDuration : 0f;

    /// <summary>How far the noise of a finished break spreads; a key or a pick-up makes none.</summary>
    public float NoiseRadius => Target?.AdultDetectRadius ?? 0f;
}
