/*
 * Builds the result panel's object tree in code. The Create callback lays the root, shade, box and
 * rays first, then calls one method for each part; that method makes its objects under the box,
 * adds the widget component, hands it the references it works with and returns it. Create wraps
 * each returned widget in a queue, which ResultPanel runs when it is shown. What is set here is
 * only the starting state: the widgets fill in texts and choose between alternative groups later.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Adaptation;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Progress.Coins;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The game's result panel: a bright box under the coin counter with the title ("Level complete!" or
/// "Caught!"), the level number, three stars on an arc that pop in one after another, the baby in a blue box and
/// the payout "+N" with a coin, over big rounded buttons. Each part is a queue of its own, so they come together.
/// The buttons are named for the autoplay driver: "MultiplierYesButton", "NoThanksButton", "ContinueButton",
/// "ReplayButton".
/// </summary>
public static class ResultPanelTemplate
{
    public const int LayerOrder = 6;
    public const string WinTitle = "Level complete!";
    public const string LoseTitle = "Caught!";

    private static readonly Color s_raysColour = new(1f, 0.93f, 0.55f, 0.55f);
    private static readonly Color s_modelBoxColour = ResultScreenViews.ModelBoxColour;

    public static Template Create() => new(nameof(ResultPanel), root =>
    {
        PanelViewBuilder.Root(root);
        PanelViewBuilder.Shade(root, PanelViewBuilder.ShadeColour);
        var panel = root.AddComponent<ResultPanel>();
        panel.LayerOrder = LayerOrder;
        // Read as offsets from the box's centre with y upwards, the parts fill the 760 height: the
        // title's top edge is at 320 + 40 = 360 and the money group's bottom edge at -250 - 125 =
        // -375, against box edges at 380 and -380. Moving or enlarging one part means checking its
        // neighbours.
        var box = PanelViewBuilder.Box(panel, new Vector2(ResultScreenViews.BoxSize.X, 760f));

        var rays = ResultScreenViews.Picture(box, "Rays", new Vector2(0f, 80f), new Vector2(440f, 440f), SpriteFactory.Circle("ResultRays"), s_raysColour);
        // The rays belong to no queue; ResultPanel switches them on and off itself through this
        // reference.
        panel.RaysRectTransform = RectTransform.Of(rays.GameObject);

        // A second widget in the same queue would wait until the first one hides, so parts that
        // must be seen together need separate queues.
        panel.ResultWidgetQueues.Add(new ResultWidgetQueue(Title(box)));
        panel.ResultWidgetQueues.Add(new ResultWidgetQueue(Level(box)));
        panel.ResultWidgetQueues.Add(new ResultWidgetQueue(Stars(box)));
        panel.ResultWidgetQueues.Add(new ResultWidgetQueue(Model(box)));
        panel.ResultWidgetQueues.Add(new ResultWidgetQueue(Money(box)));
    });

    private static ResultTitleWidget Title(RectTransform box)
    {
        var group = ResultScreenViews.Group(box, "Title", new Vector2(0f, 320f), new Vector2(440f, 80f));
        var widget = group.GameObject.AddComponent<ResultTitleWidget>();
        // The win and lose titles sit on the same spot and would overlap if both were active, so
        // the widget gets a separate root for each.
        widget.WinGroupRectTransform = RectTransform.Of(ResultScreenViews.Title(group, "Win", Vector2.Zero, WinTitle, 52f, ResultScreenViews.WinColour).GameObject);
        widget.LoseGroupRectTransform = RectTransform.Of(ResultScreenViews.Title(group, "Lose", Vector2.Zero, LoseTitle, 52f, ResultScreenViews.LoseColour).GameObject);
        return ResultScreenViews.Animated(widget);
    }

    private static ResultLevelWidget Level(RectTransform box)
    {
        var text = PanelViewBuilder.Label(box, "Level", new Vector2(0f, 266f), new Vector2(300f, 44f), 30f, string.Empty);
        // The widget sits on the label's own object, so when ResultPanel deactivates the widget
        // the text goes too. The label starts empty because ShowWidget writes it.
        var widget = text.GameObject.AddComponent<ResultLevelWidget>();
        widget.LevelText = text;
        return ResultScreenViews.Animated(widget, 0.1f);
    }

    private static StarsWidget Stars(RectTransform box)
    {
        var row = ResultScreenViews.Group(box, "Stars", new Vector2(0f, 176f), new Vector2(300f, 90f));
        // The curve is a parabola: 1 - 4(x - 0.5)² gives 0 at x = 0, 0.75 at 0.25, 1 at 0.5 and 0
        // again at 1.
        var layout = row.GameObject.AddComponent<UICurveLayoutGroup>();
        // An arc: the middle star sits highest.
        layout.Curve = x => 1f - (4f * (x - 0.5f) * (x - 0.5f));
        var widget = row.GameObject.AddComponent<StarsWidget>();
        widget.UiCurveLayoutGroup = layout;
        widget.StarTemplate = StarTemplate.Create();
        row.World.Instantiate(widget.StarTemplate, row.Transform).SetActive(false);
        return widget;
    }

    private static Model3DWidget Model(RectTransform box)
    {
        var frame = ResultScreenViews.Picture(box, "ModelBox", new Vector2(0f, -10f), new Vector2(260f, 230f), SpriteFactory.RoundedRect("ResultModelBox"), s_modelBoxColour);
        frame.Type = ImageType.Sliced;
        // The holder's space is the canvas': the model fills most of its box.
        var holder = PanelViewBuilder.Centred(RectTransform.Of(frame.GameObject), "Model", Vector2.Zero, new Vector2(260f, 230f)).GameObject;
        holder.Layer = GameLayers.Ui3D;
        var ui3d = holder.AddComponent<UI3DObject>();
        // A 190 cube about the centre stays inside the 260 by 230 frame, with 20 to spare above
        // and below.
        ui3d.BorderBounds = new Bounds(Vector3.Zero, new Vector3(190f, 190f, 190f));
        ui3d.EulerAngles = new Vector3(0f, 200f, 0f);
        // The widget goes on the frame, not the holder, so switching it off hides the blue box
        // together with the model.
        var widget = frame.GameObject.AddComponent<Model3DWidget>();
        widget.ProductUI3DObject = ui3d;
        return ResultScreenViews.Animated(widget, 0.2f);
    }

    private static CustomMoneyProfitWidget Money(RectTransform box)
    {
        var root = ResultScreenViews.Group(box, "MoneyProfit", new Vector2(0f, -250f), new Vector2(460f, 250f));
        var widget = root.GameObject.AddComponent<CustomMoneyProfitWidget>();
        // Taken from the coin counter's own template, so moving the counter there moves this
        // position as well.
        widget.CoinsPanelAnchorPosition = new Vector3(CoinsPanelTemplate.ContentPosition.X, CoinsPanelTemplate.ContentPosition.Y, 0f);

        var row = ResultScreenViews.Group(root, "Profit", new Vector2(0f, 90f), new Vector2(360f, 70f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout sets the widths and positions in the row, which is why the children are
        // created at zero; their heights stay as given.
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var plus = PanelViewBuilder.Label(row, "Plus", Vector2.Zero, new Vector2(40f, 64f), 52f, "+");
        plus.Color = ResultScreenViews.WinColour;
        var value = PanelViewBuilder.Label(row, "Value", Vector2.Zero, new Vector2(160f, 64f), 52f, "0");
        value.Color = ResultScreenViews.WinColour;
        var coin = ResultScreenViews.Picture(row, "Coin", Vector2.Zero, new Vector2(56f, 56f), SpriteAtlas.Of(box.World).Get(SpriteNames.Coin), Color.White);
        // With widths under the layout's control, the coin has to state its 56 as a preferred
        // width to keep its shape.
        coin.GameObject.AddComponent<LayoutElement>().PreferredWidth = 56f;
        widget.MoneyProfitLayoutGroup = row;
        widget.MoneyProfitText = value;

        var offer = ResultScreenViews.Group(root, "Multiplier", new Vector2(0f, -30f), new Vector2(460f, 170f));
        var (yes, yesTitle) = ResultScreenViews.BigButton(offer, "MultiplierYesButton", new Vector2(0f, 30f), "x2", ResultScreenViews.AdColour);
        var adIcon = ResultScreenViews.Picture(RectTransform.Of(yes.GameObject), "AdIcon", new Vector2(-110f, 0f), new Vector2(44f, 44f), SpriteAtlas.Of(box.World).Get(SpriteNames.Play), Color.White);
        // The icon lies over the button and must not catch the press meant for it.
        adIcon.RaycastTarget = false;
        widget.MultiplierRectTransform = offer;
        widget.MultiplierYesButton = yes;
        widget.MultiplierYesTitleText = yesTitle;

        // This button hangs on the money root, not on the offer group, so hiding the offer does
        // not hide it. Its own animated widget lets it be shown and hidden apart from the offer.
        var (noThanks, noThanksLabel) = PanelViewBuilder.Button(root, "NoThanksButton", new Vector2(0f, -100f), "No, thanks", Color.Clear);
        noThanksLabel.Color = PanelViewBuilder.SecondButtonColour;
        var noThanksWidget = noThanks.GameObject.AddComponent<UiAnimatedWidget>();
        widget.NoThanksButton = noThanks;
        widget.NoThanksButtonUiAnimatedWidget = ResultScreenViews.Animated(noThanksWidget);

        // The alternative to the offer, at the same position and size: Continue lands exactly
        // where the multiplier button is, and Replay, at -30 - 70 = -100, where "No, thanks" is.
        // Only one set should be visible at a time.
        var plain = ResultScreenViews.Group(root, "NoMultiplier", new Vector2(0f, -30f), new Vector2(460f, 170f));
        widget.NoMultiplierRectTransform = plain;
        widget.NoMultiplierContinue = ResultScreenViews.BigButton(plain, "ContinueButton", new Vector2(0f, 30f), "Continue", ResultScreenViews.GoColour).Button;
        widget.NoMultiplierReplay = PanelViewBuilder.Button(plain, "ReplayButton", new Vector2(0f, -70f), "Replay", PanelViewBuilder.SecondButtonColour).Button;
        return ResultScreenViews.Animated(widget, 0.3f);
    }
}
