/*
 * Turns an engine mesh into arrays the renderer can batch or upload. For returns the copy cached
 * on the mesh, or builds a new one when the version differs. ColorsFor then bakes a material into
 * the colour bytes, and Uploaded hands out GPU buffers carrying those bytes, so ColorsFor has to
 * run before Uploaded.
 */
using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.RaylibBackend;

/// <summary>
/// What the world renderer keeps of a mesh (in its <see cref="Engine.Mesh.BackendHandle"/>): its vertices
/// and indices as plain arrays, the vertex colours as bytes for the last material drawn with, and, for
/// large meshes, GPU buffers of their own. Remade when the mesh's version changes.
/// </summary>
internal sealed unsafe class MeshData
{
    private byte[] colorBytes = Array.Empty<byte>();
    private MeshMaterial? colorsFor;
    private Rendering.Color colorsTint;
    private bool colorsLit;
    /// <summary>
    /// False while the GPU buffer holds older colours than colorBytes; ColorsFor clears it and
    /// Uploaded sets it.
    /// </summary>
    private bool colorsUploaded;
    private RlMesh gpu;
    private bool hasGpu;

    private MeshData(Engine.Mesh mesh)
    {
        Version = mesh.Version;
        VertexCount = mesh.Vertices.Length;
        Positions = mesh.Vertices;
        Normals = new Vector3[VertexCount];
        TexCoords = new float[VertexCount * 2];
        BaseColors = new Rendering.Color[VertexCount];
        // Normals, colours and UVs may be shorter than the vertex array: the gaps become an upward
        // normal, white, and UV (0, 0), the value new arrays start with.
        for (var i = 0; i < VertexCount; i++)
        {
            Normals[i] = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            BaseColors[i] = i < mesh.Colors.Length ? mesh.Colors[i] : Rendering.Color.White;
            if (i < mesh.UV.Length)
            {
                TexCoords[i * 2] = mesh.UV[i].X;
                TexCoords[(i * 2) + 1] = mesh.UV[i].Y;
            }
        }

        var triangles = mesh.Triangles;
        // Whole division drops an incomplete last triangle: 8 indices give 6.
        var count = triangles.Length / 3 * 3;
        Indices = new ushort[count];
        for (var k = 0; k < count; k++)
        {
            // A stray index is pulled into range instead of reading past the vertices: with 4
            // vertices, 7 becomes 3 and -1 becomes 0. The inner Max keeps the upper bound at 0 for
            // an empty mesh, where Clamp would otherwise throw on a bound of -1.
            Indices[k] = (ushort)Math.Clamp(triangles[k], 0, Math.Max(0, VertexCount - 1));
        }

        // A batch indexes its vertices with 16 bits: larger meshes can only be drawn on their own.
        TooLargeToBatch = VertexCount > ushort.MaxValue;
    }

    public int Version { get; }

    public int VertexCount { get; }

    public int IndexCount => Indices.Length;

    public bool TooLargeToBatch { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public float[] TexCoords { get; }

    public ushort[] Indices { get; }

    public Rendering.Color[] BaseColors { get; }

    public static MeshData For(Engine.Mesh mesh)
    {
        // A rebuild frees the outdated copy's GPU buffers first, because overwriting the handle
        // drops the last link the mesh has to them.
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
        if (ReferenceEquals(colorsFor, look) && colorsTint == look.Color && colorsLit == lit && colorBytes.Length == VertexCount * 4)
        {
            return colorBytes;
        }

        if (colorBytes.Length != VertexCount * 4)
        {
            colorBytes = new byte[VertexCount * 4];
        }

        var tint = look.Color;
        var glow = look.Emission;
        for (var k = 0; k < VertexCount; k++)
        {
            var c = BaseColors[k] * tint;
            // Glow is weighted by its own alpha and added to the colour channels only, so it
            // brightens a surface without changing its opacity.
            colorBytes[k * 4] = ToByte(c.R + (glow.R * glow.A));
            colorBytes[(k * 4) + 1] = ToByte(c.G + (glow.G * glow.A));
            colorBytes[(k * 4) + 2] = ToByte(c.B + (glow.B * glow.A));
            colorBytes[(k * 4) + 3] = ToByte(c.A);
        }

        colorsFor = look;
        colorsTint = tint;
        colorsLit = lit;
        colorsUploaded = false;
        // This is the cached array itself. The next call with another material overwrites it in
        // place, so a caller must use the bytes before asking again.
        return colorBytes;
    }

    /// <summary>The mesh in GPU buffers of its own (colours as last chosen by <see cref="ColorsFor"/>).</summary>
    public RlMesh Uploaded()
    {
        if (!hasGpu)
        {
            // These arrays come from raylib's allocator because UnloadMesh frees them with it;
            // pointers to managed or otherwise allocated memory must not be put here.
            gpu = new RlMesh
            {
                VertexCount = VertexCount,
                TriangleCount = IndexCount / 3,
                Vertices = (float*)Raylib.MemAlloc((uint)(VertexCount * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(VertexCount * 2 * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(VertexCount * 3 * sizeof(float))),
                Colors = (byte*)Raylib.MemAlloc((uint)(VertexCount * 4)),
                Indices = (ushort*)Raylib.MemAlloc((uint)(IndexCount * sizeof(ushort))),
            };
            for (var k = 0; k < VertexCount; k++)
            {
                var n = colorsLit ? Vector3.UnitY : Vector3.Zero;
                gpu.Vertices[k * 3] = Positions[k].X;
                gpu.Vertices[(k * 3) + 1] = Positions[k].Y;
                gpu.Vertices[(k * 3) + 2] = Positions[k].Z;
                gpu.Normals[k * 3] = n.X;
                gpu.Normals[(k * 3) + 1] = n.Y;
                gpu.Normals[(k * 3) + 2] = n.Z;
                gpu.TexCoords[k * 2] = TexCoords[k * 2];
                gpu.TexCoords[(k * 2) + 1] = TexCoords[(k * 2) + 1];
            }

            for (var k = 0; k < IndexCount; k++)
            {
                gpu.Indices[k] = Indices[k];
            }

            CopyColors();
            // The colours must be copied before this call, which reads the arrays. Passing by ref
            // lets raylib store the buffer ids in the field, where the later colour update and the
            // unload need them.
            Raylib.UploadMesh(ref gpu, true);
            hasGpu = true;
            colorsUploaded = true;
        }
        else if (!colorsUploaded)
        {
            // After a material change only the colour buffer is sent again; positions, UVs and
            // indices stay as first uploaded.
            CopyColors();
            fixed (byte* c = colorBytes)
            {
                Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexColors, c, VertexCount * 4, 0);
            }

            colorsUploaded = true;
        }

        // The struct is a copy, but its pointers and buffer ids still belong to this object, so
        // the caller must not unload it.
        return gpu;
    }

    /// <summary>
    /// Relies on ColorsFor having sized colorBytes to four bytes per vertex, the size of
    /// gpu.Colors; before that the array is empty and nothing is copied.
    /// </summary>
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

    /// <summary>
    /// Rounds, then clamps, so glow above full brightness saturates instead of wrapping: 0.5 gives
    /// 127.5 and so 128, while 1.4 gives 357 and so 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
