/*
 * Lays the selected tab's items out as pages in a horizontal scroll and keeps the scroll position,
 * page dots and selected cell in step. ShowTabs comes first: it gives the tabs their configs,
 * which SelectTab requires. SelectTab clears the old pages, then SetItems builds new ones and
 * selects a start cell through SelectItem. LateUpdate follows one pointer from press to release
 * and starts a Turn routine to finish a page turn or snap back. RandomOpen is a second routine
 * over the same position, page index and selection, so it stops a running turn before moving the
 * scroll.
 */
using System.Collections;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The shop's tabs and pages, as the framework has them. The panel calls <see cref="ShowTabs"/> when it
/// initialises and <see cref="DeInitialize"/> when it goes; tab and cell clicks come back as
/// <see cref="OnSelectTabEvent"/> and <see cref="OnSelectItemEvent"/>. A tab's items are laid on pages of the page
/// template's cells, swiped sideways: a drag past a tenth of a page turns the page, less snaps back on release.
/// The panel runs the album's random open through <see cref="StartRandomOpen"/>; its candidates are the entries
/// from the shop data's album index on. The game's version is <see cref="CustomShopTabsController"/>.
/// </summary>
public class ShopTabsController : Behaviour
{
    /// <summary>
    /// A fraction of one page step, not of the whole scroll: with three pages a step is 0.5, so the
    /// drag must pass 0.05 in normalized position.
    /// </summary>
    public const float TurnThreshold = 0.1f;
    public const float TurnSeconds = 0.25f;
    public const float SettleSeconds = 0.15f;

    [Inject]
    private User m_user = null!;

    [Inject]
    private ShopConfig m_config = null!;

    [Inject]
    private DiContainer m_container = null!;

    [Inject]
    private ShopDataModel m_shopData = null!;

    /// <summary>
    /// Cells in item order, without the empty ones that fill up the last page. A cell's index here
    /// is therefore its item's index in the tab, and dividing it by CellsPerPage() gives its page.
    /// </summary>
    private readonly List<ShopElement> m_items = new();
    private readonly List<ShopGridElement> m_pages = new();
    private readonly List<ShopPageMapElement> m_pageMapElements = new();
    private ShopElement? m_selectedElement;
    private Routine? m_turn;
    private Routine? m_randomOpen;
    private ShopTabElement? m_currentTab;
    /// <summary>
    /// True from the start of a Turn to its end. Turn also waits for the pointer to lift, so this
    /// keeps CheckTurn from turning another page under the same press.
    /// </summary>
    private bool m_isTranslate;
    /// <summary>
    /// Set for the whole of a tracked press, drags included, and cleared on release.
    /// </summary>
    private bool m_isTap;

    // The pointer whose press started the swipe (the mouse or any finger); -1 while none is down.
    private int m_pointerId = -1;
    /// <summary>
    /// Zero-based page index. A swipe changes it when the turn starts, so during the animation it
    /// already names the page being moved to.
    /// </summary>
    private int m_currectScroll;
    private int m_pagesCount;

    /// <summary>
    /// Raised by a cell click, which leaves the selection as it is, and by SelectItem with notify,
    /// which has already moved it. Opening a tab that has a start cell raises it too.
    /// </summary>
    public event Action<ShopElement>? OnSelectItemEvent;

    public event Action<ShopTabElement>? OnSelectTabEvent;

    public List<ShopTabElement> Tabs { get; } = new();

    public ScrollRect Scroll { get; set; } = null!;

    public RectTransform PageMapRoot { get; set; } = null!;

    /// <summary>The page template; its root carries a <see cref="ShopGridElement"/>.</summary>
    public Template PageItem { get; set; } = null!;

    /// <summary>The dot template; its root carries a <see cref="ShopPageMapElement"/>.</summary>
    public Template PageMapItem { get; set; } = null!;

    /// <summary>The random source of the random open's hops.</summary>
    public Random Random { get; set; } = Random.Shared;

    public ShopModule.ShowArgs? Args { get; set; }

    public ShopTabElement? CurrentTab => m_currentTab;

    /// <summary>The cells of the current tab that hold an item slot, page by page.</summary>
    public IReadOnlyList<ShopElement> Items => m_items;

    public IReadOnlyList<ShopGridElement> Pages => m_pages;

    public ShopElement? SelectedElement => m_selectedElement;

    public int CurrentPage => m_currectScroll;

    public int PagesCount => m_pagesCount;

    protected User User => m_user;

    /// <summary>Whether tab and cell clicks are heard; the framework's are always.</summary>
    protected virtual bool IsClickAllowed => true;

    private float Position
    {
        get => Scroll.HorizontalNormalizedPosition;
        set => Scroll.HorizontalNormalizedPosition = value;
    }

