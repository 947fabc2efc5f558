/*
 * Drives the scrolling and list widgets through a canvas built in code: PageView snapping, the
 * ScaleScroll carousel and GridWrap item reuse. Two helpers assemble the object trees, and the
 * tests then imitate a drag by moving the ScrollRect between OnBeginDrag and OnEndDrag. Frames
 * advance only when a test steps Host, so a glide must be given time before its end position is
 * read. The Card and Row probes record what the widgets tell their items.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.UI;

namespace Game.Tests.Screens;

public sealed class ViewsTests : GameFixture
{
    private readonly Transform root = UIObjects.CreateCanvas("Canvas").Transform;
    private readonly PointerEventData pointer = new();

    /// <summary>
    /// Builds a view whose content has one child per page, plus a toggle and a caption per page.
    /// Marks and captions follow page order, because the tests look them up by page index.
    /// </summary>
    private (PageView Pages, ScrollRect Scroll) MakePageView(int pages)
    {
        var view = UIBuild.Node(root, "View", UIBuild.Center, Vector2.Zero, new Vector2(300, 200));
        var content = UIObjects.Create("Content", view).Rect();
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        for (var i = 0; i < pages; i++)
        {
            UIObjects.Create($"Page{i}", content);
        }

        var marks = UIObjects.Create("Marks", root);
        var captions = new List<GameObject>();
        for (var i = 0; i < pages; i++)
        {
            UIObjects.Create($"Mark{i}", marks.Transform).AddComponent<Toggle>();
            captions.Add(UIObjects.Create($"Caption{i}", root));
        }

        var scroll = view.GameObject.AddComponent<ScrollRect>(s => s.Content = content);
        scroll.Vertical = false;
        scroll.Inertia = false;
        var pageView = view.GameObject.AddComponent<PageView>(p =>
        {
            p.content = content;
            p.toggleList = marks.Transform;
            p.TextLixt = captions;
        });
        // One frame runs before the view is handed back, as callers read posList straight away.
        Host.Step();
        return (pageView, scroll);
    }

    /// <summary>
    /// Imitates a drag without real pointer movement: the scroll position set between the two calls
    /// is what the view sees as the drag's result.
    /// </summary>
    private void Release(PageView pages, ScrollRect scroll, float at)
    {
        pages.OnBeginDrag(pointer);
        scroll.HorizontalNormalizedPosition = at;
        pages.OnEndDrag(pointer);
    }

    [Fact]
    public void Pages_are_spread_evenly_and_a_release_between_two_snaps_to_the_lower()
    {
        // Five pages sit at i / 4, hence steps of 0.25. The release at 0.375 is exactly halfway
        // between pages 1 and 2, so it pins the tie to the lower page.
        var (pages, scroll) = MakePageView(5);
        var reported = new List<int>();
        pages.OnPageChanged = reported.Add;
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, pages.posList);

        Release(pages, scroll, 0.375f);
        Host.StepSeconds(0.3f);

        Assert.Equal(new[] { 1 }, reported);
        Assert.Equal(0.25f, scroll.HorizontalNormalizedPosition, 3);
        Assert.True(pages.toggleList!.GetChild(1).GameObject.GetComponent<Toggle>()!.IsOn);
        Assert.Equal(new[] { false, true, false, false, false }, pages.TextLixt.Select(c => c.ActiveSelf));

        // 0.3 snaps back to page 1, which is already current, so the callback must not fire again
        // and the list keeps its single entry.
        Release(pages, scroll, 0.3f);
        Assert.Equal(new[] { 1 }, reported);
    }

    [Fact]
    public void A_drag_is_carried_on_by_the_sensitivity_and_kept_within_the_pages()
    {
        var (pages, scroll) = MakePageView(5);
        // By position alone 0.6 would snap to 0.5, page 2. Reaching page 4 shows that the movement
        // was extended by the sensitivity and then held at the last page.
        pages.sensitivity = 2;
        pages.OnBeginDrag(pointer);
        scroll.HorizontalNormalizedPosition = 0.6f;
        pages.OnEndDrag(pointer);
        Assert.Equal(4, pages.currentPageIndex);

        // Indexes outside the pages are ignored, not clamped: clamping -1 would have moved the
        // view to page 0. A valid index moves the scroll position at once, with no frame in
        // between.
        pages.pageTo(7);
        pages.pageTo(-1);
        Assert.Equal(4, pages.currentPageIndex);
        pages.pageTo(2);
        Assert.Equal((2, 0.5f), (pages.currentPageIndex, MathF.Round(scroll.HorizontalNormalizedPosition, 3)));
    }

    [Fact]
    public void A_single_page_has_the_one_position_zero_and_never_glides_elsewhere()
    {
        // Spreading pages by i / (count - 1) would give 0 / 0 here, which is NaN in floating
        // point; the lone position must be 0, and the scroll position must stay a number after the
        // glide.
        var (pages, scroll) = MakePageView(1);
        Assert.Equal(new[] { 0f }, pages.posList);

        Release(pages, scroll, 0.8f);
        Host.StepSeconds(0.3f);

        Assert.Equal(0, pages.currentPageIndex);
        Assert.False(float.IsNaN(scroll.HorizontalNormalizedPosition));
    }

    /// <summary>
    /// Keeps each selection notice in order, so a test can detect missing or repeated ones as well
    /// as the last state.
    /// </summary>
    private sealed class Card : ScaleScrollItem
    {
        public List<bool> Changes { get; } = new();

        public override void OnSelectChange(bool isSelect) => Changes.Add(isSelect);
    }

    /// <summary>
    /// Builds a carousel 300 wide over content 1500 wide. The spacer is the first child, so card i
    /// is child i + 1, in step with the indexOffset of 1.
    /// </summary>
    private (ScaleScroll Carousel, ScrollRect Scroll, List<Card> Cards) MakeCarousel(int count)
    {
        var view = UIBuild.Node(root, "Carousel", UIBuild.Center, Vector2.Zero, new Vector2(300, 300));
        var content = UIObjects.Create("Content", view).Rect();
        content.SizeDelta = new Vector2(1500, 300);
        UIObjects.Create("Spacer", content);
        var cards = new List<Card>();
        for (var i = 0; i < count; i++)
        {
            // Copied per turn because a lambda that captured i itself would read the value i has
            // when it runs, which is count once the loop is over.
            var index = i;
            cards.Add(UIObjects.Create($"Card{i}", content).AddComponent<Card>(c => c.index = index));
        }

        var scroll = view.GameObject.AddComponent<ScrollRect>(s => s.Content = content);
        scroll.Vertical = false;
        var carousel = view.GameObject.AddComponent<ScaleScroll>(c =>
        {
            c.content = content;
            c.indexOffset = 1;
            c.speed = 4;
        });
        // Cards are created before the carousel exists, so their link to it is filled in
        // afterwards; BeenSelect needs it to reach the carousel.
        foreach (var card in cards)
        {
            card.scroll = carousel;
        }

        return (carousel, scroll, cards);
    }

    /// <summary>
    /// 0.67 and 0.64 lie on either side of the switch between items 2 and 1. Positions -0.5 and 5
    /// are beyond the scroll range and must end on the first and last of the five items.
    /// </summary>
    [Theory]
    [InlineData(0.67f, 2)]
    [InlineData(0.64f, 1)]
    [InlineData(-0.5f, 0)]
    [InlineData(5f, 4)]
    public void A_carousel_release_picks_the_item_left_of_the_view_within_the_items(float position, int expected)
    {
        var (carousel, scroll, _) = MakeCarousel(5);
        carousel.OnBeginDrag(pointer);
        scroll.HorizontalNormalizedPosition = position;
        carousel.OnEndDrag(pointer);

        Assert.Equal(expected, carousel.index);
    }

    [Fact]
    public void Selecting_an_item_glides_to_it_and_scales_it_up_and_the_previous_one_down()
    {
        Host.FrameSeconds = 0.05f;
        var (carousel, scroll, cards) = MakeCarousel(5);
        cards[3].BeenSelect();
        Host.StepSeconds(0.6f);

        Assert.Equal(0.97f, carousel.slideToValue, 4);
        Assert.Equal(0.97f, scroll.HorizontalNormalizedPosition, 2);
        Assert.Equal((0.8f, 1f), (cards[0].Transform.LocalScale.X, cards[3].Transform.LocalScale.X));
        // Card 0 was selected from the start without being told so: its only notice is the loss of
        // selection. Card 3 likewise hears of its selection once, although the glide lasts many
        // frames.
        Assert.Equal(new[] { false }, cards[0].Changes);
        Assert.Equal(new[] { true }, cards[3].Changes);
    }

    private sealed class Row : Behaviour, IWapItem
    {
        public object?[]? Shown { get; private set; }

        public void UpdateItem(object?[] value) => Shown = value;
    }

    [Fact]
    public void A_grid_makes_the_items_it_needs_and_hides_the_surplus_without_destroying_them()
    {
        var grid = UIObjects.Create("Grid", root);
        UIObjects.Create("Template", grid.Transform).AddComponent<Row>();
        var wrap =
            grid.AddComponent<GridWrap>(g => g.itemBuilder = parent => UIObjects.Create("Row", parent).AddComponent<Row>().GameObject);

        // The second, shorter update is the point: five items exist by then, and the three beyond
        // the new data are only deactivated, ready for reuse.
        wrap.UpdateWrap(new[] { "a", "b", "c", "d", "e" }, "arg");
        wrap.UpdateWrap(new[] { "x", "y" }, "arg");

        // The template counts as the first item, so five values lead to five children, not six.
        // Each item receives the value, its index and the shared argument.
        Assert.Equal(5, grid.Transform.ChildCount);
        Assert.Equal(new[] { true, true, false, false, false }, grid.Transform.Children.Select(c => c.GameObject.ActiveSelf));
        Assert.Equal(new object?[] { "y", 1, "arg" }, ((Row)wrap.itemList[1]).Shown);
    }

    [Fact]
    public void Without_a_builder_a_grid_copies_its_template_item()
    {
        var grid = UIObjects.Create("Grid", root);
        UIObjects.Create("Template", grid.Transform).AddComponent<Row>();
        var wrap = grid.AddComponent<GridWrap>();

        // The template serves as item 0 and two clones follow it. A null argument still fills the
        // third slot of the array handed to each row.
        wrap.UpdateWrap(new[] { "a", "b", "c" }, null);

        Assert.Equal(new[] { "Template", "Template(Clone)", "Template(Clone)" }, grid.Transform.Children.Select(c => c.Name));
        Assert.Equal(new object?[] { "c", 2, null }, ((Row)wrap.itemList[2]).Shown);
        Assert.Equal(new object?[] { "a", 0, null }, ((Row)wrap.itemList[0]).Shown);
    }
}
