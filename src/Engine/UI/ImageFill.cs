/*
 * Builds the visible part of a sprite for a given fill amount. Build turns a bar fill into one
 * smaller rectangle through AddMapped, and a radial fill into a fan of triangles through Radial.
 * Both take texture coordinates from UVAt, measured against the whole rectangle, so a partial fill
 * reveals the sprite instead of squeezing it.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The mesh of a filled image: a horizontal or vertical bar, or a radial sweep around the centre.</summary>
internal static class ImageFill
{
    public static void Build(UIMesh mesh, UIRect rect, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture, FillMethod method,
        int origin, float amount, bool clockwise)
    {
        // Nothing is drawn for an empty fill or rectangle, so the code below can count on a
        // positive width and height.
        if (amount <= 0f || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
            {
                var w = rect.Width * amount;
                // Origin 1 keeps the bar against the right edge, any other value against the left.
                // Width 200 at amount 0.25 gives a bar of 50.
                var part = origin == 1 ? new UIRect(rect.XMax - w, rect.Y, w, rect.Height) : new UIRect(rect.X, rect.Y, w, rect.Height);
                AddMapped(mesh, rect, part, uvMin, uvMax, color, texture);
                break;
            }

            case FillMethod.Vertical:
            {
                var h = rect.Height * amount;
                var part = origin == 1 ? new UIRect(rect.X, rect.YMax - h, rect.Width, h) : new UIRect(rect.X, rect.Y, rect.Width, h);
                AddMapped(mesh, rect, part, uvMin, uvMax, color, texture);
                break;
            }

            default:
                Radial(mesh, rect, uvMin, uvMax, color, texture, origin, amount, clockwise);
                break;
        }
    }

    private static void AddMapped(UIMesh mesh, UIRect whole, UIRect part, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture)
    {
        var topLeft = UVAt(whole, new Vector2(part.XMin, part.YMax), uvMin, uvMax);
        var bottomRight = UVAt(whole, new Vector2(part.XMax, part.YMin), uvMin, uvMax);
        mesh.AddRect(part, topLeft, bottomRight, color, texture);
    }

    private static void Radial(UIMesh mesh, UIRect rect, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture, int origin,
        float amount, bool clockwise)
    {
        var center = rect.Center;
        var half = rect.Size / 2f;
        // Angles are in radians, counter-clockwise from the right with y up; unlisted origins
        // start at the bottom.
        var startAngle = origin switch
        {
            1 => 0f,
            2 => MathF.PI / 2f,
            3 => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * MathF.PI * 2f;

        // The rim points: where the sweep starts, every corner it passes, where it ends.
        Span<float> angles = stackalloc float[6];
        // Six slots suffice: the start, at most four corners and the end. Entries are distances
        // along the sweep, so they rise in either direction.
        var count = 0;
        angles[count++] = 0f;
        var cornerAngle = MathF.Atan2(half.Y, half.X);
        Span<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, (2 * MathF.PI) - cornerAngle];
        Span<float> passed = stackalloc float[4];
        var passedCount = 0;
        foreach (var corner in corners)
        {
            // On a square, clockwise from the bottom, the lower left corner at 225° becomes -(225
            // + 90) = -315°, wrapped to 45° along the sweep.
            var along = Wrap((corner - startAngle) * direction);
            if (along > 0f && along < sweep)
            {
                passed[passedCount++] = along;
            }
        }

        // Corners were tested in counter-clockwise order from the right, but the fan needs them in
        // sweep order.
        passed[..passedCount].Sort();
        foreach (var p in passed[..passedCount])
        {
            angles[count++] = p;
        }

        angles[count++] = sweep;
        var c = Vertex(rect, center, uvMin, uvMax, color);
        // Breaking the fan at each corner passed lets its outer edge follow the rectangle instead
        // of cutting the corner off.
        for (var i = 0; i + 1 < count; i++)
        {
            var a = RimPoint(center, half, startAngle + (direction * angles[i]));
            var b = RimPoint(center, half, startAngle + (direction * angles[i + 1]));
            mesh.AddTriangle(c, Vertex(rect, a, uvMin, uvMax, color), Vertex(rect, b, uvMin, uvMax, color), texture);
        }
    }

    private static float Wrap(float angle)
    {
        var twoPi = MathF.PI * 2f;
        angle %= twoPi;
        // The remainder keeps the sign of the dividend, so a negative angle needs one more turn.
        return angle < 0 ? angle + twoPi : angle;
    }

    private static Vector2 RimPoint(Vector2 center, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Distance along the ray to a vertical side; the smaller of tx and ty is the side met
        // first. A nearly zero component never meets its side, hence the huge value instead of a
        // division.
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return center + (d * MathF.Min(tx, ty));
    }

    private static UIVertex Vertex(UIRect rect, Vector2 p, Vector2 uvMin, Vector2 uvMax, Color color) =>
        new(new Vector3(p, 0), color, UVAt(rect, p, uvMin, uvMax));

    private static Vector2 UVAt(UIRect rect, Vector2 p, Vector2 uvMin, Vector2 uvMax)
    {
        var fx = rect.Width > 0 ? (p.X - rect.XMin) / rect.Width : 0;
        // Measured down from the top edge, so uvMin belongs to the top left corner.
        var fy = rect.Height > 0 ? (rect.YMax - p.Y) / rect.Height : 0;
        return new Vector2(uvMin.X + ((uvMax.X - uvMin.X) * fx), uvMin.Y + ((uvMax.Y - uvMin.Y) * fy));
    }
}
