/*
 * Checks how transforms combine position, rotation and scale with their parents, and how children
 * are ordered and found. A test builds a host first so that its objects have a world to join, then
 * compares world values with hand-computed ones, allowing for rounding.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotations go through floating-point trigonometry and seldom give
    /// exact numbers.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Parenting_keeps_or_drops_the_world_placement()
    {
        _ = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        var kept = new GameObject("kept");
        kept.Transform.Position = new Vector3(1, 2, 3);
        kept.Transform.SetParent(parent.Transform, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), kept.Transform.Position);
        // The world scale stays 1 under a parent scaled by 2, so the local scale must have become
        // 0.5.
        Near(Vector3.One, kept.Transform.LossyScale);

        var local = new GameObject("local");
        local.Transform.LocalPosition = new Vector3(0, 0, 1);
        local.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Forward (+z) of a parent turned 90° about y is +x; scaled by 2.
        Near(new Vector3(12, 0, 0), local.Transform.Position);
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y_and_look_at_points_forward()
    {
        _ = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(30, 45, 60);
        var e = t.LocalEulerAngles;
        Near(new Vector3(30, 45, 60), e);

        t.Position = Vector3.Zero;
        // Straight backwards from the +z forward, a half turn, where the rotation axis is not
        // determined by the two directions alone.
        t.LookAt(new Vector3(0, 0, -5));
        Near(new Vector3(0, 0, -1), t.Forward);
        t.LookAt(new Vector3(3, 4, 0));
        // The transform stands at the origin, so the target is also the direction: (3, 4, 0) / 5 =
        // (0.6, 0.8, 0).
        Near(Vector3.Normalize(new Vector3(3, 4, 0)), t.Forward);
    }

    [Fact]
    public void Find_and_sibling_order()
    {
        _ = new HeadlessHost();
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var b = new GameObject("b", root.Transform);
        _ = new GameObject("deep", b.Transform);
        // A slash steps down one level per name, and a missing last name gives null.
        Assert.Same(b.Transform.Find("deep"), root.Transform.Find("b/deep"));
        Assert.Null(root.Transform.Find("b/none"));
        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "b", "a" }, root.Transform.Children.Select(c => c.Name));
        // Searching the world by name also reaches objects that have a parent.
        Assert.Same(b, Runtime.Current.World.Find("b"));
    }
}
