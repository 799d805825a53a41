using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The loading screen's template for the first scene: the game icon, the title, the progress bar and the
/// percentage under it, on the warm background. Built inactive, until the boot initialises it.
/// </summary>
public static class LoadingScreenTemplate
{
    public const string Name = "LoadingScreen";

    public static readonly Vector2 BarSize = new(400f, 30f);
    public static readonly Color TrackColour = new(0.42f, 0.2f, 0.1f, 0.25f);
    public static readonly Color FillColour = new(1f, 0.5f, 0.15f);

    private const string TrackSprite = "boot_progress_track";
    private const float FillInset = 5f;

    public static Template Create() => new(Name, root =>
    {
        var canvas = BootScreenBuilder.Canvas(root);
        var screen = root.AddComponent<LoadingScreenController>();
        screen.GameIcon = BootScreenBuilder.BabyFace(canvas, new Vector2(0f, 130f), 190f).GameObject;
        BootScreenBuilder.TitleText(canvas, new Vector2(0f, -30f), 64f);
        screen.ProgressBar = Bar(canvas, new Vector2(0f, -120f));
        var percent = PanelViewBuilder.Label(canvas, "Percent", new Vector2(0f, -170f), new Vector2(200f, 44f), 32f, "0%");
        percent.Color = BootScreenBuilder.TitleColour;
        screen.Percent = percent;
        root.SetActive(false);
    });

    // A rounded track with a flat filled strip inside; the strip's fill amount is the progress.
    private static Image Bar(RectTransform parent, Vector2 position)
    {
        var track = PanelViewBuilder.Centred(parent, "ProgressBar", position, BarSize);
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Sprite = SpriteAtlas.Of(parent.World).GetOrAdd(TrackSprite, () => SpriteFactory.RoundedRect(TrackSprite, 32, 12f));
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = TrackColour;
        trackImage.RaycastTarget = false;
        var fillRect = PanelViewBuilder.Centred(track, "Fill", Vector2.Zero, BarSize - new Vector2(FillInset * 2f));
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.Color = FillColour;
        fill.RaycastTarget = false;
        return fill;
    }
}
