/*
 * Builds the lose screens in code: each factory returns a template whose callback fills a root
 * object, adds the panel component and connects the buttons to its methods. Both callbacks start
 * with the private Panel helper, because the views hang on the box it returns and the handlers on
 * the panel it adds. CustomLosePanel uses its three buttons without null checks, so the callback
 * must assign them all.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Adaptation;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The lose screens' templates. The game's lose panel: "Caught!", the crying baby in a box and three big buttons
/// ("RetryAdBoostButton", "RetryButton", "SkipLevelButton"). The framework's lose and restart panels: a title, a
/// countdown ring and the "ReviveButton" and "MenuButton".
/// </summary>
public static class LosePanelTemplates
{
    public const int LayerOrder = 6;

    private static readonly Vector2 s_boxSize = new(480f, 720f);

    /// <summary>
    /// The qualified name reaches the panel type, since the plain name inside this class is this
    /// method.
    /// </summary>
    public static Template CustomLosePanel() => new(nameof(ResultScreen.CustomLosePanel), root =>
    {
        var (panel, box) = Panel<CustomLosePanel>(root);
        ResultScreenViews.Title(box, "Title", new Vector2(0f, 300f), ResultPanelTemplate.LoseTitle, 56f, ResultScreenViews.LoseColour);

        var frame = ResultScreenViews.Picture(box, "BabyBox", new Vector2(0f, 90f), new Vector2(280f, 280f), SpriteFactory.RoundedRect("LoseBabyBox"), ResultScreenViews.ModelBoxColour);
        frame.Type = ImageType.Sliced;
        // The holder's space is the canvas': the crying baby fills most of its box.
        var holder = PanelViewBuilder.Centred(RectTransform.Of(frame.GameObject), "Baby", Vector2.Zero, new Vector2(280f, 280f)).GameObject;
        holder.Layer = GameLayers.Ui3D;
        var ui3d = holder.AddComponent<UI3DObject>();
        // The bounds of 220 stay below the frame's 280, which leaves a margin around the model.
        ui3d.BorderBounds = new Bounds(Vector3.Zero, new Vector3(220f, 220f, 220f));
        ui3d.EulerAngles = new Vector3(0f, 180f, 0f);
        panel.Root3D = ui3d;

        var (boost, boostTitle) = ResultScreenViews.BigButton(box, "RetryAdBoostButton", new Vector2(0f, -120f), "Retry with a bonus", ResultScreenViews.AdColour, new Vector2(400f, 88f));
        boostTitle.FontSize = 30f;
        boost.OnClick.AddListener(panel.OnRestartLevelWithBoost);
        panel.RetryAdBoostButton = boost;
        // The panel's Initialize overwrites this text with the translated bonus title, or hides
        // the button when there is no translation.
        panel.RetryAdBoostTitleText = boostTitle;

        var retry = ResultScreenViews.BigButton(box, "RetryButton", new Vector2(0f, -220f), "Retry", ResultScreenViews.GoColour, new Vector2(400f, 88f)).Button;
        retry.OnClick.AddListener(panel.OnRestartLevel);
        panel.RetryButton = retry;

        var skip = PanelViewBuilder.Button(box, "SkipLevelButton", new Vector2(0f, -310f), "Skip level", PanelViewBuilder.SecondButtonColour).Button;
        // The smaller size keeps the column apart: retry ends at -220 - 44 = -264 and skip starts
        // at -310 + 32 = -278.
        RectTransform.Of(skip.GameObject).SizeDelta = new Vector2(240f, 64f);
        skip.OnClick.AddListener(panel.OnSkipLevelAd);
        panel.SkipLevelButton = skip;
    });

    /// <summary>
    /// The template takes the name of T, so a subclass of LosePanel gets its own template from the
    /// same layout.
    /// </summary>
    public static Template LosePanel<T>(string title) where T : LosePanel, new() => new(typeof(T).Name, root =>
    {
        var (panel, box) = Panel<T>(root);
        ResultScreenViews.Title(box, "Title", new Vector2(0f, 280f), title, 52f, ResultScreenViews.LoseColour);

        var ring = ResultScreenViews.Picture(box, "Timer", new Vector2(0f, 70f), new Vector2(220f, 220f), SpriteFactory.Ring("LoseTimerRing", 128, 16f), ResultScreenViews.WinColour);
        // A filled image can be drawn as a partial sweep, which lets the ring serve as the timer's
        // progress image.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        var time = PanelViewBuilder.Label(RectTransform.Of(ring.GameObject), "Time", Vector2.Zero, new Vector2(160f, 100f), 72f, string.Empty);
        var timer = ring.GameObject.AddComponent<TimerWidget>();
        timer.TimeText = time;
        timer.ProgressImage = ring;
        // ShowPanel starts the countdown only when this is set; its end calls ReturnToMenu, like
        // the menu button.
        panel.TimerWidget = timer;

        var revive = ResultScreenViews.BigButton(box, "ReviveButton", new Vector2(0f, -140f), "Revive", ResultScreenViews.GoColour).Button;
        // OnRestartLevel is virtual, so the button runs the override of T if there is one.
        revive.OnClick.AddListener(panel.OnRestartLevel);
        panel.ReviveDefaultButton = revive;

        var menu = PanelViewBuilder.Button(box, "MenuButton", new Vector2(0f, -250f), "Menu", PanelViewBuilder.SecondButtonColour).Button;
        menu.OnClick.AddListener(panel.ReturnToMenu);
    });

    private static (T Panel, RectTransform Box) Panel<T>(GameObject root) where T : UIPanel, new()
    {
        PanelViewBuilder.Root(root);
        PanelViewBuilder.Shade(root, PanelViewBuilder.ShadeColour);
        var panel = root.AddComponent<T>();
        panel.LayerOrder = LayerOrder;
        // The box is built from the panel, so the component has to be added first.
        return (panel, PanelViewBuilder.Box(panel, s_boxSize));
    }
}
