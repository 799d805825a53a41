using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>The animator parameters a flying object's controller has: see <see cref="FlyItemToUI"/>.</summary>
public static class FlyItemAnimatorKeys
{
    /// <summary>Trigger that plays the appearance.</summary>
    public static readonly int ShowItem = Animator.StringToHash("show_item");

    /// <summary>Float the controller reports: the appearance clip's length in seconds at speed 1.</summary>
    public static readonly int AppearanceAnimDuration = Animator.StringToHash("appearance_anim_duration");

    /// <summary>Float set before the trigger so that the appearance lasts as long as asked.</summary>
    public static readonly int AppearanceAnimSpeed = Animator.StringToHash("appearance_anim_speed");
}
