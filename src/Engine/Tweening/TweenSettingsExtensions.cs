namespace TinyHavoc.Engine.Tweening;

/// <summary>Chainable settings and callbacks of tweens and sequences; each returns the tween it was given.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.CustomEase = null;
        return tween;
    }

    /// <summary>A curve of its own from progress in [0, 1] to eased progress; it should give 0 at 0 and 1 at 1.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.CustomEase = curve ?? throw new ArgumentNullException(nameof(curve));
        return tween;
    }

    /// <summary>Seconds to wait before the first loop; later loops follow without a delay.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds >= 0f && float.IsFinite(seconds)
            ? seconds
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be zero or more seconds.");
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 forever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Tags the tween with who started it; a tween nested in a sequence goes with the sequence's owner.</summary>
    public static T SetOwner<T>(this T tween, object? owner) where T : Tween
    {
        tween.Owner = owner;
        return tween;
    }

    /// <summary>Makes the end value an offset from the value the tween starts with.</summary>
    public static T SetRelative<T>(this T tween, bool isRelative = true) where T : Tween
    {
        tween.IsRelative = isRelative;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>With <paramref name="isIndependentUpdate"/> the tween follows real time, ignoring the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool isIndependentUpdate) where T : Tween
    {
        tween.IsUnscaled = isIndependentUpdate;
        return tween;
    }

    public static T SetUnscaled<T>(this T tween, bool isUnscaled = true) where T : Tween
    {
        tween.IsUnscaled = isUnscaled;
        return tween;
    }

    /// <summary>Runs once, when the delay has run out and the tween first plays.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Runs every frame the tween plays, after its values are set.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs once, when the last loop ends.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs when the tween dies: killed, or completed with auto-kill on. Not when its target was destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
