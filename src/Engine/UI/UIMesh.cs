using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A corner of a UI quad in the graphic's local space (y up), with its colour and texture coordinate.</summary>
public struct UIVertex(Vector3 position, Color color, Vector2 uv)
{
    public Vector3 Position = position;
    public Color Color = color;

    /// <summary>Texture coordinate from the texture's top-left (0, 0) to its bottom-right (1, 1).</summary>
    public Vector2 UV = uv;
}

/// <summary>What a quad of a UI mesh shows: a region of a texture (or a flat colour), or a text character.</summary>
public struct UIQuadInfo
{
    public Texture? Texture;
    public bool IsGlyph;
    public FontAsset? Font;
    public int Codepoint;
    public float GlyphSize;
    public Vector2 CellSize;
    public bool Bold;

    public static UIQuadInfo ForTexture(Texture? texture) => new() { Texture = texture };
}

/// <summary>
/// The quads a graphic draws, four vertices each, in the order top-left, top-right, bottom-right,
/// bottom-left. Mesh modifiers beside the graphic read and change it after each rebuild, either vertex by
/// vertex (index 4 × quad + corner) or through the triangle-list stream of six vertices per quad
/// (corners 0, 1, 2, 2, 3, 0).
/// </summary>
public sealed class UIMesh
{
    private readonly List<UIVertex> vertices = new();
    private readonly List<UIQuadInfo> quads = new();

    // The copies of a shadow or an outline on their way to the front, kept so that a rebuilt text allocates nothing.
    private readonly List<UIVertex> copiedVertices = new();
    private readonly List<UIQuadInfo> copiedQuads = new();

    public int VertexCount => vertices.Count;

    public int QuadCount => quads.Count;

    public void Clear()
    {
        vertices.Clear();
        quads.Clear();
    }

    public void AddQuad(UIVertex topLeft, UIVertex topRight, UIVertex bottomRight, UIVertex bottomLeft, in UIQuadInfo info)
    {
        vertices.Add(topLeft);
        vertices.Add(topRight);
        vertices.Add(bottomRight);
        vertices.Add(bottomLeft);
        quads.Add(info);
    }

    /// <summary>
    /// An axis-aligned quad over <paramref name="rect"/>; <paramref name="uvMin"/> is the texture coordinate of its top-left.
    /// </summary>
    public void AddRect(UIRect rect, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture)
    {
        AddQuad(
            new UIVertex(new Vector3(rect.XMin, rect.YMax, 0), color, uvMin),
            new UIVertex(new Vector3(rect.XMax, rect.YMax, 0), color, new Vector2(uvMax.X, uvMin.Y)),
            new UIVertex(new Vector3(rect.XMax, rect.YMin, 0), color, uvMax),
            new UIVertex(new Vector3(rect.XMin, rect.YMin, 0), color, new Vector2(uvMin.X, uvMax.Y)),
            UIQuadInfo.ForTexture(texture));
    }

    /// <summary>A triangle, stored as a quad whose last corner repeats the third.</summary>
    public void AddTriangle(UIVertex a, UIVertex b, UIVertex c, Texture? texture) =>
        AddQuad(a, b, c, c, UIQuadInfo.ForTexture(texture));

    public UIVertex GetVertex(int index) => vertices[index];

    public void SetVertex(int index, UIVertex vertex) => vertices[index] = vertex;

    public UIQuadInfo GetQuadInfo(int quad) => quads[quad];

    /// <summary>Fills <paramref name="stream"/> with six vertices per quad (corners 0, 1, 2, 2, 3, 0).</summary>
    public void GetTriangleStream(List<UIVertex> stream)
    {
        stream.Clear();
        for (var q = 0; q < quads.Count; q++)
        {
            var i = q * 4;
            stream.Add(vertices[i]);
            stream.Add(vertices[i + 1]);
            stream.Add(vertices[i + 2]);
            stream.Add(vertices[i + 2]);
            stream.Add(vertices[i + 3]);
            stream.Add(vertices[i]);
        }
    }

    /// <summary>
    /// Puts copies of the last <paramref name="count"/> quads in front of everything (so they draw
    /// underneath), moved by <paramref name="offset"/> and coloured <paramref name="color"/>; with
    /// <paramref name="useGraphicAlpha"/> each copy keeps its original's opacity as a factor.
    /// </summary>
    public void PrependCopies(int count, Vector2 offset, Color color, bool useGraphicAlpha)
    {
        count = Math.Min(count, quads.Count);
        var firstQuad = quads.Count - count;
        copiedVertices.Clear();
        copiedQuads.Clear();
        for (var q = 0; q < count; q++)
        {
            copiedQuads.Add(quads[firstQuad + q]);
            for (var c = 0; c < 4; c++)
            {
                var v = vertices[((firstQuad + q) * 4) + c];
                v.Position += new Vector3(offset, 0);
                v.Color = useGraphicAlpha ? color with { A = color.A * v.Color.A } : color;
                copiedVertices.Add(v);
            }
        }

        vertices.InsertRange(0, copiedVertices);
        quads.InsertRange(0, copiedQuads);
    }
}

/// <summary>A component beside a graphic that changes its mesh each time the mesh is rebuilt.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMesh mesh);
}
