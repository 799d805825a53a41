/*
 * Translates a show or hide request into parameters and a trigger on an engine animator, and
 * reports whether the matching settled state has been reached. UIPanel calls PlayShow or PlayHide,
 * then polls IsShown or IsHidden. The names are shared with UIPanelAnimatorController, which
 * builds its states and transitions from the same constants.
 */
using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>
/// One animated part of a panel: drives its engine animator through the panel animation contract. Without an
/// engine animator it plays nothing and is in neither state, so it holds its panel mid-animation.
/// </summary>
public sealed class UIPanelAnimator
{
    public const string UseInstanceParameter = "use_instance";
    public const string HorizontalAlignParameter = "horizontal_align";
    public const string VerticalAlignParameter = "vertical_align";
    public const string UseScaleParameter = "use_scale";
    public const string PlayShowTrigger = "play_show";
    public const string PlayHideTrigger = "play_hide";
    public const string ShowState = "ui_panel_anim_show";
    public const string HideState = "ui_panel_anim_hide";

    public UIPanelAnimator(Animator? animator, UIPanelAnimatorConfig? showConfig = null, UIPanelAnimatorConfig? hideConfig = null)
    {
        Animator = animator;
        ShowConfig = showConfig ?? new UIPanelAnimatorConfig();
        HideConfig = hideConfig ?? new UIPanelAnimatorConfig();
    }

    public Animator? Animator { get; }

    public UIPanelAnimatorConfig ShowConfig { get; }

    public UIPanelAnimatorConfig HideConfig { get; }

    public bool IsShown => IsInState(ShowState);

    /// <summary>
    /// False before the first hide as well, since the controller starts in a separate hidden state
    /// with a different name.
    /// </summary>
    public bool IsHidden => IsInState(HideState);

    public void PlayShow(bool showInstance) => Play(ShowConfig, showInstance, PlayHideTrigger, PlayShowTrigger);

    public void PlayHide(bool hideInstance) => Play(HideConfig, hideInstance, PlayShowTrigger, PlayHideTrigger);

    private void Play(UIPanelAnimatorConfig config, bool instance, string resetTrigger, string setTrigger)
    {
        if (Animator == null)
        {
            return;
        }

        Animator.Speed = config.Speed;
        // Either side can ask for the instant change: PlayShow(false) still skips the animation
        // when the config has UseInstance set.
        Animator.SetBool(UseInstanceParameter, instance || config.UseInstance);
        Animator.SetInt(HorizontalAlignParameter, (int)config.HorizontalAlign);
        Animator.SetInt(VerticalAlignParameter, (int)config.VerticalAlign);
        Animator.SetBool(UseScaleParameter, config.UseScale);
        // An opposite trigger not yet consumed would otherwise stay set and could turn the panel
        // back. The new trigger is set last, when the parameters its transitions test are in
        // place.
        Animator.ResetTrigger(resetTrigger);
        Animator.SetTrigger(setTrigger);
    }

    private bool IsInState(string state) => Animator != null && Animator.GetCurrentStateInfo(0).IsName(state);
}
