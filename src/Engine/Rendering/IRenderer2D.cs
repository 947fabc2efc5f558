using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What the engine asks of a 2D backend, in canvas units (the reference layout, x right and y down; the
/// backend scales and letterboxes it into the window). A headless run uses <see cref="NullRenderer"/>.
/// </summary>
public interface IRenderer2D
{
    /// <summary>Size of the canvas in canvas units.</summary>
    Vector2 CanvasSize { get; }

    void Clear(Color color);

    void FillRect(RectF rect, Color color);

    void DrawRectLines(RectF rect, float thickness, Color color);

    /// <summary>Plain text in the backend's built-in font (debug views); UI text goes through <see cref="DrawGlyph"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    Vector2 MeasureText(string text, float size);

    /// <summary>
    /// A textured quad (corners top-left, top-right, bottom-right, bottom-left); a null texture fills it
    /// with the vertex colours. Texture coordinates run from the texture's top-left (0, 0) to (1, 1).
    /// </summary>
    void DrawQuad(Texture? texture, in Quad quad, DrawEffect effect = DrawEffect.None);

    /// <summary>One character of UI text, drawn inside its layout cell (see <see cref="GlyphQuad"/>).</summary>
    void DrawGlyph(in GlyphQuad glyph, DrawEffect effect = DrawEffect.None);

    /// <summary>Clips what follows to <paramref name="rect"/> (intersected with the clip in force) until <see cref="PopClip"/>.</summary>
    void PushClip(RectF rect);

    void PopClip();

    /// <summary>
    /// Draws what follows into <paramref name="target"/> (a texture made by <see cref="ITextureFactory.CreateRenderTarget"/>).
    /// </summary>
    void BeginRenderTarget(Texture target, Color? clear);

    void EndRenderTarget();
}

/// <summary>How a quad's colours are changed on the way to the screen.</summary>
public enum DrawEffect
{
    None,

    /// <summary>Grey-out: the colour's luminance in place of its hue (disabled buttons and icons).</summary>
    Greyscale,
}

/// <summary>A corner of a quad: where it goes on the canvas, what it samples and its colour.</summary>
public struct Vertex2D(Vector2 position, Vector2 uv, Color color)
{
    public Vector2 Position = position;
    public Vector2 UV = uv;
    public Color Color = color;
}

/// <summary>Four corners in the order top-left, top-right, bottom-right, bottom-left (as seen unrotated).</summary>
public struct Quad
{
    public Vertex2D V0;
    public Vertex2D V1;
    public Vertex2D V2;
    public Vertex2D V3;

    public Quad(Vertex2D v0, Vertex2D v1, Vertex2D v2, Vertex2D v3)
    {
        V0 = v0;
        V1 = v1;
        V2 = v2;
        V3 = v3;
    }

    /// <summary>An axis-aligned rectangle sampling <paramref name="uv"/> of its texture.</summary>
    public static Quad FromRect(RectF rect, RectF uv, Color color) => new(
        new Vertex2D(new Vector2(rect.X, rect.Y), new Vector2(uv.X, uv.Y), color),
        new Vertex2D(new Vector2(rect.Right, rect.Y), new Vector2(uv.Right, uv.Y), color),
        new Vertex2D(new Vector2(rect.Right, rect.Bottom), new Vector2(uv.Right, uv.Bottom), color),
        new Vertex2D(new Vector2(rect.X, rect.Bottom), new Vector2(uv.X, uv.Bottom), color));
}

/// <summary>
/// One character of laid-out text. The corners are the character's layout cell on the canvas: from the
/// pen position to the pen plus the advance, and from the ascender line down to the descender line, in
/// the order top-left, top-right, bottom-right, bottom-left. <see cref="CellSize"/> is the cell in the
/// text's own units, so that the backend can place the glyph picture inside the (possibly moved, scaled
/// or rotated) cell however the layout was changed.
/// </summary>
public struct GlyphQuad
{
    public FontAsset? Font;
    public int Codepoint;

    /// <summary>The font size (em) in the text's own units.</summary>
    public float Size;

    public Vector2 CellSize;
    public bool Bold;
    public Vertex2D V0;
    public Vertex2D V1;
    public Vertex2D V2;
    public Vertex2D V3;
}

/// <summary>Draws nothing and measures text roughly: for headless runs.</summary>
public sealed class NullRenderer : IRenderer2D
{
    private readonly Vector2? canvasSize;
    private int clipDepth;

    /// <summary>The canvas size given, else the UI's reference layout.</summary>
    public Vector2 CanvasSize
    {
        get => canvasSize ?? UI.Canvas.ReferenceSize;
        init => canvasSize = value;
    }

    public int ClipDepth => clipDepth;

    public void Clear(Color color)
    {
    }

    public void FillRect(RectF rect, Color color)
    {
    }

    public void DrawRectLines(RectF rect, float thickness, Color color)
    {
    }

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public void DrawQuad(Texture? texture, in Quad quad, DrawEffect effect = DrawEffect.None)
    {
    }

    public void DrawGlyph(in GlyphQuad glyph, DrawEffect effect = DrawEffect.None)
    {
    }

    public void PushClip(RectF rect) => clipDepth++;

    public void PopClip() => clipDepth = Math.Max(0, clipDepth - 1);

    public void BeginRenderTarget(Texture target, Color? clear)
    {
    }

    public void EndRenderTarget()
    {
    }
}
