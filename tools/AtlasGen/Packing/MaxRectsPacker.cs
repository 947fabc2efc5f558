/*
 * Keeps track of the unused room on a single page as a list of free rectangles. Insert picks a
 * spot among them, and Place then cuts that spot out of the list. Boxes are never moved or given
 * back, so the order of the Insert calls shapes the layout.
 */
using SkiaSharp;

namespace AtlasGen.Packing;

/// <summary>MaxRects bin packer for one page, bottom-left rule: pages fill from the top, so they crop small.</summary>
public sealed class MaxRectsPacker
{
    /// <summary>
    /// These may overlap one another, but none overlaps a box already placed.
    /// </summary>
    private readonly List<SKRectI> free = [];

    public MaxRectsPacker(int width, int height)
    {
        free.Add(new SKRectI(0, 0, width, height));
    }

    /// <summary>Finds room for a w x h box and takes it; null when the page is full.</summary>
    public SKPointI? Insert(int w, int h)
    {
        var best = SKRectI.Empty;
        var bestBottom = int.MaxValue;
        var bestLeft = int.MaxValue;
        foreach (var f in free)
        {
            if (f.Width < w || f.Height < h) continue;
            var bottom = f.Top + h;
            // The lowest bottom edge wins, then the smaller left. The box always takes the top
            // left corner of its free rectangle.
            if (bottom < bestBottom || (bottom == bestBottom && f.Left < bestLeft))
            {
                best = new SKRectI(f.Left, f.Top, f.Left + w, f.Top + h);
                bestBottom = bottom;
                bestLeft = f.Left;
            }
        }
        if (bestBottom == int.MaxValue) return null;
        // Place rewrites the free list, so it has to wait until the loop over that list is done.
        Place(best);
        return new SKPointI(best.Left, best.Top);
    }

    private void Place(SKRectI used)
    {
        var next = new List<SKRectI>();
        foreach (var f in free)
        {
            if (!f.IntersectsWith(used))
            {
                next.Add(f);
                continue;
            }
            // Leaves up to four strips, each as long as the free rectangle allows, so they
            // overlap. A 100 x 50 box at the corner of a 2048 page leaves (100, 0, 2048, 2048) and
            // (0, 50, 2048, 2048).
            if (used.Left > f.Left) next.Add(new SKRectI(f.Left, f.Top, used.Left, f.Bottom));
            if (used.Right < f.Right) next.Add(new SKRectI(used.Right, f.Top, f.Right, f.Bottom));
            if (used.Top > f.Top) next.Add(new SKRectI(f.Left, f.Top, f.Right, used.Top));
            if (used.Bottom < f.Bottom) next.Add(new SKRectI(f.Left, used.Bottom, f.Right, f.Bottom));
        }
        // Drop free rectangles contained in another one.
        free.Clear();
        for (var i = 0; i < next.Count; i++)
        {
            var contained = false;
            for (var j = 0; j < next.Count && !contained; j++)
            {
                if (i == j) continue;
                var a = next[i];
                var b = next[j];
                var inside = a.Left >= b.Left && a.Top >= b.Top && a.Right <= b.Right && a.Bottom <= b.Bottom;
                // Equal rectangles contain each other; the index test drops only the later one,
                // where otherwise both would go and their room be lost.
                contained = inside && (a != b || j < i);
            }
            if (!contained) free.Add(next[i]);
        }
    }
}
