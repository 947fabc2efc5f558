/*
 * Checks that ObjectCopier.Instantiate clones a tree of objects with their components and values.
 * The first test fills a component with values, references into the tree, references out of it and
 * things that must not be copied, then compares the copy with the original. The second does the
 * same for the rect and text settings of a UI object.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests;

public class ObjectCopierTests
{
    private sealed class Card : Behaviour
    {
        public string title = "?";
        public int stars;
        public Transform? icon;
        public Card? partner;
        public GameObject? outside;
        public List<Transform> slots = new();
        public int[] weights = Array.Empty<int>();
        /// <summary>
        /// Differs from its default in the original (99), so finding 7 in the copy shows that the
        /// field was left out of the copying.
        /// </summary>
        [NonSerialized]
        public int cache = 7;
        public Action? onPick;

        public string? SeenOnCreate { get; private set; }

        /// <summary>
        /// Records what was set when OnCreate ran, which tells whether the copier fills in the
        /// fields before or after that call.
        /// </summary>
        protected override void OnCreate() => SeenOnCreate = title + (icon is null ? "" : ":" + icon.Name);
    }

    [Fact]
    public void A_copy_has_the_trees_values_with_inner_references_pointing_at_the_copies()
    {
        // Built for its effect alone: the objects made below join the world it sets up.
        _ = new HeadlessHost();
        var service = new GameObject("Service");
        var root = new GameObject("Row");
        root.Layer = 5;
        var icon = new GameObject("Icon", root.Transform);
        icon.Transform.LocalPosition = new Vector3(1, 2, 3);
        var hidden = new GameObject("Badge", root.Transform);
        hidden.SetActive(false);
        var card = root.AddComponent<Card>(c =>
        {
            c.title = "Knight";
            c.stars = 3;
            c.icon = icon.Transform;
            c.outside = service;
            // One entry inside the copied tree and one outside, so a single list must have its
            // first reference redirected and its second kept.
            c.slots = new List<Transform> { icon.Transform, service.Transform };
            c.weights = new[] { 1, 2 };
            c.cache = 99;
            c.onPick = () => { };
        });
        // Points from the child back up to the root's component, so the copier must redirect
        // references between components in both directions of the tree.
        var second = icon.AddComponent<Card>(c => c.partner = card);

        var copy = ObjectCopier.Instantiate(root, service.Transform);

        // Just the root's name gets the suffix; the child is still found as "Icon".
        Assert.Equal("Row(Clone)", copy.Name);
        Assert.Same(service.Transform, copy.Transform.Parent);
        Assert.Equal(5, copy.Layer);
        var copiedIcon = copy.Transform.Find("Icon")!;
        Assert.Equal(new Vector3(1, 2, 3), copiedIcon.LocalPosition);
        Assert.False(copy.Transform.Find("Badge")!.GameObject.ActiveSelf);
        var c = copy.GetComponent<Card>()!;
        Assert.Equal(("Knight", 3, 7), (c.title, c.stars, c.cache));
        Assert.Same(copiedIcon, c.icon);
        Assert.Same(service, c.outside);
        Assert.Equal(new[] { copiedIcon, service.Transform }, c.slots);
        // The collections must be new objects with equal content, or a change to the copy's list
        // would show in the original.
        Assert.NotSame(card.slots, c.slots);
        Assert.NotSame(card.weights, c.weights);
        Assert.Equal(card.weights, c.weights);
        Assert.Null(c.onPick);
        // Title and icon were both set before OnCreate ran on the copy.
        Assert.Equal("Knight:Icon", c.SeenOnCreate);
        Assert.Same(c, copiedIcon.GameObject.GetComponent<Card>()!.partner);
        // Copying must leave the original's references as they were.
        Assert.Same(card, second.partner);
    }

    [Fact]
    public void A_ui_copy_keeps_its_rect_and_graphic_settings()
    {
        _ = new HeadlessHost();
        // The factory gives the object a RectTransform in place of a plain Transform, which the
        // cast below depends on.
        var original = new GameObject("Label", static o => new RectTransform(o));
        var rect = (RectTransform)original.Transform;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(200, 40);
        rect.AnchoredPosition = new Vector2(10, -20);
        var text = original.AddComponent<Text>();
        text.Content = "Hello";
        text.Color = new Rendering.Color(1, 0, 0, 1);

        var copy = ObjectCopier.Instantiate(original);

        // The cast is a check too: it throws if the copy was given another kind of transform.
        var copiedRect = (RectTransform)copy.Transform;
        Assert.Equal((rect.AnchorMin, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition),
            (copiedRect.AnchorMin, copiedRect.Pivot, copiedRect.SizeDelta, copiedRect.AnchoredPosition));
        var copiedText = copy.GetComponent<Text>()!;
        Assert.Equal(("Hello", text.Color), (copiedText.Content, copiedText.Color));
    }
}
