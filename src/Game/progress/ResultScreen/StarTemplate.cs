/*
 * Builds a star as two layers: the root draws the empty star, and its child "Fill" draws the gold
 * one and carries the animator. The controller's clips change only the scale of "Fill", so the
 * empty star stays visible underneath. UIStarElement on the root receives that animator and sets
 * the triggers that Controller declares, so the trigger names must stay the same on both sides.
 */
using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// One star of the stars widget: a pale empty star with a gold star over it that pops in (grows past its size and
/// settles) on "show", appears at once on "showForce" and vanishes on "hideForce".
/// </summary>
public static class StarTemplate
{
    public static readonly Vector2 Size = new(96f, 96f);
    private const float PopSeconds = 0.35f;
    private static readonly Color s_emptyColour = new(0.8f, 0.76f, 0.68f);
    private static readonly Color s_goldColour = Color.FromBytes(0xFF, 0xC1, 0x07);

    public static Template Create() => new(nameof(UIStarElement), root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        var star = SpriteAtlas.Of(root.World).Get(SpriteNames.Star);
        var empty = root.AddComponent<Image>();
        empty.Sprite = star;
        empty.Color = s_emptyColour;
        empty.RaycastTarget = false;
        var fill = RectTransform.Create(root.World, "Fill", rect);
        fill.StretchToParent();
        var gold = fill.GameObject.AddComponent<Image>();
        gold.Sprite = star;
        gold.Color = s_goldColour;
        gold.RaycastTarget = false;
        var animator = fill.GameObject.AddComponent<Animator>();
        // Keeps the animator's state while the star is switched off, so a shown star does not fall
        // back to Hidden when its object is enabled again.
        animator.KeepStateOnDisable = true;
        animator.RuntimeAnimatorController = Controller();
        var element = root.AddComponent<UIStarElement>();
        element.Animator = animator;
        // Setting IsActive on the element switches the gold layer only; the empty star is not in
        // either list.
        element.ActiveObjects.Add(fill.GameObject);
    });

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("UIStar");
        controller.AddTrigger(UIStarElement.ShowTrigger);
        controller.AddTrigger(UIStarElement.ShowForceTrigger);
        controller.AddTrigger(UIStarElement.HideForceTrigger);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState("Hidden", new AnimationClip("StarHidden", 1f, true, (transform, _, _) => transform.LocalScale = Vector3.Zero));
        // PopScale reads time as a fraction of the clip: 0.3 gives scale 0.65, 0.6 gives 1.3, 0.8
        // gives 1.15 and 1 gives 1. The pop ends at the scale of Shown, so no transition between
        // the two is needed.
        var pop = layer.AddState("Pop", new AnimationClip("StarPop", PopSeconds, false, (transform, time, _) => transform.LocalScale = new Vector3(PopScale(time))));
        var shown = layer.AddState("Shown", new AnimationClip("StarShown", 1f, true, (transform, _, _) => transform.LocalScale = Vector3.One));
        // A new star starts with its gold layer at scale zero until a trigger arrives.
        layer.DefaultState = hidden;
        FromAny(layer, pop, UIStarElement.ShowTrigger);
        FromAny(layer, shown, UIStarElement.ShowForceTrigger);
        FromAny(layer, hidden, UIStarElement.HideForceTrigger);
        return controller;
    }

    // Grows to 1.3 in the first 60 % of the pop, then settles to 1.
    private static float PopScale(float time) => time < 0.6f ? 1.3f * (time / 0.6f) : 1.3f - (0.3f * ((time - 0.6f) / 0.4f));

    private static void FromAny(AnimatorControllerLayer layer, AnimatorState to, string trigger)
    {
        var transition = layer.AddAnyStateTransition(to);
        // No exit time and no blend: the trigger takes effect at once from whichever state is
        // playing.
        transition.HasExitTime = false;
        transition.Duration = 0f;
        // Lets a repeated "show" restart the pop while Pop is already the current state.
        transition.CanTransitionToSelf = true;
        transition.AddCondition(trigger, AnimatorConditionMode.If);
    }
}
