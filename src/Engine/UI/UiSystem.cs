using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// The world's UI: it knows the canvases and controls, and at the UI point of every frame rebuilds the
/// layouts, routes the fingers' pointer events and refreshes the controls' tints. A renderer reads
/// what to draw through <see cref="CollectDrawList"/>. World-space canvases are drawn but not hit by
/// pointers (there is no camera to cast through here). The canvas order and the layouts are kept until
/// something they read changes: the object tree (<see cref="World"/> counts its changes), the screen size,
/// a canvas's sorting order, or a setter that reports through <see cref="LayoutChanges"/>.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly World m_world;
    private readonly List<Canvas> m_canvases = new();
    private readonly List<Canvas> m_sorted = new();
    private readonly List<Selectable> m_selectables = new();
    private readonly PointerRouter m_router;
    private bool m_sortDirty = true;
    private bool m_layoutDirty = true;
    private int m_seenStructure = -1;
    private Vector2 m_seenScreenSize;

    private UiSystem(World world)
    {
        m_world = world;
        m_router = new PointerRouter(world, this);
        world.AddSystem(FramePhase.Ui, this);
    }

    public static UiSystem Of(World world) => world.GetFeature(static w => new UiSystem(w));

    /// <summary>Pins the screen size in pixels; null follows the input's screen size.</summary>
    public Vector2? ScreenSizeOverride { get; set; }

    public Vector2 ScreenSize => ScreenSizeOverride ?? InputState.Of(m_world).ScreenSize;

    public ITextMeasurer TextMeasurer
    {
        get;
        set
        {
            field = value;
            m_layoutDirty = true;
        }
    } = new FixedAdvanceTextMeasurer();

    /// <summary>Pixels a finger must move from its press before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    public IReadOnlyList<Canvas> Canvases => m_canvases;

    public void RunFrame(World world)
    {
        RebuildLayouts();
        m_router.Route(InputState.Of(world).Pointers);
        if (m_router.Delivered)
        {
            RebuildLayouts();
        }

        for (var i = 0; i < m_selectables.Count; i++)
        {
            m_selectables[i].RefreshTint();
        }
    }

    /// <summary>The object of the topmost raycast target at a screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        Sort();
        return UiRaycaster.Raycast(m_sorted, screenPoint);
    }

    /// <summary>Whether the finger is down on a UI raycast target now (gameplay ignores such touches).</summary>
    public bool IsPointerOverUi(int pointerId) =>
        InputState.Of(m_world).TryGetPointer(pointerId, out var pointer) && Raycast(pointer.Position) != null;

    /// <summary>
    /// Fills <paramref name="items"/> (cleared first) with every visible graphic, back to front: root
    /// canvases by sorting order (equal orders in the order they were enabled), and within a canvas in
    /// draw order. Reuse the list from frame to frame.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        items.Clear();
        Sort();
        for (var i = 0; i < m_sorted.Count; i++)
        {
            UiDrawListBuilder.Collect(m_sorted[i], items);
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!m_canvases.Contains(canvas))
        {
            m_canvases.Add(canvas);
            MarkSortDirty();
        }
    }

    internal void Unregister(Canvas canvas)
    {
        if (m_canvases.Remove(canvas))
        {
            MarkSortDirty();
        }
    }

    /// <summary>The canvases' order must be worked out again (a canvas came, went or changed its sorting order).</summary>
    internal void MarkSortDirty()
    {
        m_sortDirty = true;
        m_layoutDirty = true;
    }

    internal void MarkLayoutDirty() => m_layoutDirty = true;

    internal void Register(Selectable selectable)
    {
        if (!m_selectables.Contains(selectable))
        {
            m_selectables.Add(selectable);
        }
    }

    internal void Unregister(Selectable selectable) => m_selectables.Remove(selectable);

    /// <summary>Rebuilds every root canvas's layout when something it reads changed since the last rebuild.</summary>
    private void RebuildLayouts()
    {
        Sort();
        var screenSize = ScreenSize;
        if (screenSize != m_seenScreenSize)
        {
            m_seenScreenSize = screenSize;
            m_layoutDirty = true;
        }

        if (!m_layoutDirty)
        {
            return;
        }

        // Changes the rebuild itself makes mark it dirty again: the next frame's rebuild lets a layout settle.
        m_layoutDirty = false;
        for (var i = 0; i < m_sorted.Count; i++)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(m_sorted[i].RectTransform);
        }
    }

    /// <summary>
    /// Root canvases by sorting order, worked out again only when the tree or an order changed; an insertion sort
    /// keeps equal orders stable and allocates nothing.
    /// </summary>
    private void Sort()
    {
        var structure = m_world.StructureVersion;
        if (structure != m_seenStructure)
        {
            m_seenStructure = structure;
            m_sortDirty = true;
            m_layoutDirty = true;
        }

        if (!m_sortDirty)
        {
            return;
        }

        m_sortDirty = false;
        m_sorted.Clear();
        for (var i = 0; i < m_canvases.Count; i++)
        {
            var canvas = m_canvases[i];
            if (!canvas.IsRootCanvas)
            {
                continue;
            }

            var index = m_sorted.Count;
            m_sorted.Add(canvas);
            while (index > 0 && m_sorted[index - 1].SortingOrder > canvas.SortingOrder)
            {
                m_sorted[index] = m_sorted[index - 1];
                index--;
            }

            m_sorted[index] = canvas;
        }
    }
}
