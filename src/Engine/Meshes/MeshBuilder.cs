using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// Builds low-poly flat-shaded meshes from primitives (boxes, cylinders and cones, balls, wedges), each
/// with one colour and placed by a matrix.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();

    public int VertexCount => vertices.Count;

    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var m = Place(center, rotation, size);
        for (var face = 0; face < 6; face++)
        {
            var axis = face / 2;
            var sign = face % 2 == 0 ? 1f : -1f;
            var n = Vector3.Zero;
            n[axis] = sign;
            var u = Vector3.Zero;
            u[(axis + 1) % 3] = 1f;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            Quad(m, c - (u * 0.5f) - (v * 0.5f), c + (u * 0.5f) - (v * 0.5f), c + (u * 0.5f) + (v * 0.5f), c - (u * 0.5f) + (v * 0.5f),
                color);
        }

        return this;
    }

    /// <summary>
    /// A cylinder (or a cone with <paramref name="topRadius"/> 0, or a frustum) standing on
    /// <paramref name="baseCenter"/>, <paramref name="height"/> tall along its local y, turned by <paramref name="rotation"/>;
    /// closed at the top (with <paramref name="caps"/>), open underneath.
    /// </summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, Color color, int segments = 6,
        Quaternion? rotation = null, bool caps = true)
    {
        var m = Place(baseCenter, rotation, Vector3.One);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var (s0, c0) = MathF.SinCos(a0);
            var (s1, c1) = MathF.SinCos(a1);
            var b0 = new Vector3(c0 * bottomRadius, 0, s0 * bottomRadius);
            var b1 = new Vector3(c1 * bottomRadius, 0, s1 * bottomRadius);
            var t0 = new Vector3(c0 * topRadius, height, s0 * topRadius);
            var t1 = new Vector3(c1 * topRadius, height, s1 * topRadius);
            if (topRadius > 1e-5f)
            {
                Quad(m, b0, t0, t1, b1, color);
            }
            else
            {
                Triangle(m, b0, t0, b1, color);
            }

            // The top cap only: the bottom of a part sits against another (or the ground), where no one sees it.
            if (caps && topRadius > 1e-5f)
            {
                Triangle(m, new Vector3(0, height, 0), t1, t0, color);
            }
        }

        return this;
    }

    /// <summary>A low-poly ball, squashed by <paramref name="scale"/>.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int segments = 5, int rings = 3, Vector3? scale = null,
        Quaternion? rotation = null)
    {
        var m = Place(center, rotation, (scale ?? Vector3.One) * radius);
        for (var r = 0; r < rings; r++)
        {
            var p0 = MathF.PI * r / rings;
            var p1 = MathF.PI * (r + 1) / rings;
            for (var i = 0; i < segments; i++)
            {
                var a0 = i * MathF.Tau / segments;
                var a1 = (i + 1) * MathF.Tau / segments;
                var v00 = OnBall(p0, a0);
                var v01 = OnBall(p0, a1);
                var v10 = OnBall(p1, a0);
                var v11 = OnBall(p1, a1);
                if (r == 0)
                {
                    Triangle(m, v00, v11, v10, color);
                }
                else if (r == rings - 1)
                {
                    Triangle(m, v00, v01, v10, color);
                }
                else
                {
                    Quad(m, v00, v01, v11, v10, color);
                }
            }
        }

        return this;
    }

    /// <summary>A wedge: a box whose top face shrinks to its back edge (roofs, blades, ears, beaks).</summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var m = Place(center, rotation, size);
        var a = new Vector3(-0.5f, -0.5f, -0.5f);
        var b = new Vector3(0.5f, -0.5f, -0.5f);
        var c = new Vector3(0.5f, -0.5f, 0.5f);
        var d = new Vector3(-0.5f, -0.5f, 0.5f);
        var e = new Vector3(-0.5f, 0.5f, -0.5f);
        var f = new Vector3(0.5f, 0.5f, -0.5f);
        Quad(m, a, b, c, d, color);
        Quad(m, a, e, f, b, color);
        Quad(m, d, c, f, e, color);
        Triangle(m, a, d, e, color);
        Triangle(m, b, f, c, color);
        return this;
    }

    /// <summary>A flat rectangle in the x-z plane facing up (ground patches, decals).</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, Color color, Quaternion? rotation = null)
    {
        var m = Place(center, rotation, new Vector3(size.X, 1, size.Y));
        Quad(m, new Vector3(-0.5f, 0, -0.5f), new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, -0.5f), color);
        return this;
    }

    /// <summary>A triangle given in world (mesh) space.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = VectorMath.SafeNormalize(Vector3.Cross(b - a, c - a));
        Add(a, n, color);
        Add(b, n, color);
        Add(c, n, color);
        return this;
    }

    /// <summary>A triangle with a colour per corner (smooth ground shading).</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
    {
        var n = VectorMath.SafeNormalize(Vector3.Cross(b - a, c - a));
        Add(a, n, ca);
        Add(b, n, cb);
        Add(c, n, cc);
        return this;
    }

    /// <summary>
    /// Everything added so far as a mesh. Corners that share a place and a colour become one vertex (its
    /// normal is the first face's), so that the mesh is small; the backend shades each face flat.
    /// </summary>
    public Mesh Build(string name)
    {
        var unique = new Dictionary<(Vector3, Color), int>();
        var welded = new List<Vector3>();
        var weldedNormals = new List<Vector3>();
        var weldedColors = new List<Color>();
        var triangles = new int[vertices.Count];
        for (var i = 0; i < vertices.Count; i++)
        {
            var key = (vertices[i], colors[i]);
            if (!unique.TryGetValue(key, out var index))
            {
                index = welded.Count;
                unique[key] = index;
                welded.Add(vertices[i]);
                weldedNormals.Add(normals[i]);
                weldedColors.Add(colors[i]);
            }

            triangles[i] = index;
        }

        var mesh = new Mesh(name)
        {
            Vertices = welded.ToArray(),
            Normals = weldedNormals.ToArray(),
            Colors = weldedColors.ToArray(),
            Triangles = triangles,
        };
        mesh.MarkChanged();
        return mesh;
    }

    private static Matrix4x4 Place(Vector3 at, Quaternion? rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(at);

    private static Vector3 OnBall(float polar, float azimuth)
    {
        var (sp, cp) = MathF.SinCos(polar);
        var (sa, ca) = MathF.SinCos(azimuth);
        return new Vector3(sp * ca, cp, sp * sa);
    }

    private void Quad(in Matrix4x4 m, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(m, a, b, c, color);
        Triangle(m, a, c, d, color);
    }

    private void Triangle(in Matrix4x4 m, Vector3 a, Vector3 b, Vector3 c, Color color) =>
        Triangle(Vector3.Transform(a, m), Vector3.Transform(b, m), Vector3.Transform(c, m), color);

    private void Add(Vector3 v, Vector3 n, Color color)
    {
        vertices.Add(v);
        normals.Add(n);
        colors.Add(color);
    }
}
