/*
 * Builds the particle looks from the few primitives of an IShapeRenderer and keeps no state
 * between calls. ParticleSystem.Draw calls Paint for each particle it can project, with the centre
 * and radius already in canvas units. Paint calls a primitive directly or goes through Star, Quad
 * or Ellipse, which assemble triangles. Blending stays as the caller set it, so SetAdditive has to
 * come first.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>Draws one <see cref="ParticleLook"/> at a canvas point. Triangles may come in either winding.</summary>
public static class LookPainter
{
    public static void Paint(IShapeRenderer shapes, ParticleLook look, Vector2 center, float radius, Color color, float degrees,
        Vector2 direction)
    {
        if (radius <= 0.05f || color.A <= 0.003f)
        {
            return;
        }

        switch (look)
        {
            case ParticleLook.Dot:
                shapes.FillCircle(center, radius, color);
                break;
            case ParticleLook.Glow:
                // Widest and faintest first, so that with ordinary blending the full-strength core
                // ends up on top.
                shapes.FillCircle(center, radius, color.WithAlpha(color.A * 0.25f));
                shapes.FillCircle(center, radius * 0.66f, color.WithAlpha(color.A * 0.45f));
                shapes.FillCircle(center, radius * 0.33f, color);
                break;
            case ParticleLook.Spark:
                // Normalizing a zero vector would give NaN, so a particle at rest gets a streak
                // pointing up (canvas y grows downwards).
                var d = direction.LengthSquared() > 1e-6f ? Vector2.Normalize(direction) : new Vector2(0, -1);
                // The tail reaches two radii back and the head one forward: radius 10 gives a
                // streak 30 long and 4.5 thick.
                shapes.Line(center - (d * radius * 2), center + (d * radius), Math.Max(1.5f, radius * 0.45f), color);
                break;
            case ParticleLook.Star:
                Star(shapes, center, radius, color, degrees);
                break;
            case ParticleLook.Ring:
                shapes.Ring(center, radius * 0.8f, radius, color);
                break;
            case ParticleLook.Shard:
                Quad(shapes, center, radius, color, degrees);
                break;
            case ParticleLook.Coin:
                // Seen turning: the width swings with the angle.
                var squash = Math.Max(0.25f, MathF.Abs(MathF.Cos(degrees * MathF.PI / 180f)));
                // The rim takes only its alpha from the colour passed in; the face then covers all
                // but its outer 22%.
                Ellipse(shapes, center, radius * squash, radius, new Color(0.72f, 0.45f, 0.05f, color.A));
                Ellipse(shapes, center, radius * squash * 0.78f, radius * 0.78f, color);
                break;
        }
    }

    public static void Star(IShapeRenderer shapes, Vector2 c, float r, Color color, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        for (var i = 0; i < 4; i++)
        {
            var angle = a + (i * MathF.PI / 2);
            var tip = c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
            // Perpendicular to the point; its length matches the centre circle's radius, which
            // fills the gaps between the points.
            var side = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * (r * 0.22f);
            shapes.FillTriangle(c + side, tip, c - side, color);
        }

        shapes.FillCircle(c, r * 0.22f, color);
    }

    private static void Quad(IShapeRenderer shapes, Vector2 c, float r, Color color, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        Span<Vector2> p = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            // The extra 45 degrees make the square axis-aligned at angle 0.
            var angle = a + (i * MathF.PI / 2) + (MathF.PI / 4);
            p[i] = c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
        }

        shapes.FillTriangle(p[0], p[1], p[2], color);
        shapes.FillTriangle(p[0], p[2], p[3], color);
    }

    private static void Ellipse(IShapeRenderer shapes, Vector2 c, float rx, float ry, Color color)
    {
        const int Steps = 16;
        var prev = c + new Vector2(rx, 0);
        for (var i = 1; i <= Steps; i++)
        {
            // The last step is a full turn, which closes the outline.
            var a = i * MathF.PI * 2 / Steps;
            var next = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            shapes.FillTriangle(c, prev, next, color);
            prev = next;
        }
    }
}
