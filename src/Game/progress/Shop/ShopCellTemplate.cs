/*
 * Builds the shop's page and page-dot object trees in code, as templates whose callbacks fill in a
 * root object. Page lays out the grid and has Cell make each place; Cell stacks plates, icon,
 * model holder, labels and tick, then hands them to a ShopElement. That element later fills in the
 * item's texts and pictures and switches the parts on and off. Offsets run from the parent's
 * centre with y upwards.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Adaptation;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The shop's page template and its cells: a page is a grid of <see cref="Columns"/> × <see cref="Rows"/> cells;
/// a cell is a rounded plate (light when owned or in an album, dark while locked) with the item's name and its
/// model fitted in it, a question mark over an unopened album item, a price tag while unbought, a tick when worn and a frame when selected.
/// </summary>
public static class ShopCellTemplate
{
    public const int Columns = 3;
    public const int Rows = 2;
    /// <summary>
    /// Height of the name strip; the model area and the tick are both placed below it, so a change
    /// here moves them too.
    /// </summary>
    private const float NameHeight = 24f;
    public static readonly Vector2 PageSize = new(500f, 330f);

    private static readonly Color s_owned = new(0.98f, 0.95f, 0.88f);
    private static readonly Color s_locked = new(0.55f, 0.5f, 0.6f);
    private static readonly Color s_selected = new(1f, 0.75f, 0.2f);

    public static Template Page() => new("ShopPage", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = PageSize;
        var grid = root.AddComponent<ShopGridElement>();
        // Each cell gets an equal share of the page: 500 / 3 is about 166.7 wide and 330 / 2 is
        // 165 high.
        var stepX = PageSize.X / Columns;
        var stepY = PageSize.Y / Rows;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Centres the grid on the page: columns 0, 1, 2 give x of about -166.7, 0, 166.7,
                // and rows 0, 1 give y of 82.5, -82.5, so row 0 is on top.
                var position = new Vector2((column - (Columns - 1) * 0.5f) * stepX, ((Rows - 1) * 0.5f - row) * stepY);
                // The count is read before the add, so names run from Cell_0 to Cell_5, left to
                // right and then down, matching the list order.
                grid.Items.Add(Cell(rect, "Cell_" + grid.Items.Count, position));
            }
        }
    });

    public static Template Dot() => new("ShopPageDot", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(24f, 24f);
        var dot = root.AddComponent<ShopPageMapElement>();
        dot.Unselect = Disc(rect, "Unselect", new Color(1f, 1f, 1f, 0.4f)).GameObject;
        dot.SelectMark = Disc(rect, "Select", Color.White).GameObject;
    });

    private static ShopElement Cell(RectTransform page, string name, Vector2 position)
    {
        // The selection frame stands 5 units proud of the plate; the margin keeps it inside the masked page.
        var size = new Vector2(PageSize.X / Columns - 16f, PageSize.Y / Rows - 14f);
        var rect = PanelViewBuilder.Centred(page, name, position, size);
        // This transparent image over the whole cell takes the clicks; the cell's other images
        // turn RaycastTarget off so that they do not block it.
        var hit = rect.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;

        // What the player sees hangs under View, so ShopElement can hide an empty cell's contents
        // while the cell object itself stays active.
        var view = PanelViewBuilder.Centred(rect, "View", Vector2.Zero, size);
        // Added before the two plates so that they cover its middle, leaving a rim visible.
        var selected = Plate(view, "Selected", size + new Vector2(10f, 10f), s_selected);
        var background = Plate(view, "Background", size, s_owned);
        // Same size and place as Background; ShopElement.Refresh shows exactly one of the two.
        var locked = Plate(view, "LockedBackground", size, s_locked);
        // Stands in for the model: ShopElement turns the icon off once a model template is found.
        var icon = PanelViewBuilder.Centred(view, "Icon", Vector2.Zero, size * 0.7f).GameObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;

        // The name takes the plate's top strip and the price tag its foot; the model fills what lies between.
        var nameTop = size.Y * 0.5f - 6f;
        // With a cell about 150.7 by 151, the area is about 120.7 by 87, and its centre lies at y
        // = 69.5 - 24 - 43.5 = 2.
        var modelArea = new Vector2(size.X - 30f, size.Y - NameHeight - 40f);
        var holder = PanelViewBuilder.Centred(view, "Model", new Vector2(0f, nameTop - NameHeight - modelArea.Y * 0.5f), modelArea);
        var preview = holder.GameObject.AddComponent<UI3DObject>();
        // The depth reuses the width, as a flat area has none of its own.
        preview.BorderBounds = new Bounds(Vector3.Zero, new Vector3(modelArea.X, modelArea.Y, modelArea.X));
        preview.EulerAngles = new Vector3(10f, 200f, 0f);

        var hide = PanelViewBuilder.Label(view, "HideIcon", Vector2.Zero, size, 72f, "?");
        hide.Color = Color.White;
        var equiped = Tick(view, new Vector2(size.X * 0.5f - 18f, nameTop - NameHeight - 14f));

        var price = PanelViewBuilder.Centred(view, "PriceDummy", new Vector2(0f, 26f - size.Y * 0.5f), new Vector2(120f, 34f));
        var tag = price.GameObject.AddComponent<Image>();
        tag.Sprite = SpriteFactory.RoundedRect("ShopPriceTag");
        tag.Type = ImageType.Sliced;
        tag.Color = new Color(0f, 0f, 0f, 0.55f);
        tag.RaycastTarget = false;
        // Coin and count sit side by side in the 120-wide tag: the coin spans x -53 to -27, the
        // count -26 to 54.
        var coin = PanelViewBuilder.Centred(price, "Coin", new Vector2(-40f, 0f), new Vector2(26f, 26f)).GameObject.AddComponent<Image>();
        coin.Sprite = SpriteAtlas.Of(page.World).Get(SpriteNames.Coin);
        coin.RaycastTarget = false;
        var count = PanelViewBuilder.Label(price, "PriceCount", new Vector2(14f, 0f), new Vector2(80f, 30f), 24f, string.Empty);
        count.Color = Color.White;
        var itemName = PanelViewBuilder.Label(view, "Name", new Vector2(0f, nameTop - NameHeight * 0.5f), new Vector2(size.X - 8f, NameHeight), 20f, string.Empty);

        // ShopElement uses these references without null checks, apart from Preview, and its Awake
        // subscribes to Button, so they must be set before the cell wakes or is initialised.
        var cell = rect.GameObject.AddComponent<ShopElement>();
        cell.View = view.GameObject;
        cell.Button = button;
        cell.Icons.Add(icon);
        cell.Preview = preview;
        cell.HideIcon = hide.GameObject;
        cell.LockedBackground = locked.GameObject;
        cell.Background = background.GameObject;
        cell.Selected.Add(selected.GameObject);
        cell.Equiped = equiped;
        cell.PriceDummy = price.GameObject;
        cell.PriceCount = count;
        cell.NameLabel = itemName;
        return cell;
    }

    private static Image Plate(RectTransform parent, string name, Vector2 size, Color colour)
    {
        var image = PanelViewBuilder.Centred(parent, name, Vector2.Zero, size).GameObject.AddComponent<Image>();
        image.Sprite = SpriteFactory.RoundedRect("ShopCellPlate");
        // Sliced drawing keeps the rounded corners from stretching with the plate's size.
        image.Type = ImageType.Sliced;
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A white tick on a green disc, drawn from two bars (the UI font has no tick glyph).</summary>
    private static GameObject Tick(RectTransform parent, Vector2 position)
    {
        var disc = Disc(parent, "Equiped", new Color(0.15f, 0.6f, 0.2f));
        var rect = RectTransform.Of(disc.GameObject);
        // Disc makes a centred 16-unit circle, so the tick moves and enlarges it here.
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(30f, 30f);
        // The bars meet near the bottom: the short one falls to about (-1, -6), and the long one
        // rises from about (-3, -6) to (9, 6), inside the disc's radius of 15.
        Bar(rect, "Short", new Vector2(-5f, -2f), new Vector2(11f, 4f), -45f);
        Bar(rect, "Long", new Vector2(3f, 0f), new Vector2(18f, 4f), 45f);
        return disc.GameObject;
    }

    private static void Bar(RectTransform parent, string name, Vector2 position, Vector2 size, float degrees)
    {
        var bar = PanelViewBuilder.Centred(parent, name, position, size);
        bar.Transform.LocalRotation = Rotation.Euler(0f, 0f, degrees);
        var image = bar.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        image.RaycastTarget = false;
    }

    private static Image Disc(RectTransform parent, string name, Color colour)
    {
        var image = PanelViewBuilder.Centred(parent, name, Vector2.Zero, new Vector2(16f, 16f)).GameObject.AddComponent<Image>();
        image.Sprite = SpriteFactory.Circle("ShopDot");
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }
}
