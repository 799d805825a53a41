using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The splash animation asset: waiting in "default" (content hidden), the "show" trigger plays one second of
/// "show" (the content fades and grows in, holds, then fades out) and returns to "default" when it ends.
/// The splash screen sets the animator's speed so that the second lasts its screen time.
/// </summary>
public static class SplashScreenAnimatorController
{
    public const string Name = "SplashScreenAnimation";
    public const string DefaultState = "default";
    public const string ShowState = "show";
    public const string ShowTrigger = "show";

    private const float InEnd = 0.25f;
    private const float OutStart = 0.85f;
    private const float StartScale = 0.8f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController(Name);
        controller.AddTrigger(ShowTrigger);
        var layer = controller.BaseLayer;
        layer.DefaultState = layer.AddState(DefaultState, new AnimationClip(DefaultState, 1f, true, (transform, _, _) => Pose(transform, 0f, StartScale)));
        var show = layer.AddState(ShowState, new AnimationClip(ShowState, 1f, false, (transform, time, _) => PoseShow(transform, time)));
        layer.DefaultState.AddTransition(show).AddCondition(ShowTrigger, AnimatorConditionMode.If);
        var back = show.AddTransition(layer.DefaultState);
        back.HasExitTime = true;
        back.ExitTime = 1f;
        return controller;
    }

    private static void PoseShow(Transform transform, float time)
    {
        var shownIn = Mathf.InverseLerp(0f, InEnd, time);
        var grown = 1f - (1f - shownIn) * (1f - shownIn);
        var alpha = time < OutStart ? shownIn : 1f - Mathf.InverseLerp(OutStart, 1f, time);
        Pose(transform, alpha, Mathf.Lerp(StartScale, 1f, grown));
    }

    private static void Pose(Transform transform, float alpha, float scale)
    {
        transform.LocalScale = new Vector3(scale, scale, 1f);
        var group = transform.GameObject.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = alpha;
        }
    }
}
