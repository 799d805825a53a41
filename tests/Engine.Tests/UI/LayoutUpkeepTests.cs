/*
 * Checks that cached layouts and the cached canvas order follow the changes they depend on. The
 * layout theory lets a frame settle a Row, applies one named change, steps one more frame and
 * compares the probe's place with the result of a forced rebuild. The canvas test instead raycasts
 * right after a change, with no frame between, so there the order has to be current at the moment
 * of the query.
 */
using System.Numerics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

/// <summary>Layouts and the canvas order are kept between frames and worked out again when something they read changes.</summary>
public sealed class LayoutUpkeepTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a change made in one case
    /// does not reach the next.
    /// </summary>
    private readonly UiFixture m_ui = new();

    /// <summary>A row across the canvas, centring a sized box, a text and a probe whose place shows the layout.</summary>
    private sealed class Row
    {
        public Row(UiFixture ui)
        {
            Root = ui.Canvas().RectTransform;
            Rect = UiFixture.Rect(Root, "Row", 0f, 0f, 0f, 0f);
            Rect.StretchToParent();
            Layout = Rect.GameObject.AddComponent<HorizontalLayoutGroup>();
            // Centring without expansion makes the probe sensitive to its neighbours: a box 200
            // wider moves the row's start 100 to the left and the probe 100 to the right.
            Layout.ChildAlignment = TextAnchor.MiddleCenter;
            Layout.ChildForceExpandWidth = Layout.ChildForceExpandHeight = false;
            Layout.ChildControlHeight = false;
            Box = UiFixture.Rect(Rect, "Box", 0f, 0f, 0f, 50f);
            Box.GameObject.AddComponent<LayoutElement>().PreferredWidth = 100f;
            Label = UiFixture.Rect(Rect, "Label", 0f, 0f, 0f, 50f).GameObject.AddComponent<Text>();
            Label.Content = "ab";
            Probe = UiFixture.Rect(Rect, "Probe", 0f, 0f, 0f, 50f);
            Probe.GameObject.AddComponent<LayoutElement>().PreferredWidth = 10f;
        }

        public RectTransform Root { get; }

        public RectTransform Rect { get; }

        public HorizontalLayoutGroup Layout { get; }

        public RectTransform Box { get; }

        public Text Label { get; }

        public RectTransform Probe { get; }
    }

    public static TheoryData<string> Changes => new() { "box", "text", "padding", "spacing", "hidden", "added", "order", "screen" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_a_layout_reads_is_laid_out_by_the_next_frame(string change)
    {
        var row = new Row(m_ui);
        m_ui.Host.Step();
        // The place after a settled frame; without the step above there would be no finished
        // layout to compare with.
        var before = row.Probe.CanvasRect;

        switch (change)
        {
            case "box":
                row.Box.GameObject.GetComponent<LayoutElement>()!.PreferredWidth = 300f;
                break;
            case "text":
                row.Label.Content = "a much longer label";
                break;
            case "padding":
                row.Layout.Padding.Left = 200f;
                break;
            case "spacing":
                row.Layout.Spacing = 40f;
                break;
            case "hidden":
                row.Box.GameObject.SetActive(false);
                break;
            case "added":
                UiFixture.Rect(row.Rect, "Added", 0f, 0f, 80f, 50f).GameObject.AddComponent<LayoutElement>().PreferredWidth = 80f;
                break;
            case "order":
                row.Probe.Transform.SetAsFirstSibling();
                break;
            default:
                // No component is touched here, so the layout has to notice the new screen size
                // itself.
                m_ui.Script.ScreenSize = new Vector2(1080f, 960f);
                break;
        }

        m_ui.Host.Step();
        // Read before the forced rebuild, which would otherwise hide a layout that the frame had
        // left stale.
        var after = row.Probe.CanvasRect;
        LayoutRebuilder.ForceRebuildLayoutImmediate(row.Root);

        // Proves that the change moves the probe at all; the next check then shows that the frame
        // did the same work as a full rebuild.
        Assert.NotEqual(before, after);
        Assert.Equal(row.Probe.CanvasRect, after);
    }

    [Fact]
    public void Raising_a_canvas_or_putting_it_in_another_tree_changes_what_is_hit_at_once()
    {
        var back = m_ui.Canvas(sortingOrder: 0);
        UiFixture.Button(back.RectTransform, "Back", 0f, 0f, 1080f, 1920f);
        var front = m_ui.Canvas(sortingOrder: 5);
        UiFixture.Button(front.RectTransform, "Front", 400f, 900f, 200f, 200f);
        m_ui.Host.Step();
        // The front button covers screen y 820 to 1020 and x 400 to 600, so this point is on both
        // buttons.
        var point = new Vector2(500f, 920f);
        Assert.Equal("Front", m_ui.Ui.Raycast(point)!.Name);

        // No step follows, so the new order has to count for the very next raycast.
        back.SortingOrder = 9;
        Assert.Equal("Back", m_ui.Ui.Raycast(point)!.Name);

        // Inside the back canvas's tree, below its button, the front canvas is no longer drawn or hit on its own.
        back.SortingOrder = 0;
        Assert.Equal("Front", m_ui.Ui.Raycast(point)!.Name);
        front.Transform.SetParent(back.Transform);
        // As first sibling the front canvas comes before the back button, which therefore lies
        // over it.
        front.Transform.SetAsFirstSibling();
        Assert.Equal("Back", m_ui.Ui.Raycast(point)!.Name);
    }
}
