/*
 * Checks the rectangle arithmetic of the UI: layout groups, size fitting, scroll views and
 * anchors. Layout tests build children, force a rebuild or step a frame, then compare positions
 * with values worked out from sizes, spacing and padding. Scroll tests share ScrollScene and drag
 * its content with the pointer. Positions below the top edge are negative, since y points up.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutAndScrollTests
{
    private static RectTransform Child(Transform parent, string name, Vector2 size)
    {
        var rt = UIObjects.Create(name, parent).Rect();
        rt.SizeDelta = size;
        return rt;
    }

    [Fact]
    public void A_vertical_group_stacks_its_active_children_and_a_fitter_sizes_it_at_once()
    {
        var s = new UITestScene();
        var list = Child(s.Canvas.Transform, "List", new(200, 10));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(0, 0, 5, 5);
        group.Spacing = 10;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var a = Child(list, "a", new(50, 30));
        var b = Child(list, "b", new(50, 30));
        var c = Child(list, "c", new(50, 30));

        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        // The first centre lies at 5 padding + 15 half height = 20 below the top, and each next
        // one is 30 + 10 further down. The height is 5 + 3 × 30 + 2 × 10 + 5 = 120.
        Assert.Equal(new[] { -20f, -60f, -100f }, new[] { a, b, c }.Select(r => r.AnchoredPosition.Y));
        Assert.Equal(120f, list.Height);

        b.GameObject.SetActive(false);
        // No forced rebuild here: the change of the active state must itself lead to a new layout
        // within one frame. Two children give 5 + 30 + 10 + 30 + 5 = 80, and c moves up into b's
        // place.
        s.Host.Step();
        Assert.Equal(-60f, c.AnchoredPosition.Y);
        Assert.Equal(80f, list.Height);
    }

    [Fact]
    public void A_horizontal_group_shares_room_by_flexible_size_and_a_grid_fills_rows()
    {
        var s = new UITestScene();
        var row = Child(s.Canvas.Transform, "Row", new(300, 50));
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.ChildControlWidth = true;
        h.ChildForceExpandWidth = true;
        h.Spacing = 0;
        var left = Child(row, "l", new(10, 50));
        var right = Child(row, "r", new(10, 50));
        right.GameObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        // The left child has no preferred width and counts as 0, and the right one asks for 100.
        // The remaining 200 is split evenly, giving 0 + 100 and 100 + 100; the children's own
        // width of 10 is overwritten.
        Assert.Equal(100f, left.Width);
        Assert.Equal(200f, right.Width);

        var gridRect = Child(s.Canvas.Transform, "Grid", new(300, 300));
        var grid = gridRect.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new(50, 40);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var cells = Enumerable.Range(0, 3).Select(i => Child(gridRect, $"c{i}", new(1, 1))).ToList();
        LayoutRebuilder.ForceRebuildLayoutImmediate(gridRect);
        // Positions are cell centres: half of 50 × 40 for the first, one cell width further for
        // the second. With two columns the third starts a new row at -(40 + 20). The 1 × 1
        // children take the cell size.
        Assert.Equal(new Vector2(25, -20), cells[0].AnchoredPosition);
        Assert.Equal(new Vector2(75, -20), cells[1].AnchoredPosition);
        Assert.Equal(new Vector2(25, -60), cells[2].AnchoredPosition);
        Assert.Equal(new Vector2(50, 40), cells[2].Size);
    }

    /// <summary>
    /// Builds a 200 high view with content 600 high, anchored and pivoted at the top edge. The
    /// content can therefore travel 400: an anchored y of 0 shows its top and 400 its bottom. A
    /// width delta of 0 with stretched anchors keeps it as wide as the view.
    /// </summary>
    private static (UITestScene Scene, ScrollRect Scroll, RectTransform Content) ScrollScene(ScrollMovement movement)
    {
        var s = new UITestScene();
        var view = s.Image("View", new(300, 300), new(200, 200));
        view.GameObject.AddComponent<RectMask>();
        var content = UIObjects.Create("Content", view.Transform).Rect();
        content.AnchorMin = new(0, 1);
        content.AnchorMax = new(1, 1);
        content.Pivot = new(0.5f, 1);
        content.SizeDelta = new(0, 600);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Movement = movement;
        return (s, scroll, content);
    }

    [Fact]
    public void A_clamped_scroll_view_stops_at_its_edges_and_its_normalised_position_follows()
    {
        var (s, scroll, content) = ScrollScene(ScrollMovement.Clamped);
        // The normalised position is 1 at the top and 0 at the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        s.Pointer(new(300, 300), true);
        // A small move starts the drag before the big one, which goes far beyond the 400 of travel
        // and has to be cut off there.
        s.Pointer(new(300, 320), true);
        s.Pointer(new(300, 1200), true);
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        s.Pointer(new(300, 1200), false);
        // Thirty frames after the release, leftover speed must not have carried the content away
        // from the edge.
        s.Host.Step(30);
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);

        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 400 of travel.
        Assert.Equal(200f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void An_elastic_scroll_view_can_be_pulled_past_an_edge_and_springs_back_while_paused()
    {
        var (s, scroll, content) = ScrollScene(ScrollMovement.Elastic);
        s.Pointer(new(300, 300), true);
        s.Pointer(new(300, 280), true);
        s.Pointer(new(300, 200), true);
        // The pointer went down by 100, but past the edge the content follows by less than the
        // full distance.
        Assert.True(content.AnchoredPosition.Y < 0);
        Assert.True(content.AnchoredPosition.Y > -100);
        // With the time scale at 0 the spring can only come back if it runs on unscaled time.
        Time.TimeScale = 0;
        s.Pointer(new(300, 200), false);
        s.Host.Step(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void Anchors_follow_the_parent_and_stretch_fills_it()
    {
        var s = new UITestScene();
        var parent = Child(s.Canvas.Transform, "p", new(200, 100));
        var fill = UIObjects.CreateStretched("fill", parent);
        var corner = Child(parent, "corner", new(20, 20));
        corner.AnchorMin = corner.AnchorMax = new(1, 1);
        corner.Pivot = new(1, 1);
        Assert.Equal(new Vector2(200, 100), fill.Size);
        // The local position counts from the parent's centre, so the top right corner of 200 × 100
        // is (100, 50). After the resize, fill and corner are read without a step or rebuild and
        // must already match.
        Assert.Equal(new Vector3(100, 50, 0), corner.LocalPosition);
        parent.SizeDelta = new(300, 50);
        Assert.Equal(new Vector2(300, 50), fill.Size);
        Assert.Equal(new Vector3(150, 25, 0), corner.LocalPosition);
    }
}
