using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// The world's UI: it knows the canvases and controls, and at the UI point of every frame rebuilds the
/// layouts, routes the fingers' pointer events and refreshes the controls' tints. A renderer reads
/// what to draw through <see cref="CollectDrawList"/>. World-space canvases are drawn but not hit by
/// pointers (there is no camera to cast through here).
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly World m_world;
    private readonly List<Canvas> m_canvases = new();
    private readonly List<Canvas> m_sorted = new();
    private readonly List<Selectable> m_selectables = new();
    private readonly PointerRouter m_router;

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

    public ITextMeasurer TextMeasurer { get; set; } = new FixedAdvanceTextMeasurer();

    /// <summary>Pixels a finger must move from its press before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    public IReadOnlyList<Canvas> Canvases => m_canvases;

    public void RunFrame(World world)
    {
        Sort();
        RebuildLayouts();
        m_router.Route(InputState.Of(world).Pointers);
        if (m_router.Delivered)
        {
            Sort();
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
        }
    }

    internal void Unregister(Canvas canvas) => m_canvases.Remove(canvas);

    internal void Register(Selectable selectable)
    {
        if (!m_selectables.Contains(selectable))
        {
            m_selectables.Add(selectable);
        }
    }

    internal void Unregister(Selectable selectable) => m_selectables.Remove(selectable);

    private void RebuildLayouts()
    {
        for (var i = 0; i < m_sorted.Count; i++)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(m_sorted[i].RectTransform);
        }
    }

    /// <summary>Root canvases by sorting order; an insertion sort keeps equal orders stable and allocates nothing.</summary>
    private void Sort()
    {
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
