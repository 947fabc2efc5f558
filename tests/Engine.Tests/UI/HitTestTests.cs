/*
 * Checks which graphics lie under a point and in which order, topmost first. Each test places
 * images by centre and size, then compares the names returned by HitNames. Order, masks, groups,
 * canvases and transforms are changed between queries on the same scene, so each assertion depends
 * on the changes made before it.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void Hits_come_topmost_first_in_sibling_order_and_skip_graphics_without_the_hit_flag()
    {
        var s = new UITestScene();
        s.Image("Back", new(200, 200), new(300, 300));
        s.Image("Middle", new(200, 200), new(100, 100));
        var glass = s.Image("Glass", new(200, 200), new(300, 300));
        glass.RaycastTarget = false;
        var top = s.Image("Top", new(210, 210), new(50, 50));

        // All four images cover this point, but Glass is left out. At (80, 80) only the two 300
        // wide images reach, and again Glass does not count.
        Assert.Equal(["Top", "Middle", "Back"], s.HitNames(new(210, 210)));
        Assert.Equal(["Back"], s.HitNames(new(80, 80)));

        // The first sibling is drawn first, so it lies lowest and is listed last.
        top.Transform.SetAsFirstSibling();
        Assert.Equal(["Middle", "Back", "Top"], s.HitNames(new(210, 210)));

        top.GameObject.SetActive(false);
        Assert.Equal(["Middle", "Back"], s.HitNames(new(210, 210)));
    }

    [Fact]
    public void A_mask_clips_hits_of_its_children_and_a_group_can_let_hits_through()
    {
        var s = new UITestScene();
        var frame = s.Image("Frame", new(200, 200), new(100, 100));
        frame.GameObject.AddComponent<RectMask>();
        s.Image("Inside", new(40, 0), new(100, 20), frame.Transform);

        // Inside spans x 190 to 290 and the frame 150 to 250, so 230 lies in both, while 270 is on
        // Inside but clipped by the mask.
        Assert.Equal(["Inside", "Frame"], s.HitNames(new(230, 200)));
        Assert.Equal(Array.Empty<string>(), s.HitNames(new(270, 200)));

        var group = frame.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Assert.Empty(s.HitNames(new(230, 200)));
        group.BlocksRaycasts = true;
        // Full transparency alone does not stop hits; only BlocksRaycasts does.
        group.Alpha = 0;
        Assert.Equal(["Inside", "Frame"], s.HitNames(new(230, 200)));
    }

    [Fact]
    public void Canvases_hit_by_sorting_layer_then_order_and_rotated_or_flattened_rectangles_hit_exactly()
    {
        var s = new UITestScene();
        SortingLayers.Define("Effect");
        s.Image("Low", new(100, 100), new(100, 100));
        var upper = UIObjects.CreateCanvas("Upper", "Effect");
        var high = UIObjects.Create("High", upper.Transform).Rect();
        // With both anchors at zero the position counts from the canvas's lower left corner, so
        // High covers the same square as Low.
        high.AnchorMin = high.AnchorMax = Vector2.Zero;
        high.AnchoredPosition = new(100, 100);
        high.SizeDelta = new(100, 100);
        high.GameObject.AddComponent<Image>();
        Assert.Equal(["High", "Low"], s.HitNames(new(100, 100)));

        // Turned by 45 degrees: the corner of the unturned square is outside the turned one.
        high.LocalEulerAngles = new Vector3(0, 0, 45);
        // The turned square reaches 70.7 along each axis, and a point is inside while its two
        // offsets add up to no more. Here 45 + 45 = 90 is outside; the next points, with 40 and
        // 65, are inside, and 65 is already beyond Low's edge at 50.
        Assert.Equal(["Low"], s.HitNames(new(145, 145)));
        Assert.Equal(["High", "Low"], s.HitNames(new(100, 140)));
        Assert.Equal(["High"], s.HitNames(new(100, 165)));

        // A z scale of 0 (as scale tweens write) leaves the 2D placement intact.
        high.LocalEulerAngles = Vector3.Zero;
        high.LocalScale = new Vector3(0.5f, 0.5f, 0);
        // Half scale leaves 75 to 125, so 120 hits and 140 misses.
        Assert.Equal(["High", "Low"], s.HitNames(new(120, 120)));
        Assert.Equal(["Low"], s.HitNames(new(140, 140)));
    }
}