    /// <summary>
    /// The scroll range is one page shorter than the content, hence the minus one: three pages sit
    /// at 0, 0.5 and 1. It has no meaning for a single page, so callers check m_pagesCount &gt; 1
    /// first.
    /// </summary>
    private float Step => 1f / (m_pagesCount - 1);

    /// <summary>Blocks tab and cell clicks until a random open ends; the framework's are never blocked.</summary>
    public virtual void BlockClicks()
    {
    }

    public void ShowTabs()
    {
        for (var i = 0; i < Tabs.Count; i++)
        {
            var tab = Tabs[i];
            tab.Config = m_config.GetTabConfig(i);
            tab.SelectTab(false);
            tab.Indicator.SetActive(false);
            // DeInitialize removes this handler; a second ShowTabs without it in between would
            // make one click select the tab twice.
            tab.OnSelectTabEvent += OnSelectTab;
        }

        SelectTab(Args?.StartTab ?? 0);
        // A lone tab needs no button. It is hidden only after the selection, and the null check
        // covers a SelectTab that refused the index.
        if (m_config.TabsCount == 1 && m_currentTab != null)
        {
            m_currentTab.GameObject.SetActive(false);
        }
    }

    public void SelectTab(int index)
    {
        // A refused index, such as the -1 of a failed IndexOf, or a tab without a config leaves
        // the current tab and its pages as they are.
        if (index < 0 || index >= Tabs.Count || Tabs[index].Config == null)
        {
            return;
        }

        m_currentTab?.SelectTab(false);
        // Clear before resetting the position: stopping a running turn in there puts the scroll on
        // the old tab's page, which would overwrite the zero.
        ClearPages();
        Position = 0f;
        var tab = Tabs[index];
        // Listeners run while CurrentTab is still the previous tab and Items is already empty.
        OnSelectTabEvent?.Invoke(tab);
        m_currentTab = tab;
        tab.SelectTab(true);
        m_currectScroll = 0;
        SetItems();
    }

    public void SelectItem(ShopElement element, bool notify)
    {
        ArgumentNullException.ThrowIfNull(element);
        m_selectedElement?.Select(false);
        // The element must be one of m_items. With three cells a page, index 7 gives page 2, which
        // is position 1 when there are three pages.
        var page = m_items.IndexOf(element) / CellsPerPage();
        m_currectScroll = page;
        Position = m_pagesCount > 1 ? page * Step : 0f;
        m_selectedElement = element;
        element.Select(true);
        if (notify)
        {
            OnSelectItemEvent?.Invoke(element);
        }

        UpdatePageMap();
    }

    public void UpdateItems()
    {
        foreach (var element in m_items)
        {
            element.Refresh();
        }
    }

