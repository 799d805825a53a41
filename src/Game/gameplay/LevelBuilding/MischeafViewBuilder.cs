using TinyHavoc.Game.Gameplay.Common;
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// The board floating over an object of mischief: a world-space canvas with the breaking progress bar and
/// the round badge of the key the object needs, its picture set from the icons configuration at start.
/// </summary>
public static class MischeafViewBuilder
{
    /// <summary>Metres between the top of the model and the middle of the board.</summary>
    public const float Gap = 0.45f;

    /// <summary>Metres per canvas unit: the 100-unit bar is a metre wide.</summary>
    public const float WorldScale = 0.01f;

    public static readonly Vector2 BarSize = new(100f, 18f);
    public static readonly Vector2 BadgeSize = new(48f, 48f);

    private const float FillInset = 3f;
    private const float KeyPictureShare = 0.66f;

    private static readonly Color BarBackground = Color.FromBytes(0x26, 0x32, 0x38, 0xCC);
    private static readonly Color BarFill = Color.FromBytes(0xFF, 0xD5, 0x4F);
    private static readonly Color BadgeColor = Color.FromBytes(0xFF, 0xFF, 0xFF, 0xE6);
    private static readonly Color KeyColor = Color.FromBytes(0x45, 0x2A, 0x1E);

    /// <summary>A pulse big enough to catch the eye when the baby arrives without the key.</summary>
    private const float PulseScale = 1.25f;

    public static MischeafView Build(BuildContext context, GameObject owner, float modelTop)
    {
        var world = context.World;
        var atlas = SpriteAtlas.Of(world);
        var board = context.Group(owner.Transform, "View", new Vector3(0f, modelTop + Gap, 0f));
        var canvas = board.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldScale = WorldScale;
        canvas.RectTransform.SizeDelta = new Vector2(BarSize.X, BadgeSize.Y);

        var bar = RectTransform.Create(world, "Bar", canvas.RectTransform);
        bar.SizeDelta = BarSize;
        Picture(bar, atlas.Get(SpriteNames.RoundedRect), BarBackground);
        var fillRect = RectTransform.Create(world, "Fill", bar);
        fillRect.StretchToParent();
        fillRect.OffsetMin = new Vector2(FillInset, FillInset);
        fillRect.OffsetMax = new Vector2(-FillInset, -FillInset);
        var fill = Picture(fillRect, atlas.Get(SpriteNames.RoundedRect), BarFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;

        var badge = RectTransform.Create(world, "Key Icon", canvas.RectTransform);
        badge.SizeDelta = BadgeSize;
        var round = Picture(badge, atlas.Get(SpriteNames.Circle), BadgeColor);
        var keyRect = RectTransform.Create(world, "Key", badge);
        keyRect.SizeDelta = BadgeSize * KeyPictureShare;
        var key = Picture(keyRect, null, KeyColor);
        key.PreserveAspect = true;

        foreach (var part in board.GetComponentsInChildren<RectTransform>(includeInactive: true))
        {
            part.GameObject.Layer = GameLayers.Ui3D;
        }

        var view = context.Container.InstantiateComponent<MischeafView>(board);
        view.BarObject = bar.GameObject;
        view.FgFillImage = fill;
        view.IconView = badge.Transform;
        view.RoundBG = round;
        view.Icon = key;
        view.ToScaleFactor = PulseScale;
        return view;
    }

    /// <summary>A flat picture on <paramref name="rect"/> that takes no pointer.</summary>
    internal static Image Picture(RectTransform rect, Sprite? sprite, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
