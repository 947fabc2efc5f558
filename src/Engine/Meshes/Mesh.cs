using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// Triangles in an object's local space: positions, normals, optional vertex colours and texture
/// coordinates, and three indices per triangle (counter-clockwise seen from outside). Change the arrays
/// and call <see cref="MarkChanged"/> so that the backend uploads it again.
/// </summary>
public sealed class Mesh(string name = "Mesh")
{
    public string Name { get; } = name;

    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();

    /// <summary>Per-vertex colours multiplied with the material's colour, or empty for white.</summary>
    public Color[] Colors { get; set; } = Array.Empty<Color>();

    /// <summary>Texture coordinates from the texture's top-left, or empty.</summary>
    public Vector2[] UV { get; set; } = Array.Empty<Vector2>();

    public int[] Triangles { get; set; } = Array.Empty<int>();

    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the backend compares it with what it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>What the backend keeps for this mesh (its GPU buffers).</summary>
    public object? BackendHandle { get; set; }

    public int TriangleCount => Triangles.Length / 3;

    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = Vertices[0];
        var max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Flat normals: each triangle's face normal on its own vertices (meshes built unshared).</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (var t = 0; t + 2 < Triangles.Length; t += 3)
        {
            var a = Vertices[Triangles[t]];
            var b = Vertices[Triangles[t + 1]];
            var c = Vertices[Triangles[t + 2]];
            var n = Vector3.Cross(b - a, c - a);
            normals[Triangles[t]] += n;
            normals[Triangles[t + 1]] += n;
            normals[Triangles[t + 2]] += n;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = VectorMath.SafeNormalize(normals[i]);
        }

        Normals = normals;
    }

    public override string ToString() => Name;
}
