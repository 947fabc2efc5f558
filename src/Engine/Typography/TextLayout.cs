using System.Numerics;
using Engine.Rendering;

namespace Engine.Typography;

/// <summary>What a text is laid out with.</summary>
public sealed class TextSettings
{
    public FontAsset? Font { get; set; }

    public float Size { get; set; } = 24;

    public Color Color { get; set; } = Color.White;

    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public float HorizontalAlign { get; set; }

    /// <summary>0 top, 0.5 middle, 1 bottom.</summary>
    public float VerticalAlign { get; set; }

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Extra distance between neighbouring characters of a line, in the text's units.</summary>
    public float LetterSpacing { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>Lines that do not fit the height are left out (the first line always stays).</summary>
    public bool Truncate { get; set; }

    public bool RichText { get; set; } = true;
}

/// <summary>A character placed by the layout: its pen position on the baseline and its cell.</summary>
public struct PlacedGlyph
{
    public int Codepoint;

    /// <summary>Left edge of the cell (the pen position), in the rectangle's local space (y up).</summary>
    public float X;

    public float Baseline;
    public float Advance;
    public float Size;
    public float Ascent;
    public float Descent;
    public Color Color;
    public bool Bold;
    public bool Italic;
    public int Line;
}

/// <summary>
/// Lays text out in a rectangle: rich-text styles, wrapping at spaces, after slashes and between CJK
/// characters (never before a closing mark or after an opening one; a word longer than the line is cut),
/// line feeds, alignment, line and letter spacing. Every character of the shown text gets one entry,
/// spaces and line feeds included (a line feed's cell is empty), so that per-character effects can count
/// on one cell per character; tags get none.
/// </summary>
public sealed class TextLayout
{
    private readonly List<StyledChar> chars = new();
    private readonly List<(int Start, int End)> lines = new();

    public List<PlacedGlyph> Glyphs { get; } = new();

    public int LineCount { get; private set; }

    /// <summary>The widest line (trailing spaces left out).</summary>
    public float Width { get; private set; }

    /// <summary>From the first line's ascender line to the last line's descender line.</summary>
    public float Height { get; private set; }

    /// <summary>Lays <paramref name="text"/> out in <paramref name="rect"/> (local space, y up).</summary>
    public void Layout(string text, TextSettings settings, Engine.UI.UIRect rect)
    {
        var metrics = FontMetrics.For(settings.Font);
        chars.Clear();
        Glyphs.Clear();
        RichText.Parse(text ?? string.Empty, settings.RichText, settings.Color, settings.Size, chars);
        var cutWord = BreakLines(metrics, settings, rect.Width);
        if (settings.Wrap && !cutWord && lines.Count > 1 && MathF.Abs(settings.HorizontalAlign - 0.5f) < 0.001f)
        {
            Balance(metrics, settings, rect.Width);
        }

        // Vertical metrics per line, then the block's height.
        Span<float> tops = lines.Count <= 256 ? stackalloc float[lines.Count] : new float[lines.Count];
        Span<float> ascents = lines.Count <= 256 ? stackalloc float[lines.Count] : new float[lines.Count];
        var y = 0f;
        var height = 0f;
        var keptLines = 0;
        for (var l = 0; l < lines.Count; l++)
        {
            var maxSize = LineSize(l, settings.Size);
            var boxHeight = maxSize * (metrics.Ascent + metrics.Descent);
            if (settings.Truncate && l > 0 && y + boxHeight > rect.Height + 0.01f)
            {
                break;
            }

            tops[l] = y;
            ascents[l] = maxSize * metrics.Ascent;
            height = y + boxHeight;
            y += maxSize * (metrics.Ascent + metrics.Descent + metrics.LineGap) * settings.LineSpacing;
            keptLines++;
        }

        LineCount = keptLines;
        Height = height;
        Width = 0;
        var offsetY = (rect.Height - height) * settings.VerticalAlign;
        for (var l = 0; l < keptLines; l++)
        {
            var (start, end) = lines[l];
            var lineWidth = VisibleWidth(metrics, settings, start, end);
            Width = Math.Max(Width, lineWidth);
            var x = rect.XMin + ((rect.Width - lineWidth) * settings.HorizontalAlign);
            var baseline = rect.YMax - offsetY - tops[l] - ascents[l];
            for (var i = start; i < end; i++)
            {
                var c = chars[i];
                var advance = metrics.Advance(c.Codepoint) * c.Size;
                Glyphs.Add(new PlacedGlyph
                {
                    Codepoint = c.Codepoint,
                    X = x,
                    Baseline = baseline,
                    Advance = advance,
                    Size = c.Size,
                    Ascent = metrics.Ascent * c.Size,
                    Descent = metrics.Descent * c.Size,
                    Color = c.Color,
                    Bold = c.Bold,
                    Italic = c.Italic,
                    Line = l,
                });
                x += advance + settings.LetterSpacing;
            }
        }
    }

