using System.Numerics;
using Engine.Rendering;
using Engine.Typography;

namespace Engine.UI;

/// <summary>
/// A UI text: content with rich-text tags, font, size, colour, alignment, wrapping, line spacing (a
/// factor) and letter spacing (extra units between characters). Its mesh has one quad per shown
/// character (spaces and line feeds included, tags not), so that mesh modifiers can move each glyph.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();
    private readonly TextSettings settings = new();
    private string content = string.Empty;
    private FontAsset? font;
    private int fontSize = 24;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private float lineSpacing = 1f;
    private float letterSpacing;
    private bool wrap = true;
    private bool truncate;
    private bool richText = true;
    private float? preferredWidth;
    private (float Width, float Height)? preferredHeight;

    public string Content
    {
        get => content;
        set => Set(ref content, value ?? string.Empty, true);
    }

    /// <summary>The font; null uses <see cref="FontMetrics.DefaultFont"/>.</summary>
    public FontAsset? Font
    {
        get => font;
        set => Set(ref font, value, true);
    }

    public int FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Max(1, value), true);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Set(ref alignment, value, false);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value, true);
    }

    public float LetterSpacing
    {
        get => letterSpacing;
        set => Set(ref letterSpacing, value, true);
    }

    /// <summary>Wrap lines at the rectangle's width (true), or let them run on (false).</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value, true);
    }

    /// <summary>Leave out lines that do not fit the rectangle's height.</summary>
    public bool Truncate
    {
        get => truncate;
        set => Set(ref truncate, value, false);
    }

    public bool SupportRichText
    {
        get => richText;
        set => Set(ref richText, value, true);
    }

    /// <summary>The layout of the last mesh build.</summary>
    public TextLayout Layout
    {
        get
        {
            _ = Mesh;
            return layout;
        }
    }

    public float MinWidth => 0;

    public float PreferredWidth
    {
        get
        {
            preferredWidth ??= measure.Measure(content, Settings(), null).X;
            return preferredWidth.Value;
        }
    }

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight
    {
        get
        {
            var width = Transform is RectTransform rt ? rt.Width : 0;
            if (preferredHeight is not { } cached || cached.Width != width)
            {
                preferredHeight = (width, measure.Measure(content, Settings(), wrap ? width : null).Y);
            }

            return preferredHeight.Value.Height;
        }
    }

    public float FlexibleHeight => -1;

    /// <summary>The glyphs of the last mesh build, one per glyph quad in order, each with its laid-out line.</summary>
    public IReadOnlyList<PlacedGlyph> PlacedGlyphs => layout.Glyphs;

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var rect = RectTransform.Rect;
        layout.Layout(content, Settings(), rect);
        foreach (var g in layout.Glyphs)
        {
            var top = g.Baseline + g.Ascent;
            var bottom = g.Baseline - g.Descent;
            var right = g.X + g.Advance;
            var shear = g.Italic ? 0.2f : 0f;
            var info = new UIQuadInfo
            {
                IsGlyph = true,
                Font = font ?? FontMetrics.DefaultFont,
                Codepoint = g.Codepoint,
                GlyphSize = g.Size,
                CellSize = new Vector2(g.Advance, g.Ascent + g.Descent),
                Bold = g.Bold,
            };
            mesh.AddQuad(
                new UIVertex(new Vector3(g.X + (shear * g.Ascent), top, 0), g.Color, Vector2.Zero),
                new UIVertex(new Vector3(right + (shear * g.Ascent), top, 0), g.Color, new Vector2(1, 0)),
                new UIVertex(new Vector3(right - (shear * g.Descent), bottom, 0), g.Color, Vector2.One),
                new UIVertex(new Vector3(g.X - (shear * g.Descent), bottom, 0), g.Color, new Vector2(0, 1)),
                info);
        }
    }

    private TextSettings Settings()
    {
        settings.Font = font;
        settings.Size = fontSize;
        settings.Color = Color;
        settings.HorizontalAlign = alignment.Horizontal();
        settings.VerticalAlign = alignment.Vertical();
        settings.LineSpacing = lineSpacing;
        settings.LetterSpacing = letterSpacing;
        settings.Wrap = wrap;
        settings.Truncate = truncate;
        settings.RichText = richText;
        return settings;
    }

    private void Set<T>(ref T field, T value, bool affectsSize)
    {
        if (SetMeshField(ref field, value) && affectsSize)
        {
            preferredWidth = null;
            preferredHeight = null;
            SetLayoutDirty();
        }
    }
}
