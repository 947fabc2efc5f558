using System.Numerics;

namespace Engine;

/// <summary>
/// Queries over the enabled colliders of active objects: ray casts (the nearest hit within a length,
/// against a layer mask) and overlaps, and which layers touch for trigger contacts. Inactive objects and
/// disabled colliders are never found.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycastLayer);

    private static readonly List<Collider> Colliders = new();
    private static readonly int[] IgnoredLayers = new int[32];

    // The colliders' world boxes, taken once for every query until a transform, a shape or the list changes: a ray
    // tests them from two flat arrays instead of asking each collider.
    private static Vector3[] boxMins = new Vector3[64];
    private static Vector3[] boxMaxes = new Vector3[64];
    private static int boxesAtTransforms = -1;
    private static int boxesAtEdits = -1;
    private static int edits;

    static Physics()
    {
        Runtime.Resetting += () =>
        {
            foreach (var c in Colliders)
            {
                c.SlotIndex = -1;
            }

            Colliders.Clear();
            edits++;
            TriggerContacts.Reset();
        };
    }

    /// <summary>Whether ray casts and overlaps find trigger colliders too.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The enabled colliders of active objects, in enabling order (a removal moves the last one into its place).</summary>
    public static IReadOnlyList<Collider> AllColliders => Colliders;

    /// <summary>The nearest collider of <paramref name="layerMask"/> that the ray meets within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        var found = false;
        var best = maxDistance;
        var inverse = Vector3.One / ray.Direction;
        TakeBoxes();
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!HitsBox(ray.Origin, inverse, boxMins[i], boxMaxes[i], best) || !Matches(c, layerMask))
            {
                continue;
            }

            if (c.Raycast(ray, out var candidate, best) && (!found || candidate.Distance < best))
            {
                hit = candidate;
                best = candidate.Distance;
                found = true;
            }
        }

        return found;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>Whether anything of the mask lies on the ray within the length.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>Every hit along the ray into <paramref name="results"/> (cleared first), nearest first; returns the count.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        foreach (var c in Colliders)
        {
            if (Matches(c, layerMask) && c.Raycast(ray, out var hit, maxDistance))
            {
                results.Add(hit);
            }
        }

        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>The colliders of the mask that touch the ball, into <paramref name="results"/> (cleared first).</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = -1)
    {
        results.Clear();
        foreach (var c in Colliders)
        {
            if (Matches(c, layerMask) && Vector3.DistanceSquared(c.ClosestPoint(center), center) <= radius * radius)
            {
                results.Add(c);
            }
        }

        return results.Count;
    }

    /// <summary>Makes the two layers touch (false) or not (true) in trigger contacts.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        SetBit(layer1, layer2, ignore);
        SetBit(layer2, layer1, ignore);
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        layer1 is >= 0 and <= 31 && layer2 is >= 0 and <= 31 && (IgnoredLayers[layer1] & (1 << layer2)) != 0;

    /// <summary>Whether two colliders touch, by their shapes.</summary>
    public static bool Overlaps(Collider a, Collider b) => ShapeOverlap.Test(a, b);

    internal static void Register(Collider c)
    {
        if (c.SlotIndex >= 0)
        {
            return;
        }

        c.SlotIndex = Colliders.Count;
        Colliders.Add(c);
        edits++;
        WorldFrame.EnsureAdded();
    }

    internal static void Unregister(Collider c)
    {
        var i = c.SlotIndex;
        if (i < 0 || i >= Colliders.Count || Colliders[i] != c)
        {
            return;
        }

        var last = Colliders[^1];
        Colliders[i] = last;
        last.SlotIndex = i;
        Colliders.RemoveAt(Colliders.Count - 1);
        c.SlotIndex = -1;
        edits++;
    }

    /// <summary>A collider's own shape changed (a size, a radius, a centre).</summary>
    internal static void ShapeEdited() => edits++;

    // Only enabled colliders of active objects are registered: deactivating an object disables them.
    private static bool Matches(Collider c, int layerMask) =>
        LayerMask.Contains(layerMask, c.GameObject.Layer) && (QueriesHitTriggers || !c.IsTrigger);

    private static void TakeBoxes()
    {
        if (boxesAtTransforms == Transform.ChangeCount && boxesAtEdits == edits)
        {
            return;
        }

        if (boxMins.Length < Colliders.Count)
        {
            boxMins = new Vector3[Math.Max(Colliders.Count, boxMins.Length * 2)];
            boxMaxes = new Vector3[boxMins.Length];
        }

        for (var i = 0; i < Colliders.Count; i++)
        {
            var box = Colliders[i].Bounds;
            boxMins[i] = box.Min;
            boxMaxes[i] = box.Max;
        }

        boxesAtTransforms = Transform.ChangeCount;
        boxesAtEdits = edits;
    }

    /// <summary>Whether the ray (origin, 1 / direction) meets the box before <paramref name="within"/>: the quick test first.</summary>
    private static bool HitsBox(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float within)
    {
        var t1 = (min - origin) * inverse;
        var t2 = (max - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        var exit = MathF.Min(MathF.Min(far.X, far.Y), far.Z);

        // A ray along a face gives NaN here: the exact test decides.
        return float.IsNaN(enter) || float.IsNaN(exit) || (enter <= exit && enter <= within);
    }

    private static void SetBit(int layer, int other, bool on)
    {
        if (layer is < 0 or > 31 || other is < 0 or > 31)
        {
            return;
        }

        IgnoredLayers[layer] = on ? IgnoredLayers[layer] | (1 << other) : IgnoredLayers[layer] & ~(1 << other);
    }
}