    /// <summary>The size the text needs: unwrapped when <paramref name="wrapWidth"/> is null.</summary>
    public Vector2 Measure(string text, TextSettings settings, float? wrapWidth)
    {
        var wrap = settings.Wrap;
        var truncate = settings.Truncate;
        settings.Wrap = wrap && wrapWidth is not null;
        settings.Truncate = false;
        Layout(text, settings, new Engine.UI.UIRect(0, 0, wrapWidth ?? 0, 0));
        settings.Wrap = wrap;
        settings.Truncate = truncate;
        return new Vector2(Width, Height);
    }

    private static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    /// <summary>
    /// A line may end after a space or a slash (lists of values such as 30/35/40), and between two characters of which one
    /// is wide (CJK), unless that would leave a closing mark at the start of the next line or an opening mark at the end of
    /// this one.
    /// </summary>
    private static bool CanBreakBetween(int before, int after) =>
        IsSpace(before) || before == '/'
        || ((FallbackFontMetrics.IsWide(before) || FallbackFontMetrics.IsWide(after)) && !ClosingMarks.Contains(after)
            && !OpeningMarks.Contains(before));

    private static readonly HashSet<int> ClosingMarks = new("，。、；：？！）」』】〉》〕］｝〗〙〛～…‥·・ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ”’,.;:!?)]}%"
        .Select(c => (int)c));

    private static readonly HashSet<int> OpeningMarks = new("（「『【〈《〔［｛〖〘〚“‘([{".Select(c => (int)c));

    private float LineSize(int line, float baseSize)
    {
        var (start, end) = lines[line];
        var size = 0f;
        for (var i = start; i < end; i++)
        {
            if (chars[i].Codepoint != '\n')
            {
                size = Math.Max(size, chars[i].Size);
            }
        }

        return size > 0 ? size : baseSize;
    }

    private float VisibleWidth(IFontMetrics metrics, TextSettings settings, int start, int end)
    {
        var last = end - 1;
        while (last >= start && (IsSpace(chars[last].Codepoint) || chars[last].Codepoint == '\n'))
        {
            last--;
        }

        var width = 0f;
        for (var i = start; i <= last; i++)
        {
            width += metrics.Advance(chars[i].Codepoint) * chars[i].Size;
            if (i < last)
            {
                width += settings.LetterSpacing;
            }
        }

        return width;
    }

    /// <summary>
    /// Centred text that wraps gets lines of even length, not a full line over a short one: the narrowest width
    /// that keeps the number of lines without cutting a word. Text with line feeds keeps its lines as they are.
    /// </summary>
    private void Balance(IFontMetrics metrics, TextSettings settings, float width)
    {
        var count = lines.Count;
        for (var l = 0; l < count - 1; l++)
        {
            if (chars[lines[l].End - 1].Codepoint == '\n')
            {
                return;
            }
        }

        var low = 0f;
        var high = width;
        for (var step = 0; step < 10; step++)
        {
            var mid = (low + high) / 2;
            var cut = BreakLines(metrics, settings, mid);
            if (!cut && lines.Count <= count)
            {
                high = mid;
            }
            else
            {
                low = mid;
            }
        }

        BreakLines(metrics, settings, high);
    }

    /// <summary>Breaks the characters into lines of <paramref name="width"/>; true when a word had to be cut.</summary>
    private bool BreakLines(IFontMetrics metrics, TextSettings settings, float width)
    {
        var cutWord = false;
        lines.Clear();
        var start = 0;
        var pen = 0f;
        var lastBreak = -1;
        var i = 0;
        while (i < chars.Count)
        {
            var c = chars[i].Codepoint;
            if (c == '\n')
            {
                lines.Add((start, i + 1));
                start = i + 1;
                pen = 0;
                lastBreak = -1;
                i++;
                continue;
            }

            if (i > start && CanBreakBetween(chars[i - 1].Codepoint, c))
            {
                lastBreak = i - 1;
            }

            var advance = metrics.Advance(c) * chars[i].Size;
            var right = pen + advance;
            if (settings.Wrap && i > start && !IsSpace(c) && right > width + 0.01f)
            {
                var cut = lastBreak >= start ? lastBreak + 1 : i;
                cutWord |= lastBreak < start;
                lines.Add((start, cut));
                start = cut;
                pen = 0;
                lastBreak = -1;
                i = cut;
                continue;
            }

            pen = right + settings.LetterSpacing;
            i++;
        }

        lines.Add((start, chars.Count));
        return cutWord;
    }
}
