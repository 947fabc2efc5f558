/*
 * Supplies the geometry and materials with which WorldRendering draws blob shadows. Build makes a
 * disc of radius 1 in the x-z plane, which the caller's matrix sizes and places. Vertex alpha
 * gives the soft edge, while the material from MaterialFor carries the overall darkness.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>The blob shadow's disc: dark in the middle, fading to nothing at the rim.</summary>
internal static class ShadowDiscMesh
{
    private const int Segments = 20;
    private static readonly MeshMaterial[] Materials = new MeshMaterial[11];

    public static Mesh Build()
    {
        var vertices = new Vector3[Segments + 1];
        var colors = new Color[Segments + 1];
        var normals = new Vector3[Segments + 1];
        var triangles = new int[Segments * 3];
        vertices[0] = Vector3.Zero;
        colors[0] = Color.White;
        for (var i = 0; i < Segments; i++)
        {
            var a = i * MathF.Tau / Segments;
            vertices[i + 1] = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            colors[i + 1] = Color.White.WithAlpha(0f);
            triangles[(i * 3) + 0] = 0;
            // Next rim point before this one, so the face looks up (+y); the modulo closes the
            // ring, as i = 19 wraps to vertex 1.
            triangles[(i * 3) + 1] = 1 + ((i + 1) % Segments);
            triangles[(i * 3) + 2] = 1 + i;
        }

        Array.Fill(normals, Vector3.UnitY);
        var mesh = new Mesh("BlobShadow") { Vertices = vertices, Colors = colors, Normals = normals, Triangles = triangles };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A shared material per tenth of opacity, so that shadows allocate nothing per frame.</summary>
    public static MeshMaterial MaterialFor(float opacity)
    {
        // Rounds to one of eleven steps: 0.37 gives step 4, so a shadow alpha of 0.45 becomes
        // 0.18. Opacity above 1 uses step 10.
        var step = Math.Clamp((int)MathF.Round(opacity * 10f), 0, 10);
        return Materials[step] ??= new MeshMaterial($"BlobShadow{step}")
        {
            Mode = SurfaceMode.Unlit,
            Color = RenderSettings.ShadowColor.WithAlpha(RenderSettings.ShadowColor.A * step / 10f),
            ForceTransparent = true,
        };
    }
}
