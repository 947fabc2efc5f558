/*
 * Draws lit and unlit meshes between BeginCamera and EndCamera with one shader. BeginCamera
 * creates the GPU objects on first use, makes the canvas renderer step aside, and sets target,
 * viewport, matrices and light. DrawMesh gathers small meshes in CPU arrays that Flush uploads and
 * draws, and sends large ones to DrawDirect. count and indexCount tell how much of those arrays is
 * waiting, and a batch shares one texture and one depth-write setting. EndCamera flushes the rest,
 * resets the 3D state and returns the frame to the canvas.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the world's meshes through Raylib. Every mesh is put into world space on the CPU and gathered into
/// large shared vertex batches, so that a hundred fighters of many parts cost a few draw calls: a batch
/// is drawn when the texture or the depth writing changes, when it is full, and at the camera's end. One
/// shader lights a vertex by the sun and the ambient light, or leaves it unlit when its normal is zero.
/// </summary>
public sealed unsafe class RaylibWorldRenderer : IWorldRenderer, IDisposable
{
    /// <summary>
    /// Must stay within 65536, since the batch indices are 16-bit.
    /// </summary>
    private const int BatchVertices = 16384;
    /// <summary>
    /// Room for 16384 triangles.
    /// </summary>
    private const int BatchIndices = 3 * 16384;
    private const int BatchRing = 8;

    /// <summary>Meshes this large (grounds) keep their own GPU buffers and are drawn with their matrix.</summary>
    private const int DirectVertices = 3000;

    /// <summary>
    /// Raylib's DrawMesh fills mvp and matModel. Batched vertices are drawn with an identity model
    /// matrix, so their positions are already world positions there.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragWorld;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = vertexNormal;
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The ambient part depends on which way a face looks: straight up (n.y of 1) gives a factor of
    /// 1.10, straight down 0.75. The normal is turned towards the viewer, so a face is lit the same
    /// way whatever its winding. Nearly transparent pixels are discarded and so leave no depth
    /// behind.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragWorld;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (base.a < 0.004) discard;
            vec3 light = vec3(1.0);

            // A normal of zero marks an unlit surface; lit faces are shaded flat from the screen-space slope.
            if (length(fragNormal) > 0.5)
            {
                vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
                if (dot(n, viewPos - fragWorld) < 0.0) n = -n;
                float direct = max(dot(n, -lightDir), 0.0);
                float sky = 0.5 + 0.5 * n.y;
                light = ambient * (0.75 + 0.35 * sky) + lightColor * direct;
            }
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;

    private readonly RaylibRenderer canvas;
    private readonly float[] positions = new float[BatchVertices * 3];
    private readonly float[] texCoords = new float[BatchVertices * 2];
    private readonly float[] normals = new float[BatchVertices * 3];
    private readonly byte[] colors = new byte[BatchVertices * 4];
    private readonly ushort[] indices = new ushort[BatchIndices];
    private Shader shader;
    private Material material;
    /// <summary>Batches are filled in turn, so that refilling one never waits for the draw of the one before.</summary>
    private readonly RlMesh[] batches = new RlMesh[BatchRing];
    private int nextBatch;
    private bool loaded;
    private int count;
    private int indexCount;
    /// <summary>
    /// The texture and the depth setting below belong to the vertices now waiting, so they may
    /// change only after a Flush.
    /// </summary>
    private uint batchTexture;
    private bool batchDepthWrite = true;
    private Texture2D whiteTexture;
    /// <summary>
    /// Set only while a camera draws into a live render texture; null means the window, and
    /// ViewportPixels chooses its coordinates by it.
    /// </summary>
    private RaylibRenderTarget? target;
    /// <summary>
    /// Counts calls to DrawMesh, including those with empty meshes, and not GPU draw calls.
    /// </summary>
    private int draws;
    private int lightDirLoc;
    private int lightColorLoc;
    private int ambientLoc;
    private int viewPosLoc;

    public RaylibWorldRenderer(RaylibRenderer canvas)
    {
        this.canvas = canvas;
    }

    public void BeginCamera(in CameraView view)
    {
        EnsureLoaded();
        // Comes before the switch of target, so that waiting canvas quads still land where they
        // were meant to.
        canvas.SuspendForWorld();
        // A missing, released or foreign target means the camera draws to the window.
        target = view.Target as RaylibRenderTarget;
        if (target is { IsReleased: false })
        {
            Raylib.BeginTextureMode(target.Target);
        }
        else
        {
            target = null;
        }

        var (x, y, w, h) = ViewportPixels(view.Viewport);
        Clear(view, x, y, w, h);
        Rlgl.Viewport(x, y, w, h);
        // System.Numerics builds matrices for row vectors, Raylib expects them for column vectors,
        // hence the transposes.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();

        // The world is left-handed and the projection is not, so faces seen from outside wind clockwise.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);

        // The light is set once per camera and holds for its batches, which may be drawn as late
        // as EndCamera.
        var lightDir = VectorMath.SafeNormalize(view.LightDirection);
        var lightColor = new Vector3(view.LightColor.R, view.LightColor.G, view.LightColor.B);
        var ambient = new Vector3(view.Ambient.R, view.Ambient.G, view.Ambient.B);
        Raylib.SetShaderValue(shader, lightDirLoc, lightDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColorLoc, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, viewPosLoc, view.CameraPosition, ShaderUniformDataType.Vec3);
        count = 0;
        indexCount = 0;
    }

    public void DrawMesh(Engine.Mesh mesh, in Matrix4x4 model, MeshMaterial look)
    {
        draws++;
        var data = MeshData.For(mesh);
        if (data.IndexCount == 0)
        {
            return;
        }

        // Without a usable texture the white one is bound, so the vertex colours show unchanged.
        var texture = look.MainTexture switch
        {
            RaylibTexture t when !t.IsReleased => t.Handle.Id,
            RaylibRenderTarget r when !r.IsReleased => r.Target.Texture.Id,
            _ => whiteTexture.Id,
        };
        // Transparent surfaces test depth but do not write it, so they do not hide what is drawn
        // behind them later.
        var depthWrite = !look.IsTransparent;
        var colorBytes = data.ColorsFor(look);
        // Large meshes skip the CPU transform. The waiting batch is flushed first to keep the
        // order of drawing, which matters for transparent surfaces.
        if (data.VertexCount >= DirectVertices || data.VertexCount > BatchVertices || data.IndexCount > BatchIndices)
        {
            Flush();
            DrawDirect(data, model, texture, depthWrite);
            return;
        }

        // A mesh is never split: with 16000 vertices waiting, one of 500 would pass 16384, so the
        // batch is drawn and the mesh starts the next.
        if (texture != batchTexture || depthWrite != batchDepthWrite
            || count + data.VertexCount > BatchVertices || indexCount + data.IndexCount > BatchIndices)
        {
            Flush();
            batchTexture = texture;
            batchDepthWrite = depthWrite;
        }

        // Into world space; normals only mark lit (non-zero) or unlit (zero), the shader finds the face's own.
        var lit = look.Mode == SurfaceMode.Lit ? 1f : 0f;
        var local = data.Positions;
        for (var i = 0; i < data.VertexCount; i++)
        {
            var p = Vector3.Transform(local[i], model);
            var o = (count + i) * 3;
            positions[o] = p.X;
            positions[o + 1] = p.Y;
            positions[o + 2] = p.Z;
            normals[o] = 0f;
            normals[o + 1] = lit;
            normals[o + 2] = 0f;
        }

        // Array.Copy counts elements, two floats a vertex, while Buffer.BlockCopy counts bytes,
        // four a vertex.
        Array.Copy(data.TexCoords, 0, texCoords, count * 2, data.VertexCount * 2);
        Buffer.BlockCopy(colorBytes, 0, colors, count * 4, data.VertexCount * 4);
        var source = data.Indices;
        // Mesh indices start at zero, so they are moved past the vertices already waiting: index 2
        // becomes 102 after 100 vertices.
        var offset = (ushort)count;
        for (var k = 0; k < source.Length; k++)
        {
            indices[indexCount + k] = (ushort)(source[k] + offset);
        }

        count += data.VertexCount;
        indexCount += source.Length;
    }

    public void EndCamera()
    {
        // The last batch still needs the depth test and this camera's matrices, so it goes before
        // the resets.
        Flush();
        Rlgl.DisableDepthTest();
        // A transparent batch may have left depth writing off, and OpenGL would then also ignore
        // the next depth clear.
        Rlgl.EnableDepthMask();
        // Back to culling back faces, which canvas drawing and Raylib expect, after BeginCamera's
        // switch to front faces.
        Rlgl.SetCullFace(1);
        if (target is not null)
        {
            Raylib.EndTextureMode();
            target = null;
        }

        // Comes after the texture is left, because it sets the window's own viewport and matrices.
        canvas.ResumeAfterWorld();
    }

    /// <summary>
    /// Reading the count also resets it, so each call reports the meshes since the one before.
    /// </summary>
    public int TakeDrawCount()
    {
        var n = draws;
        draws = 0;
        return n;
    }

    public void Dispose()
    {
        // Nothing exists before the first camera, and a second Dispose finds nothing to free.
        if (!loaded)
        {
            return;
        }

        foreach (var b in batches)
        {
            Raylib.UnloadMesh(b);
        }

        Raylib.UnloadShader(shader);
        loaded = false;
    }

    /// <summary>A texture handle for the material map: only its id matters to the draw.</summary>
    private static Texture2D TextureOf(uint id) =>
        new() { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The camera's rectangle (y up) in framebuffer pixels: the canvas's place in the window, or the texture's pixels.</summary>
    private (int X, int Y, int W, int H) ViewportPixels(RectF rect)
    {
        // A render texture's rectangle is already in pixels and needs no canvas scaling.
        if (target is not null)
        {
            return ((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        }

        var scale = canvas.Scale;
        var offset = canvas.Offset;
        var windowHeight = Raylib.GetRenderHeight();
        var left = offset.X + (rect.X * scale);
        // Viewports count up from the window's bottom. In a window 1000 high with offset 100,
        // scale 0.5 and a canvas 1600 high, rect.Y of 0 gives 1000 - 100 - 800 = 100, just above
        // the lower bar.
        var bottom = windowHeight - offset.Y - ((canvas.CanvasSize.Y - rect.Y) * scale);
        var width = (int)MathF.Ceiling(rect.Width * scale);
        var height = (int)MathF.Ceiling(rect.Height * scale);
        return ((int)MathF.Floor(left), (int)MathF.Floor(bottom), width, height);
    }

    private static void Clear(in CameraView view, int x, int y, int w, int h)
    {
        if (view.ClearFlags == CameraClearFlags.Nothing)
        {
            return;
        }

        // A clear ignores the viewport, so the scissor confines it to this camera's rectangle.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var depthOnly = view.ClearFlags == CameraClearFlags.Depth;
        if (depthOnly)
        {
            // ClearScreenBuffers wipes colour and depth together; masking the colour writes leaves
            // the picture in place. The mask must be lifted again afterwards, or later draws would
            // be invisible.
            Rlgl.ColorMask(false, false, false, false);
        }
        else
        {
            var c = RaylibRenderer.ToRaylib(view.Background);
            Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        }

        Rlgl.ClearScreenBuffers();
        if (depthOnly)
        {
            Rlgl.ColorMask(true, true, true, true);
        }

        Rlgl.DisableScissorTest();
    }

    private void DrawDirect(MeshData data, in Matrix4x4 model, uint texture, bool depthWrite)
    {
        if (depthWrite)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        SetAlbedo(texture);
        // These vertices are still in mesh space, so the model matrix goes along, transposed as in
        // BeginCamera.
        Raylib.DrawMesh(data.Uploaded(), material, Matrix4x4.Transpose(model));
    }

    private void SetAlbedo(uint texture)
    {
        // The map is a struct, so the changed copy has to be written back. White leaves the
        // shader's colDiffuse without effect.
        var albedo = material.Maps[(int)MaterialMapIndex.Albedo];
        albedo.Texture = TextureOf(texture);
        albedo.Color = new Raylib_cs.Color(255, 255, 255, 255);
        material.Maps[(int)MaterialMapIndex.Albedo] = albedo;
    }

    /// <summary>
    /// Uploads the filled part of the arrays into the next ring mesh, draws it, and empties the
    /// arrays. With nothing waiting it returns without using up a ring slot.
    /// </summary>
    private void Flush()
    {
        if (count == 0)
        {
            return;
        }

        var batch = batches[nextBatch];
        // Runs from 0 to 7 and then starts at 0 again.
        nextBatch = (nextBatch + 1) % BatchRing;
        fixed (float* p = positions, uv = texCoords, n = normals)
        fixed (byte* c = colors)
        {
            // Sizes are in bytes and cover only the filled part: 100 vertices upload 1200 bytes of
            // positions.
            Raylib.UpdateMeshBuffer(batch, RlMesh.VboIdIndexVertices, p, count * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(batch, RlMesh.VboIdIndexTexCoords, uv, count * 2 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(batch, RlMesh.VboIdIndexNormals, n, count * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(batch, RlMesh.VboIdIndexColors, c, count * 4, 0);
        }

        fixed (ushort* ix = indices)
        {
            Raylib.UpdateMeshBuffer(batch, RlMesh.VboIdIndexIndices, ix, indexCount * sizeof(ushort), 0);
        }

        if (batchDepthWrite)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        // The counts are changed on a struct copy, so the ring's entry keeps its full capacity. 72
        // indices make 24 triangles.
        var drawn = batch;
        drawn.VertexCount = count;
        drawn.TriangleCount = indexCount / 3;
        SetAlbedo(batchTexture);
        // Identity, because DrawMesh has already put these vertices into world space.
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        count = 0;
        indexCount = 0;
    }

    /// <summary>
    /// Put off until the first camera, and run once until Dispose clears the flag.
    /// </summary>
    private void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }

        shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        // These names must match the uniforms in FragmentShader; a name that is not found gives
        // -1, and its value is then not set.
        lightDirLoc = Raylib.GetShaderLocation(shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        viewPosLoc = Raylib.GetShaderLocation(shader, "viewPos");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        whiteTexture = TextureOf(Rlgl.GetTextureIdDefault());
        batchTexture = whiteTexture.Id;

        for (var i = 0; i < BatchRing; i++)
        {
            // The arrays come from Raylib's allocator because UnloadMesh frees them with its
            // counterpart.
            var batch = new RlMesh
            {
                VertexCount = BatchVertices,
                TriangleCount = BatchIndices / 3,
                Vertices = (float*)Raylib.MemAlloc((uint)(BatchVertices * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(BatchVertices * 2 * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(BatchVertices * 3 * sizeof(float))),
                Colors = (byte*)Raylib.MemAlloc((uint)(BatchVertices * 4)),
                Indices = (ushort*)Raylib.MemAlloc((uint)(BatchIndices * sizeof(ushort))),
            };
            // True asks for dynamic buffers, since Flush rewrites them again and again.
            Raylib.UploadMesh(ref batch, true);
            batches[i] = batch;
        }
        loaded = true;
    }
}
