/*
 * Assembles the adult's overhead display in code and hands back the component that drives it.
 * Build creates the root under the given parent, adds the canvas and the AdultView to it, then
 * makes each element as a descendant of that root and stores the references in the view. The class
 * keeps no instance state, so each call makes another separate board.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// Builds the board above the adult's head: a world-space canvas with the progress bar and the three marks
/// (question, exclamation, and the icon of the object headed to on its "to do" / "done" backgrounds).
/// </summary>
public static class AdultViewTemplate
{
    public const string Name = "AdultView";

    /// <summary>Metres above the adult's feet.</summary>
    public const float Height = 2.3f;

    private static readonly Color s_barBackColor = new(0.15f, 0.15f, 0.15f, 0.8f);
    private static readonly Color s_barFillColor = new(0.3f, 0.8f, 0.35f);
    private static readonly Color s_targetColor = new(1f, 0.85f, 0.3f);
    private static readonly Color s_completeColor = new(0.4f, 0.85f, 0.4f);
    private static readonly Color s_questionColor = new(1f, 0.92f, 0.2f);
    private static readonly Color s_exclamationColor = new(1f, 0.25f, 0.2f);

    public static AdultView Build(Transform parent)
    {
        var world = parent.GameObject.World;
        var atlas = SpriteAtlas.Of(world);
        var root = RectTransform.Create(world, Name);
        // Passing false keeps the root's local values instead of its world pose, so the height set
        // next is measured from the parent's origin.
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        root.SizeDelta = new Vector2(100f, 100f);
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var view = root.GameObject.AddComponent<AdultView>();

        var bar = MischeafIconParts.Element(root, "Bar", new Vector2(90f, 14f), atlas.Get(SpriteNames.RoundedRect), s_barBackColor);
        // Parented to the bar and 4 units smaller each way (90 - 86, 14 - 10), which leaves the
        // dark back showing as a rim.
        var fill = MischeafIconParts.Element(bar.RectTransform, "Fill", new Vector2(86f, 10f), atlas.Get(SpriteNames.RoundedRect), s_barFillColor);
        // Filled mode lets a fill amount show part of the sprite without changing the element's
        // size.
        fill.Type = ImageType.Filled;
        // The fill is a child of this object, so deactivating it hides both.
        view.BarObject = bar.GameObject;
        view.FgFillImage = fill;

        var iconRoot = RectTransform.Create(world, "MischeafIcon", root);
        iconRoot.SizeDelta = new Vector2(60f, 60f);
        var icon = MischeafIconParts.Build(iconRoot, s_targetColor, s_completeColor);
        view.MischeafIcon = icon;

        view.QuestionImage = MischeafIconParts.Element(root, "Question", new Vector2(50f, 50f), atlas.Get(SpriteNames.Question), s_questionColor);
        view.ExclamationImage = MischeafIconParts.Element(root, "Exclamation", new Vector2(50f, 50f), atlas.Get(SpriteNames.Exclamation), s_exclamationColor);
        return view;
    }
}
