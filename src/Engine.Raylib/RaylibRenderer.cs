/*
 * Draws the 2D canvas by turning quads, glyphs, rectangles and text into Raylib calls. Before
 * drawing, the window sets Scale and Offset, begins the canvas camera and calls BeginFrame;
 * EndFrame closes the frame. Quads and glyphs go through Prepare, which sets culling and shader,
 * and then Emit, while rectangles and default-font text go straight to Raylib. The clip stack,
 * current effect, culling flag and current target mirror state held by Raylib, so the two sides
 * must change together. A 3D pass has to sit between SuspendForWorld and ResumeAfterWorld.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws canvas-space shapes, textured quads and text through Raylib, inside the window's canvas
/// transform. Quads go through the batched immediate mode, so that runs of one texture share a draw call;
/// masks become scissor rectangles; the grey-out effect is a shader.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer2D, IDisposable
{
    /// <summary>
    /// The three weights add up to 1, so white stays white, while pure red becomes a grey of 0.299.
    /// Alpha passes through unchanged.
    /// </summary>
    private const string GreyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(g, g, g, c.a);
        }
        """;

    /// <summary>
    /// Each entry is already intersected with the one below it, so the top entry alone is the
    /// effective clip.
    /// </summary>
    private readonly Stack<RectF> clips = new();
    private readonly RaylibFontCache fonts = new();
    private Shader greyShader;
    private bool greyLoaded;
    /// <summary>
    /// The effect whose shader mode Raylib is in now. Prepare compares against it to avoid needless
    /// shader switches, which would break up batches.
    /// </summary>
    private DrawEffect currentEffect;
    /// <summary>
    /// True from the first Prepare until EndFrame or SuspendForWorld turns culling back on.
    /// </summary>
    private bool cullingOff;
    /// <summary>
    /// Set between BeginRenderTarget and EndRenderTarget. While it is set, ApplyScissor does
    /// nothing.
    /// </summary>
    private RaylibRenderTarget? currentTarget;
    /// <summary>
    /// Both matrices are taken in SuspendForWorld and put back in ResumeAfterWorld, because the 3D
    /// camera overwrites them.
    /// </summary>
    private Matrix4x4 savedProjection;
    private Matrix4x4 savedModelView;

    public RaylibRenderer(Vector2 canvasSize)
    {
        CanvasSize = canvasSize;
    }

    public Vector2 CanvasSize { get; }

    /// <summary>Window pixels per canvas unit this frame.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Where the canvas's top-left is in the window, in pixels.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The innermost clip, or the whole canvas when none is pushed.</summary>
    private RectF CurrentClip => clips.Count > 0 ? clips.Peek() : new RectF(0, 0, CanvasSize.X, CanvasSize.Y);

    /// <summary>
    /// Channels are rounded to the nearest byte and then clamped, so 0.5 gives 128 and an
    /// overbright 1.2 gives 255 instead of wrapping round.
    /// </summary>
    public static RlColor ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    /// <summary>
    /// Fills a canvas-sized rectangle instead of clearing the framebuffer, so the current clip
    /// holds and a translucent colour blends with what is already there.
    /// </summary>
    public void Clear(Color color) =>
        Raylib.DrawRectangleRec(new Rectangle(0, 0, CanvasSize.X, CanvasSize.Y), ToRaylib(color));

    public void FillRect(RectF rect, Color color) =>
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), ToRaylib(color));

    public void DrawRectLines(RectF rect, float thickness, Color color) =>
        Raylib.DrawRectangleLinesEx(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), thickness, ToRaylib(color));

    /// <summary>
    /// Letter spacing is a tenth of the size. MeasureText uses the same figure, and the two must
    /// stay equal or measured text will not match drawn text.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Color color) =>
        Raylib.DrawTextEx(Raylib.GetFontDefault(), text, position, size, size / 10f, ToRaylib(color));

    public Vector2 MeasureText(string text, float size) =>
        Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, size / 10f);

    /// <summary>
    /// Picks the texture id first, then sets state and emits. A null texture means a plain coloured
    /// quad; a released texture, or one of another class, draws nothing and leaves the state alone.
    /// </summary>
    public void DrawQuad(Texture? texture, in Quad quad, DrawEffect effect = DrawEffect.None)
    {
        uint id;
        var flip = false;
        switch (texture)
        {
            case RaylibTexture t when !t.IsReleased:
                id = t.Handle.Id;
                break;
            case RaylibRenderTarget r when !r.IsReleased:
                id = r.Target.Texture.Id;
                // Render targets hold their bottom row first, so their V coordinate is mirrored in
                // Uv.
                flip = true;
                break;
            case null:
                id = Rlgl.GetTextureIdDefault();
                break;
            default:
                return;
        }

        Prepare(effect);
        if (texture is null)
        {
            // Raylib's default texture is a single white pixel, so one coordinate serves for the
            // four corners and the vertex colours show as they are.
            Emit(id, quad.V0.Position, quad.V1.Position, quad.V2.Position, quad.V3.Position, Vector2.Zero, Vector2.Zero, Vector2.Zero,
                Vector2.Zero, quad.V0.Color, quad.V1.Color, quad.V2.Color, quad.V3.Color);
            return;
        }

        Emit(id, quad.V0.Position, quad.V1.Position, quad.V2.Position, quad.V3.Position, Uv(quad.V0.UV, flip), Uv(quad.V1.UV, flip),
            Uv(quad.V2.UV, flip), Uv(quad.V3.UV, flip), quad.V0.Color, quad.V1.Color, quad.V2.Color, quad.V3.Color);
    }

    /// <summary>
    /// Takes the glyph's place and slant from its cell quad, finds its picture in a font atlas, and
    /// emits a quad for the picture's own bounds, which differ from the cell's.
    /// </summary>
    public void DrawGlyph(in GlyphQuad glyph, DrawEffect effect = DrawEffect.None)
    {
        var cellW = glyph.CellSize.X;
        var cellH = glyph.CellSize.Y;
        // The height is a divisor below, so a cell without height cannot be placed.
        if (cellH <= 0)
        {
            return;
        }

        // These axes are canvas units per cell unit, so they carry the quad's rotation and scale:
        // a cell 20 high drawn 40 tall gives a down vector of length 2.
        var down = (glyph.V3.Position - glyph.V0.Position) / cellH;
        // A cell with almost no width has no usable top edge, so the down axis is turned a
        // quarter: (0, 1) gives (1, 0).
        var right = cellW > 1e-4f ? (glyph.V1.Position - glyph.V0.Position) / cellW : new Vector2(down.Y, -down.X);
        // Includes the window scale, so the cache is asked for the size in real pixels and not in
        // canvas units.
        var unitsToPixels = down.Length() * Scale;
        Font font;
        int index;
        float k;
        float padding;
        // A glyph the cache cannot supply is skipped for this frame; EndFrame then has the cache
        // load what was missing.
        if (glyph.Font is not null && fonts.TryGet(glyph.Font, glyph.Codepoint, glyph.Size * unitsToPixels, out var source))
        {
            font = source.Font;
            index = source.Index;
            // Converts atlas pixels to cell units: size 24 taken from a bucket of 32 gives 0.75.
            k = glyph.Size / source.Bucket;
            padding = font.GlyphPadding;
        }
        else if (glyph.Font is null && glyph.Codepoint < 256)
        {
            font = Raylib.GetFontDefault();
            index = Raylib.GetGlyphIndex(font, glyph.Codepoint);
            k = glyph.Size / font.BaseSize;
            padding = font.GlyphPadding;
        }
        else
        {
            return;
        }

        var info = font.Glyphs[index];
        var rec = font.Recs[index];
        // The padding widens the quad and the texture rectangle alike, so the edge pixels round
        // the glyph are kept without changing its scale. A 10 pixel wide glyph with padding 4 and
        // k of 0.5 becomes (10 + 8) * 0.5 = 9 units wide.
        var lx = (info.OffsetX - padding) * k;
        var ly = (info.OffsetY - padding) * k;
        var lw = (rec.Width + (2 * padding)) * k;
        var lh = (rec.Height + (2 * padding)) * k;
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        var u0 = (rec.X - padding) / texW;
        var v0 = (rec.Y - padding) / texH;
        var u1 = (rec.X + rec.Width + padding) / texW;
        var v1 = (rec.Y + rec.Height + padding) / texH;

        Prepare(effect);
        var passes = glyph.Bold ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            // Bold is made by drawing the glyph a second time, moved along its own right axis by
            // 5% of the size: 2 units at size 40.
            var shift = pass * glyph.Size * 0.05f;
            var origin = glyph.V0.Position + (right * (lx + shift)) + (down * ly);
            var p0 = origin;
            var p1 = origin + (right * lw);
            var p2 = p1 + (down * lh);
            var p3 = origin + (down * lh);
            var c = glyph.V0.Color;
            Emit(font.Texture.Id, p0, p1, p2, p3, new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1), c, c,
                c, c);
        }
    }

    public void PushClip(RectF rect)
    {
        // Intersecting with the current clip keeps a nested clip from reaching outside its parent.
        var clip = CurrentClip.Intersect(rect);
        clips.Push(clip);
        ApplyScissor(clip);
    }

    public void PopClip()
    {
        // A pop without a matching push is ignored.
        if (clips.Count == 0)
        {
            return;
        }

        clips.Pop();
        ApplyScissor(CurrentClip);
    }

    public void BeginRenderTarget(Texture target, Color? clear)
    {
        // Targets do not nest: a call made while one is active is ignored, as is one with a
        // released or foreign texture.
        if (target is not RaylibRenderTarget rt || rt.IsReleased || currentTarget is not null)
        {
            return;
        }

        // The canvas camera and the scissor are measured in window pixels, so they are left before
        // drawing goes to the texture.
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        Raylib.BeginTextureMode(rt.Target);
        if (clear is { } c)
        {
            Raylib.ClearBackground(ToRaylib(c));
        }

        currentTarget = rt;
    }

    public void EndRenderTarget()
    {
        if (currentTarget is null)
        {
            return;
        }

        Raylib.EndTextureMode();
        // Cleared before ApplyScissor, which would otherwise return without restoring the window's
        // clip.
        currentTarget = null;
        ApplyScissor(CurrentClip);
        Raylib.BeginMode2D(new Camera2D(Offset, Vector2.Zero, 0f, Scale));
    }

    /// <summary>
    /// Hands the frame to 3D drawing: pending quads are drawn, the canvas transform, scissor and shader are
    /// left, and back faces are culled again (the state 3D drawing starts from).
    /// </summary>
    internal void SuspendForWorld()
    {
        // Pending quads must be drawn while their own shader, matrices and culling are still in
        // force.
        Rlgl.DrawRenderBatchActive();
        if (currentEffect != DrawEffect.None)
        {
            Raylib.EndShaderMode();
            currentEffect = DrawEffect.None;
        }

        // With a render target active, BeginRenderTarget has already left the camera and the
        // scissor.
        if (currentTarget is null)
        {
            Raylib.EndMode2D();
            Raylib.EndScissorMode();
        }

        Rlgl.EnableBackfaceCulling();
        cullingOff = false;
        // Read after EndMode2D, so the saved pair lacks the canvas camera; ResumeAfterWorld adds
        // that again with BeginMode2D.
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelView = Rlgl.GetMatrixModelview();
    }

    /// <summary>Back to canvas drawing after 3D: the window's viewport and projection, the canvas transform and clip.</summary>
    internal void ResumeAfterWorld()
    {
        // While a render target is active, the window's clip and camera stay off until
        // EndRenderTarget puts them back.
        if (currentTarget is not null)
        {
            return;
        }

        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        ApplyScissor(CurrentClip);
        Raylib.BeginMode2D(new Camera2D(Offset, Vector2.Zero, 0f, Scale));
    }

    /// <summary>Called by the window at the start of each frame's drawing.</summary>
    internal void BeginFrame()
    {
        clips.Clear();
        currentEffect = DrawEffect.None;
    }

    /// <summary>Called by the window after each frame's drawing: resets state and rasterises missing glyphs.</summary>
    internal void EndFrame()
    {
        if (currentEffect != DrawEffect.None)
        {
            Raylib.EndShaderMode();
            currentEffect = DrawEffect.None;
        }

        if (cullingOff)
        {
            // Culling applies when a batch is drawn, not when a quad is queued, so waiting quads
            // go out before it returns; mirrored ones would vanish otherwise.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            cullingOff = false;
        }

        clips.Clear();
        // Loading waits until the frame's quads have been issued, so glyphs missed now can appear
        // in a later frame.
        fonts.LoadMissing();
    }

    /// <summary>
    /// Must run while the window is still open, because unloading the shader needs its graphics
    /// context.
    /// </summary>
    public void Dispose()
    {
        fonts.Dispose();
        if (greyLoaded)
        {
            Raylib.UnloadShader(greyShader);
            greyLoaded = false;
        }
    }

    /// <summary>
    /// For a flipped texture, V of 0.25 reads at 0.75.
    /// </summary>
    private static Vector2 Uv(Vector2 uv, bool flip) => flip ? new Vector2(uv.X, 1f - uv.Y) : uv;

    private static void Emit(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3,
        Color c0, Color c1, Color c2, Color c3)
    {
        // Makes sure four more vertices fit, so that a quad is not split between two batches.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Vertex(p0, t0, c0);
        // The corners go out as 0, 3, 2, 1. With p0 to p3 running clockwise from the top left,
        // this gives the counter-clockwise order Raylib's own quads use.
        Vertex(p3, t3, c3);
        Vertex(p2, t2, c2);
        Vertex(p1, t1, c1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Vector2 uv, Color c)
    {
        var rc = ToRaylib(c);
        Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Brings culling and shader into line with the next quad. Changing either ends the running
    /// batch, so nothing is touched when the state already fits.
    /// </summary>
    private void Prepare(DrawEffect effect)
    {
        if (!cullingOff)
        {
            // Mirrored UI (a negative scale) turns quads round; nothing of the UI is one-sided.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            cullingOff = true;
        }

        if (effect == currentEffect)
        {
            return;
        }

        if (effect == DrawEffect.Greyscale)
        {
            if (!greyLoaded)
            {
                // Compiled on first use; a null vertex shader makes Raylib use its default one.
                greyShader = Raylib.LoadShaderFromMemory(null, GreyFragment);
                greyLoaded = true;
            }

            Raylib.BeginShaderMode(greyShader);
        }
        else
        {
            Raylib.EndShaderMode();
        }

        currentEffect = effect;
    }

    /// <summary>
    /// Converts a canvas clip to window pixels and rounds outwards, so partly covered pixels stay
    /// visible. With Scale 0.5 and Offset.X 10, a clip from 3 to 8 spans 11.5 to 14 and becomes x
    /// 11, width 3.
    /// </summary>
    private void ApplyScissor(RectF clip)
    {
        // Scale and Offset describe the window, not a texture, so no scissor is set inside a
        // render target.
        if (currentTarget is not null)
        {
            return;
        }

        var x = (int)MathF.Floor(Offset.X + (clip.X * Scale));
        var y = (int)MathF.Floor(Offset.Y + (clip.Y * Scale));
        var right = (int)MathF.Ceiling(Offset.X + (clip.Right * Scale));
        var bottom = (int)MathF.Ceiling(Offset.Y + (clip.Bottom * Scale));
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
