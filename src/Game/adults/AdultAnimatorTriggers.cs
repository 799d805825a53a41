using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Game.Adults;

/// <summary>The adults' animator triggers: the names the controller declares and their ids, hashed once.</summary>
public static class AdultAnimatorTriggers
{
    public const string OnFixName = "OnFix";
    public const string OnLookName = "OnLook";
    public const string OnWalkName = "OnWalk";
    public const string OnShockName = "OnShock";
    public const string OnDetectedName = "OnDetected";
    public const string OnMischeafName = "OnMischeaf";
    public const string OnDetectedWaitName = "OnDetectedWait";
    public const string OnDistressName = "OnDistress";

    /// <summary>The adult starts repairing an object.</summary>
    public static readonly int OnFix = Animator.StringToHash(OnFixName);

    /// <summary>The adult stands and looks around, or stops to look at a broken object.</summary>
    public static readonly int OnLook = Animator.StringToHash(OnLookName);

    /// <summary>The adult starts or resumes walking.</summary>
    public static readonly int OnWalk = Animator.StringToHash(OnWalkName);

    /// <summary>The adult reaches the baby, caught or with the level won.</summary>
    public static readonly int OnShock = Animator.StringToHash(OnShockName);

    /// <summary>The adult, having caught the baby, turns to it and scolds.</summary>
    public static readonly int OnDetected = Animator.StringToHash(OnDetectedName);

    /// <summary>The adult plays the animation of a mischief point.</summary>
    public static readonly int OnMischeaf = Animator.StringToHash(OnMischeafName);

    /// <summary>The adult has noticed the devil baby and waits, suspicious.</summary>
    public static readonly int OnDetectedWait = Animator.StringToHash(OnDetectedWaitName);

    /// <summary>The adult reaches an object it heard break.</summary>
    public static readonly int OnDistress = Animator.StringToHash(OnDistressName);
}