    /// <summary>Hops the selection around the unopened cells of <paramref name="target"/>'s page and lands on it; then runs <paramref name="onEnd"/> with the landing cell.</summary>
    public void StartRandomOpen(AlbumItemConfig target, IReadOnlyList<AlbumItemConfig> entries, Action<ShopElement> onEnd)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(entries);
        // A random open that is replaced here stops where it is, and its end action does not run.
        m_randomOpen?.Stop();
        m_randomOpen = StartRoutine(RandomOpen(target, entries, onEnd));
    }

    public void DeInitialize()
    {
        StopTurn();
        m_randomOpen?.Stop();
        m_randomOpen = null;
        foreach (var tab in Tabs)
        {
            tab.OnSelectTabEvent -= OnSelectTab;
            tab.Config = null;
        }

        ClearPages();
        m_currentTab = null;
        Args = null;
    }

    protected override void LateUpdate()
    {
        if (m_currentTab == null)
        {
            return;
        }

        // With no pointer tracked, wait for a press. While one is tracked, later presses are
        // ignored until it lifts, and the release settles the scroll on the current page.
        if (m_pointerId < 0)
        {
            m_pointerId = PressedPointer();
            m_isTap = m_pointerId >= 0;
        }
        else if (IsHeld())
        {
            CheckTurn();
        }
        else
        {
            m_pointerId = -1;
            if (m_isTap)
            {
                m_isTap = false;
                Settle();
            }
        }
    }

    protected override void OnDestroy() => DeInitialize();

    /// <summary>The cell selected when a tab opens: the first.</summary>
    protected virtual ShopElement? StartCell(IReadOnlyList<Rewards.RewardConfig> items) => m_items.Count > 0 ? m_items[0] : null;

    /// <summary>Whether a random open may hop onto <paramref name="entry"/>'s cell: the entries from the album index on.</summary>
    protected virtual bool IsRandomCandidate(AlbumItemConfig entry, AlbumItemConfig target) => entry.OpenIndex >= m_shopData.Data.AlbumIndex;

    /// <summary>A swipe turned the page.</summary>
    protected virtual void OnPageTurned()
    {
    }

    /// <summary>A random open has landed, before its end action runs.</summary>
    protected virtual void OnRandomOpenEnded()
    {
    }

    protected ShopElement? FindCell(string? id)
    {
        foreach (var cell in m_items)
        {
            if (string.Equals(cell.Config?.Id, id, StringComparison.Ordinal))
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>
    /// A pointer that has vanished from the input state counts as released, just like one in its
    /// Ended phase.
    /// </summary>
    private bool IsHeld() => m_pointerId >= 0 && InputState.Of(World).TryGetPointer(m_pointerId, out var pointer) && pointer.Phase != PointerPhase.Ended;

    // The id of a pointer pressed this frame, or -1.
    private int PressedPointer()
    {
        var pointers = InputState.Of(World).Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Phase == PointerPhase.Began)
            {
                return pointers[i].Id;
            }
        }

        return -1;
    }

    /// <summary>
    /// Pages share one template, so the first speaks for all; the 1 keeps the division valid while
    /// there are no pages.
    /// </summary>
    private int CellsPerPage() => m_pages.Count > 0 ? m_pages[0].ItemsCount : 1;

    private void OnSelectTab(ShopTabElement tab)
    {
        if (IsClickAllowed)
        {
            SelectTab(Tabs.IndexOf(tab));
        }
    }

    private void OnItemSelect(ShopElement element)
    {
        if (IsClickAllowed)
        {
            OnSelectItemEvent?.Invoke(element);
        }
    }

    private void SetItems()
    {
        var tab = m_currentTab!.Config!;
        var items = tab.Items;
        var content = Scroll.Content!;
        var pageWidth = RectTransform.Of(Scroll.GameObject).CanvasRect.Size.X;
        var cells = 1;
        // The first page is made even for an empty tab, and it supplies the real cell count for
        // the test. Seven items at three cells make three pages, since 2 * 3 < 7 but 3 * 3 is not.
        for (var page = 0; page == 0 || page * cells < items.Count; page++)
        {
            m_pageMapElements.Add(m_container.InstantiatePrefabForComponent<ShopPageMapElement>(PageMapItem, PageMapRoot.Transform));
            var grid = m_container.InstantiatePrefabForComponent<ShopGridElement>(PageItem, content.Transform);
            RectTransform.Of(grid.GameObject).SizeDelta = new System.Numerics.Vector2(pageWidth, RectTransform.Of(grid.GameObject).SizeDelta.Y);
            m_pages.Add(grid);
            cells = grid.ItemsCount;
            for (var j = 0; j < cells; j++)
            {
                var cell = grid.Items[j];
                var index = page * cells + j;
                // Cells past the last item are initialized empty and get no click handler or place
                // in m_items.
                if (index >= items.Count)
                {
                    cell.Initialize(null, tab.IsAlbum);
                    continue;
                }

                cell.Initialize(items[index] as AbstractShopItemConfig, tab.IsAlbum);
                cell.OnSelectEvent += OnItemSelect;
                m_items.Add(cell);
            }
        }

        m_pagesCount = m_pages.Count;
        content.SizeDelta = new System.Numerics.Vector2(pageWidth * m_pagesCount, content.SizeDelta.Y);
        // Lay out at the new width now, because SelectItem sets the scroll position right after.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        var start = StartCell(items);
        if (start != null)
        {
            SelectItem(start, notify: true);
        }

        // Needed when there is no start cell, as SelectItem has not set the dots then.
        UpdatePageMap();
    }

    private void ClearPages()
    {
        // Must run while m_pagesCount still describes the old pages, because StopTurn works out
        // its resting position from it.
        StopTurn();
        foreach (var cell in m_items)
        {
            cell.OnSelectEvent -= OnItemSelect;
        }

        foreach (var page in m_pages)
        {
            page.GameObject.Destroy();
        }

        foreach (var dot in m_pageMapElements)
        {
            dot.GameObject.Destroy();
        }

        m_items.Clear();
        m_pages.Clear();
        m_pageMapElements.Clear();
        m_selectedElement = null;
        m_pagesCount = 0;
    }

    private void UpdatePageMap()
    {
        for (var i = 0; i < m_pageMapElements.Count; i++)
        {
            m_pageMapElements[i].SetActive(i == m_currectScroll);
        }
    }

    private void CheckTurn()
    {
        var position = Position;
        if (!m_isTap || m_isTranslate || position < 0f || position > 1f || m_pagesCount <= 1)
        {
            return;
        }

        var step = Step;
        var here = step * m_currectScroll;
        float target;
        // On page 1 of 3 the page rests at 0.5: above 0.55 turns to page 2 with target 1, below
        // 0.45 turns to page 0. The index checks stop turns past either end.
        if (position > here + TurnThreshold * step && m_currectScroll < m_pagesCount - 1)
        {
            m_currectScroll++;
            target = here + step;
        }
        else if (position < here - TurnThreshold * step && m_currectScroll > 0)
        {
            m_currectScroll--;
            target = here - step;
        }
        else
        {
            return;
        }

        OnPageTurned();
        UpdatePageMap();
        RestartTurn(target, TurnSeconds);
    }

    private void Settle()
    {
        var position = Position;
        if (position < 0f || position > 1f || m_pagesCount <= 1)
        {
            return;
        }

        var target = Step * m_currectScroll;
        if (MathF.Abs(target - position) > 0.001f)
        {
            RestartTurn(target, SettleSeconds);
        }
    }

    private void RestartTurn(float target, float seconds)
    {
        // Stopped directly, not through StopTurn, which would jump to the page; the new turn
        // starts from wherever the scroll is now.
        m_turn?.Stop();
        m_turn = StartRoutine(Turn(target, seconds));
    }

    private void StopTurn()
    {
        if (m_turn == null)
        {
            return;
        }

        m_turn.Stop();
        m_turn = null;
        m_isTranslate = false;
        if (m_pagesCount > 1)
        {
            Position = Step * m_currectScroll;
        }
    }

    private IEnumerator Turn(float target, float seconds)
    {
        m_isTranslate = true;
        yield return MoveTo(target, seconds);
        // Pin the page while the pointer stays down, so that further dragging does not carry the
        // scroll away from it.
        while (IsHeld())
        {
            Position = target;
            yield return null;
        }

        Position = target;
        m_isTranslate = false;
        m_turn = null;
    }

    private IEnumerator MoveTo(float target, float seconds)
    {
        var from = Position;
        var elapsed = 0f;
        // Unscaled time keeps the move running when game time is slowed or stopped. With zero
        // seconds the loop is skipped and the position jumps to the target.
        while (elapsed < seconds)
        {
            elapsed += World.Time.UnscaledDeltaTime;
            Position = Mathf.Lerp(from, target, Mathf.Clamp01(elapsed / seconds));
            yield return null;
        }

        Position = target;
    }

    private IEnumerator RandomOpen(AlbumItemConfig target, IReadOnlyList<AlbumItemConfig> entries, Action<ShopElement> onEnd)
    {
        var interval = m_config.RandomSpeed;
        var hops = m_config.RandomLoop;
        // The target must have a cell in the current tab; its page is the one the hops stay on.
        var targetCell = FindCell(target.ShopItemConfig.Id)!;
        var k = CellsPerPage();
        var page = m_items.IndexOf(targetCell) / k;

        var candidates = new List<ShopElement>();
        foreach (var entry in entries)
        {
            var cell = IsRandomCandidate(entry, target) ? FindCell(entry.ShopItemConfig.Id) : null;
            if (cell != null && m_items.IndexOf(cell) / k == page && !candidates.Contains(cell))
            {
                candidates.Add(cell);
            }
        }

        StopTurn();
        var pagePosition = m_pagesCount > 1 ? page * Step : 0f;
        yield return MoveTo(pagePosition, interval);
        m_currectScroll = page;
        UpdatePageMap();

        // Hopping needs at least two candidates, as each pick excludes the previous one; otherwise
        // the target is selected at once.
        if (candidates.Count > 1)
        {
            var previous = 0;
            for (var hop = 0; hop <= hops; hop++)
            {
                ShopElement cell;
                if (hop == hops)
                {
                    cell = targetCell;
                }
                else
                {
                    // Draws among all candidates but the previous one by skipping its index: with
                    // four candidates and previous 1, picks 0, 1, 2 become 0, 2, 3. The final
                    // landing on the target is outside this rule and may repeat the last cell.
                    var pick = Random.Next(candidates.Count - 1);
                    previous = pick >= previous ? pick + 1 : pick;
                    cell = candidates[previous];
                }

                SelectItem(cell, notify: false);
                var elapsed = 0f;
                while (elapsed < interval)
                {
                    elapsed += World.Time.UnscaledDeltaTime;
                    Position = pagePosition;
                    yield return null;
                }
            }
        }
        else
        {
            SelectItem(targetCell, notify: false);
        }

        // Cleared before the callbacks, so an end action that starts another random open does not
        // have its routine stopped or forgotten by this one.
        m_randomOpen = null;
        OnRandomOpenEnded();
        onEnd(targetCell);
    }
}
