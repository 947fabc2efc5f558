/*
 * Checks the arithmetic of keyframe curves and Bezier paths against values that can be worked out
 * by hand. The curve tests cover evaluation and the ordering of keys. The path tests measure
 * length, look up points by distance or time, and repeat this through BezierPathObject, which
 * places a local path in the world by its transform. Only that last part needs a GameObject, and
 * so a reset runtime.
 */
using System.Numerics;
using Engine.Curves;

namespace Engine.Tests.Curves;

public class CurveAndPathTests
{
    [Fact]
    public void A_curve_evaluates_hermite_segments_and_holds_its_end_values()
    {
        var line = KeyframeCurve.Linear(0, 0, 2, 4);
        Assert.Equal(2f, line.Evaluate(1), 4);
        Assert.Equal(0f, line.Evaluate(-1), 4);
        Assert.Equal(4f, line.Evaluate(3), 4);

        var smooth = KeyframeCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 4);
        // Flat slopes at both ends give 3t² - 2t³; at 0.25 that is 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, smooth.Evaluate(0.25f), 4);

        // An infinite outgoing slope turns the segment into a step: the value stays 1 until the
        // next key is reached.
        var step = new KeyframeCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5));
        Assert.Equal(1f, step.Evaluate(0.9f), 4);
    }

    [Fact]
    public void Replacing_a_key_keeps_its_slopes_if_copied_and_keeps_the_keys_in_time_order()
    {
        var curve = new KeyframeCurve(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));
        var key = curve[1];
        curve.MoveKey(1, key with { Value = 3 });
        Assert.Equal(3f, curve.Evaluate(1), 4);
        Assert.Equal(1f, curve[1].InTangent);

        // MoveKey returns the key's new index. Moving the key from time 1 to -1 puts it first, so
        // the result is 0.
        Assert.Equal(0, curve.MoveKey(1, new Keyframe(-1, 7)));
        Assert.Equal(new[] { -1f, 0f }, curve.Keys.Select(k => k.Time));
        // Time 0 is already taken, so AddKey refuses with -1. Time 0.5 is free and comes third, at
        // index 2.
        Assert.Equal(-1, curve.AddKey(0, 9));
        Assert.Equal(2, curve.AddKey(0.5f, 9));
    }

    /// <summary>
    /// The path is 3 long. Loop wraps, so 4 gives 1 and -1 gives 2, but exactly 3 stays at the end
    /// instead of jumping to 0. Reverse runs back, so 4 gives 6 - 4 = 2, and 7 has started forward
    /// again at 1. Stop clamps to 0 and 3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, PathEndRule.Stop, 1.5f)]
    [InlineData(4f, PathEndRule.Loop, 1f)]
    [InlineData(3f, PathEndRule.Loop, 3f)]
    [InlineData(4f, PathEndRule.Reverse, 2f)]
    [InlineData(7f, PathEndRule.Reverse, 1f)]
    [InlineData(4f, PathEndRule.Stop, 3f)]
    [InlineData(-1f, PathEndRule.Stop, 0f)]
    [InlineData(-1f, PathEndRule.Loop, 2f)]
    public void The_point_at_a_distance_follows_the_end_rule(float distance, PathEndRule rule, float expectedX)
    {
        var path = new BezierPath([Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0)]);
        Assert.Equal(3f, path.Length, 3);
        Assert.Equal(expectedX, path.GetPointAtDistance(distance, rule).X, 3);
    }

    [Fact]
    public void A_curved_path_is_measured_along_the_curve_and_a_path_object_works_in_world_space()
    {
        var arc = new BezierPath([Vector3.Zero, new Vector3(0, 2, 0), new Vector3(4, 2, 0), new Vector3(4, 0, 0)]);
        Assert.True(arc.Length > 5.5f && arc.Length < 6.5f);
        // At half time a cubic is (P0 + 3P1 + 3P2 + P3) / 8, so x = (12 + 4) / 8 = 2 and y = (6 +
        // 6) / 8 = 1.5.
        Assert.Equal(new Vector3(2, 1.5f, 0), arc.GetPointAtTime(0.5f), new Vec3Comparer(0.01f));

        // Three points make two straight sections of 3 and 4. Distance 5 uses up the first and
        // goes 2 along the second.
        var corner = new BezierPath([Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 4, 0)]);
        Assert.Equal(7f, corner.Length, 3);
        Assert.Equal(new Vector3(3, 2, 0), corner.GetPointAtDistance(5, PathEndRule.Stop), new Vec3Comparer(0.001f));

        Runtime.Reset();
        var obj = new GameObject("path");
        obj.Transform.LocalPosition = new Vector3(10, 0, 0);
        var holder = obj.AddComponent<BezierPathObject>();
        holder.LocalPath = new BezierPath([Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0)]);
        // World x = 16 is local x = 6 under an object at 10, which makes the path 6 long.
        holder.SetWorldPoint(3, new Vector3(16, 0, 0));
        Assert.Equal(6f, holder.Length, 2);
        Assert.Equal(13f, holder.GetPointAtDistance(3, PathEndRule.Stop).X, 1);

        // A point moved on the local path itself shows in world space too.
        holder.LocalPath.SetPoint(3, new Vector3(9, 0, 0));
        // The holder must notice the change made behind its back and measure again.
        Assert.Equal(9f, holder.Length, 2);
    }

    private sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal, so they must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
