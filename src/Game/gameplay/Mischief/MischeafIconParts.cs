using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>Draws an object's icon on a rectangle: a "to do" and a "done" disc filling it, the picture over them at two thirds of its size.</summary>
public static class MischeafIconParts
{
    public static MischeafIcon Build(RectTransform root, Color targetColor, Color completeColor)
    {
        ArgumentNullException.ThrowIfNull(root);
        var atlas = SpriteAtlas.Of(root.World);
        var icon = root.GameObject.AddComponent<MischeafIcon>();
        icon.TargetBG = Element(root, "TargetBG", root.SizeDelta, atlas.Get(SpriteNames.Circle), targetColor).GameObject;
        icon.CompleteBG = Element(root, "CompleteBG", root.SizeDelta, atlas.Get(SpriteNames.Circle), completeColor).GameObject;
        icon.Icon = Element(root, "Icon", root.SizeDelta * (2f / 3f), null, Color.White);
        return icon;
    }

    /// <summary>An image of <paramref name="size"/> centred on <paramref name="parent"/>, deaf to touches.</summary>
    public static Image Element(RectTransform parent, string name, Vector2 size, Sprite? sprite, Color color)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = RectTransform.Create(parent.GameObject.World, name, parent);
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
