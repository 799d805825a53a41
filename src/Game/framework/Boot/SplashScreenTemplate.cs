using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The splash screen's template for the first scene: the baby face and the title, large, on the warm
/// background; the content fades and grows in, then fades out. Built inactive, until the boot initialises it.
/// </summary>
public static class SplashScreenTemplate
{
    public const string Name = "SplashScreen";

    public static Template Create() => new(Name, root =>
    {
        var canvas = BootScreenBuilder.Canvas(root);
        var content = PanelViewBuilder.Centred(canvas, "Content", Vector2.Zero, new Vector2(540f, 540f));
        content.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        BootScreenBuilder.BabyFace(content, new Vector2(0f, 80f), 250f);
        BootScreenBuilder.TitleText(content, new Vector2(0f, -130f), 84f);
        var animator = content.GameObject.AddComponent<Animator>();
        animator.RuntimeAnimatorController = SplashScreenAnimatorController.Create();
        root.AddComponent<SplashScreenController>().Animator = animator;
        root.SetActive(false);
    });
}
