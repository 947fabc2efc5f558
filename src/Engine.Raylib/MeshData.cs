using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.RaylibBackend;

/// <summary>
/// What the world renderer keeps of a mesh (in its <see cref="Engine.Mesh.BackendHandle"/>): the triangles
/// unrolled into plain vertex arrays, the vertex colours as bytes for the last material drawn with, and,
/// for large meshes, GPU buffers of their own. Remade when the mesh's version changes.
/// </summary>
internal sealed unsafe class MeshData
{
    private byte[] colorBytes = Array.Empty<byte>();
    private MeshMaterial? colorsFor;
    private Rendering.Color colorsTint;
    private bool colorsLit;
    private bool colorsUploaded;
    private RlMesh gpu;
    private bool hasGpu;

    private MeshData(Engine.Mesh mesh)
    {
        Version = mesh.Version;
        var triangles = mesh.Triangles;
        Count = triangles.Length / 3 * 3;
        Positions = new Vector3[Count];
        Normals = new Vector3[Count];
        TexCoords = new float[Count * 2];
        BaseColors = new Rendering.Color[Count];
        for (var k = 0; k < Count; k++)
        {
            var i = triangles[k];
            Positions[k] = i < mesh.Vertices.Length ? mesh.Vertices[i] : Vector3.Zero;
            Normals[k] = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.Zero;
            BaseColors[k] = i < mesh.Colors.Length ? mesh.Colors[i] : Rendering.Color.White;
            if (i < mesh.UV.Length)
            {
                TexCoords[k * 2] = mesh.UV[i].X;
                TexCoords[(k * 2) + 1] = mesh.UV[i].Y;
            }
        }
    }

    public int Version { get; }

    public int Count { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public float[] TexCoords { get; }

    public Rendering.Color[] BaseColors { get; }

    public static MeshData For(Engine.Mesh mesh)
    {
        if (mesh.BackendHandle is MeshData data && data.Version == mesh.Version)
        {
            return data;
        }

        (mesh.BackendHandle as MeshData)?.Release();
        data = new MeshData(mesh);
        mesh.BackendHandle = data;
        return data;
    }

    /// <summary>The vertex colours times the material's colour (and glow) as bytes; made again only when the material changed.</summary>
    public byte[] ColorsFor(MeshMaterial look)
    {
        var lit = look.Mode == SurfaceMode.Lit;
        if (ReferenceEquals(colorsFor, look) && colorsTint == look.Color && colorsLit == lit && colorBytes.Length == Count * 4)
        {
            return colorBytes;
        }

        if (colorBytes.Length != Count * 4)
        {
            colorBytes = new byte[Count * 4];
        }

        var tint = look.Color;
        var glow = look.Emission;
        for (var k = 0; k < Count; k++)
        {
            var c = BaseColors[k] * tint;
            colorBytes[k * 4] = ToByte(c.R + (glow.R * glow.A));
            colorBytes[(k * 4) + 1] = ToByte(c.G + (glow.G * glow.A));
            colorBytes[(k * 4) + 2] = ToByte(c.B + (glow.B * glow.A));
            colorBytes[(k * 4) + 3] = ToByte(c.A);
        }

        colorsFor = look;
        colorsTint = tint;
        colorsLit = lit;
        colorsUploaded = false;
        return colorBytes;
    }

    /// <summary>The mesh in GPU buffers of its own (colours as last chosen by <see cref="ColorsFor"/>).</summary>
    public RlMesh Uploaded()
    {
        if (!hasGpu)
        {
            gpu = new RlMesh
            {
                VertexCount = Count,
                TriangleCount = Count / 3,
                Vertices = (float*)Raylib.MemAlloc((uint)(Count * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(Count * 2 * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(Count * 3 * sizeof(float))),
                Colors = (byte*)Raylib.MemAlloc((uint)(Count * 4)),
            };
            for (var k = 0; k < Count; k++)
            {
                var n = colorsLit ? Normals[k] : Vector3.Zero;
                gpu.Vertices[k * 3] = Positions[k].X;
                gpu.Vertices[(k * 3) + 1] = Positions[k].Y;
                gpu.Vertices[(k * 3) + 2] = Positions[k].Z;
                gpu.Normals[k * 3] = n.X;
                gpu.Normals[(k * 3) + 1] = n.Y;
                gpu.Normals[(k * 3) + 2] = n.Z;
                gpu.TexCoords[k * 2] = TexCoords[k * 2];
                gpu.TexCoords[(k * 2) + 1] = TexCoords[(k * 2) + 1];
            }

            CopyColors();
            Raylib.UploadMesh(ref gpu, true);
            hasGpu = true;
            colorsUploaded = true;
        }
        else if (!colorsUploaded)
        {
            CopyColors();
            fixed (byte* c = colorBytes)
            {
                Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexColors, c, Count * 4, 0);
            }

            colorsUploaded = true;
        }

        return gpu;
    }

    private void CopyColors()
    {
        for (var k = 0; k < colorBytes.Length; k++)
        {
            gpu.Colors[k] = colorBytes[k];
        }
    }

    private void Release()
    {
        if (hasGpu)
        {
            Raylib.UnloadMesh(gpu);
            hasGpu = false;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
