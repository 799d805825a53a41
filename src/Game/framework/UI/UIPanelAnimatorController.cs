/*
 * Builds the state graph that plays a panel part in and out, driven by the parameters and triggers
 * UIPanelAnimator names. Create wires the states, and every clip reduces to one number, the shown
 * amount, which it hands to Pose. Pose turns that into scale or group alpha and calls Slide for
 * the position. Nothing is kept here between samples: the settings are read from the part's own
 * Animator each time, and the resting position comes from PanelPartRest.
 */
using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>
/// The panel animation asset: from hidden, "play_show" plays a short grow (with "use_scale") or fade-in and
/// settles in "ui_panel_anim_show"; "play_hide" does the reverse into "ui_panel_anim_hide". A part with a
/// horizontal or vertical alignment also slides, in from that edge and out towards it, by its parent's width
/// or height, easing out. With "use_instance" the settled state is entered at once.
/// </summary>
public static class UIPanelAnimatorController
{
    public const string Name = "UIPanelAnimation";
    public const float ClipSeconds = 0.25f;

    private const string HiddenState = "ui_panel_anim_hidden";
    private const string ShowingState = "ui_panel_anim_showing";
    private const string HidingState = "ui_panel_anim_hiding";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController(Name);
        controller.AddBool(UIPanelAnimator.UseInstanceParameter);
        controller.AddInt(UIPanelAnimator.HorizontalAlignParameter);
        controller.AddInt(UIPanelAnimator.VerticalAlignParameter);
        controller.AddBool(UIPanelAnimator.UseScaleParameter);
        controller.AddTrigger(UIPanelAnimator.PlayShowTrigger);
        controller.AddTrigger(UIPanelAnimator.PlayHideTrigger);

        var layer = controller.BaseLayer;
        // The part starts in the hidden pose under a state of its own, so HideState is entered
        // only by a hide.
        layer.DefaultState = layer.AddState(HiddenState, new AnimationClip(HiddenState, 1f, true, (transform, _, _) => Pose(transform, 0f)));
        var shown = layer.AddState(UIPanelAnimator.ShowState, new AnimationClip(UIPanelAnimator.ShowState, 1f, true, (transform, _, _) => Pose(transform, 1f)));
        var hidden = layer.AddState(UIPanelAnimator.HideState, new AnimationClip(UIPanelAnimator.HideState, 1f, true, (transform, _, _) => Pose(transform, 0f)));
        var showing = layer.AddState(ShowingState, new AnimationClip(ShowingState, ClipSeconds, false, (transform, time, _) => Pose(transform, time)));
        // Runs the show pose backwards: at time 0.25 the part is still 0.75 shown.
        var hiding = layer.AddState(HidingState, new AnimationClip(HidingState, ClipSeconds, false, (transform, time, _) => Pose(transform, 1f - time)));

        AddPlay(layer, UIPanelAnimator.PlayShowTrigger, showing, shown);
        AddPlay(layer, UIPanelAnimator.PlayHideTrigger, hiding, hidden);
        AddSettle(showing, shown);
        AddSettle(hiding, hidden);
        return controller;
    }

    private static void AddPlay(AnimatorControllerLayer layer, string trigger, AnimatorState playing, AnimatorState settled)
    {
        // Both transitions start from any state, so a trigger also cuts into a play under way.
        // They share the trigger and test use_instance in opposite ways, so just one of them can
        // match.
        var instant = layer.AddAnyStateTransition(settled);
        instant.AddCondition(trigger, AnimatorConditionMode.If);
        instant.AddCondition(UIPanelAnimator.UseInstanceParameter, AnimatorConditionMode.If);
        var animated = layer.AddAnyStateTransition(playing);
        animated.AddCondition(trigger, AnimatorConditionMode.If);
        animated.AddCondition(UIPanelAnimator.UseInstanceParameter, AnimatorConditionMode.IfNot);
    }

    private static void AddSettle(AnimatorState playing, AnimatorState settled)
    {
        // No condition is set: reaching the clip's end is what moves on to the settled state.
        var settle = playing.AddTransition(settled);
        settle.HasExitTime = true;
        settle.ExitTime = 1f;
    }

    // Shown amount 0..1: the part grows from nothing with "use_scale", else it fades through its group.
    private static void Pose(Transform transform, float shown)
    {
        var animator = transform.GameObject.GetComponent<Animator>();
        var useScale = animator != null && animator.GetBool(UIPanelAnimator.UseScaleParameter);
        // Only one of scale and alpha follows the shown amount; the other is held at 1. At 0.25
        // shown, use_scale gives scale 0.25 and alpha 1, otherwise scale 1 and alpha 0.25.
        var scale = useScale ? shown : 1f;
        transform.LocalScale = new Vector3(scale, scale, 1f);
        var group = transform.GameObject.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = useScale ? 1f : shown;
        }

        if (animator != null && transform.GameObject.GetComponent<RectTransform>() is { } part)
        {
            Slide(part, animator, shown);
        }
    }

    private static void Slide(RectTransform part, Animator animator, float shown)
    {
        var horizontal = (MoveHorizontalAlign)animator.GetInt(UIPanelAnimator.HorizontalAlignParameter);
        var vertical = (MoveVerticalAlign)animator.GetInt(UIPanelAnimator.VerticalAlignParameter);
        // A centred part with no PanelPartRest keeps its position untouched. One that has it goes
        // on with a zero direction, which puts it back at rest.
        if (horizontal == MoveHorizontalAlign.Center && vertical == MoveVerticalAlign.Center && part.GameObject.GetComponent<PanelPartRest>() == null)
        {
            return;
        }

        var rest = PanelPartRest.Of(part).AnchoredPosition;
        // Without a parent rectangle the part travels by its own size delta.
        var travel = part.ParentRect is { } parent ? parent.Rect.Size : part.SizeDelta;
        var direction = new Vector2(
            horizontal switch { MoveHorizontalAlign.Left => -1f, MoveHorizontalAlign.Right => 1f, _ => 0f },
            vertical switch { MoveVerticalAlign.Top => 1f, MoveVerticalAlign.Bottom => -1f, _ => 0f });
        // Share of the travel still to go. At 0.5 shown the easing gives 0.875, so 0.125 is left:
        // a Left part in an 800 wide parent sits 100 left of rest. In a hide this grows as time
        // cubed, so the part leaves slowly and speeds up.
        var away = 1f - Easing.Evaluate(Ease.OutCubic, shown);
        part.AnchoredPosition = rest + (direction * travel * away);
    }
}
