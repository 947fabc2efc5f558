/*
 * Draws circles, rings, triangles and lines as direct Raylib calls in canvas units, so it must be
 * used while the window's canvas camera is active. Its one piece of state is the additive flag,
 * which SetAdditive keeps in step with Raylib's blend mode.
 */
using System.Numerics;
using Engine.Effects;
using Raylib_cs;
using Color = Engine.Rendering.Color;

namespace Engine.RaylibBackend;

/// <summary>Effect shapes drawn with Raylib inside the window's canvas transform.</summary>
public sealed class RaylibShapes : IShapeRenderer
{
    private bool additive;

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Raylib.DrawCircleV(center, radius, RaylibRenderer.ToRaylib(color));

    /// <summary>
    /// A full turn in 36 segments, 10 degrees apiece.
    /// </summary>
    public void Ring(Vector2 center, float innerRadius, float outerRadius, Color color) =>
        Raylib.DrawRing(center, innerRadius, outerRadius, 0, 360, 36, RaylibRenderer.ToRaylib(color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Raylib draws counter-clockwise triangles only (y down on the canvas): order the corners.
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        // For a (0,0), b (1,0), c (0,1) the cross product is 1, clockwise on screen, so b and c
        // swap.
        if (cross > 0)
        {
            (b, c) = (c, b);
        }

        Raylib.DrawTriangle(a, b, c, RaylibRenderer.ToRaylib(color));
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Raylib.DrawLineEx(from, to, thickness, RaylibRenderer.ToRaylib(color));

    public void SetAdditive(bool value)
    {
        // Returning early keeps begin and end calls paired.
        if (value == additive)
        {
            return;
        }

        additive = value;
        if (value)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
        }
        else
        {
            Raylib.EndBlendMode();
        }
    }
}
