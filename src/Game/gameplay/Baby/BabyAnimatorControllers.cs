/*
 * Builds the two state machines that a baby skin's animator can run. CreateGameplay declares the
 * parameters, then adds the states with their BabyPose clips, then wires them through Link and
 * FromAny, which give each transition no exit time and zero duration, so poses switch without a
 * blend. BabyController and BabyPlayer hash the same name constants to write Speed, IsDevil,
 * IsBreak and OnHappy, so the names tie the graph to the code that drives it.
 */
using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// The skin's controllers. In play: idle and walk by "Speed" (the walk plays faster with it), breaking while
/// "IsBreak", crying on "OnCry" and joy on "OnHappy", and a second layer that shows the devil look while
/// "IsDevil". In menus: idle only.
/// </summary>
public static class BabyAnimatorControllers
{
    public const string Speed = "Speed";
    public const string IsDevil = "IsDevil";
    public const string IsBreak = "IsBreak";
    public const string OnCry = "OnCry";
    public const string OnHappy = "OnHappy";

    /// <summary>Below this "Speed" the baby stands.</summary>
    public const float WalkThreshold = 0.01f;

    public static AnimatorController CreateGameplay()
    {
        var controller = new AnimatorController("BabySkin");
        controller.AddFloat(Speed);
        controller.AddBool(IsDevil);
        controller.AddBool(IsBreak);
        controller.AddTrigger(OnCry);
        controller.AddTrigger(OnHappy);

        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 2f, true, BabyPose.Idle));
        var walk = layer.AddState("Walk", new AnimationClip("Walk", 0.5f, true, BabyPose.Walk));
        // The value that picks walking over idle also sets its pace. BabyController writes the
        // curve of the squared stick deflection times the animation speed: half deflection at
        // animation speed 1.5, with the identity curve, gives 0.25 × 1.5 = 0.375.
        walk.SpeedParameter = Speed;
        var breaking = layer.AddState("Break", new AnimationClip("Break", 0.6f, true, BabyPose.Break));
        var cry = layer.AddState("Cry", new AnimationClip("Cry", 1f, true, BabyPose.Cry));
        var happy = layer.AddState("Happy", new AnimationClip("Happy", 0.8f, true, BabyPose.Happy));
        layer.DefaultState = idle;

        // The pair shares one threshold with opposite comparisons, so a speed of exactly 0.01
        // triggers neither and the current state holds.
        Link(idle, walk, Speed, AnimatorConditionMode.Greater, WalkThreshold);
        Link(walk, idle, Speed, AnimatorConditionMode.Less, WalkThreshold);
        Link(idle, breaking, IsBreak, AnimatorConditionMode.If);
        Link(walk, breaking, IsBreak, AnimatorConditionMode.If);
        Link(breaking, idle, IsBreak, AnimatorConditionMode.IfNot);
        // Cry and Happy have no links out. Their clips loop until the other trigger fires.
        FromAny(layer, cry, OnCry);
        FromAny(layer, happy, OnHappy);

        // These poses write the tail and the root rotation, which no base-layer pose touches, so
        // both layers can play together.
        var devilLayer = controller.AddLayer("Devil");
        var calm = devilLayer.AddState("Calm", new AnimationClip("Calm", 1f, true, BabyPose.Calm));
        var devil = devilLayer.AddState("Devil", new AnimationClip("Devil", 0.8f, true, BabyPose.Devil));
        devilLayer.DefaultState = calm;
        Link(calm, devil, IsDevil, AnimatorConditionMode.If);
        Link(devil, calm, IsDevil, AnimatorConditionMode.IfNot);
        return controller;
    }

    public static AnimatorController CreateIdleUI()
    {
        var controller = new AnimatorController("BabyIdleUI");
        controller.BaseLayer.DefaultState = controller.BaseLayer.AddState("Idle", new AnimationClip("IdleUI", 2f, true, BabyPose.Idle));
        return controller;
    }

    private static void Link(AnimatorState from, AnimatorState to, string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        var transition = from.AddTransition(to);
        transition.HasExitTime = false;
        transition.Duration = 0f;
        transition.AddCondition(parameter, mode, threshold);
    }

    private static void FromAny(AnimatorControllerLayer layer, AnimatorState to, string trigger)
    {
        var transition = layer.AddAnyStateTransition(to);
        transition.HasExitTime = false;
        transition.Duration = 0f;
        // A trigger fired again while its state is playing does not restart the clip.
        transition.CanTransitionToSelf = false;
        transition.AddCondition(trigger, AnimatorConditionMode.If);
    }
}
