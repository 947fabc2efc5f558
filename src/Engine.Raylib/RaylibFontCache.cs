using Engine.Rendering;
using Engine.Typography;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Glyph pictures of each font, rasterised per size bucket (so that text is crisp at every size on the
/// screen) into pages: a bucket's first page holds every character drawn so far, later pages the
/// characters met since. A character missing from a bucket is queued and drawn from the next frame on.
/// </summary>
internal sealed unsafe class RaylibFontCache : IDisposable
{
    private static readonly int[] BucketSizes =
        [10, 12, 14, 16, 18, 20, 22, 24, 28, 32, 36, 40, 44, 48, 56, 64, 72, 80, 96, 112, 128, 160, 192, 256];

    private readonly Dictionary<FontAsset, FontFile?> files = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(FontAsset Font, int Bucket), Bucket> buckets = new();
    private readonly HashSet<int> seen = new();

    public readonly record struct GlyphSource(Font Font, int Index, float Bucket);

    /// <summary>The glyph picture for <paramref name="codepoint"/> at about <paramref name="pixelEm"/> pixels per em, or false.</summary>
    public bool TryGet(FontAsset font, int codepoint, float pixelEm, out GlyphSource source)
    {
        source = default;
        var file = File(font);
        if (file is null || !file.Metrics.HasGlyph(codepoint))
        {
            return false;
        }

        var bucketSize = BucketFor(pixelEm);
        var key = (font, bucketSize);
        if (!buckets.TryGetValue(key, out var bucket))
        {
            bucket = new Bucket();
            buckets[key] = bucket;
        }

        if (bucket.Glyphs.TryGetValue(codepoint, out var at))
        {
            source = new GlyphSource(bucket.Pages[at.Page], at.Index, bucketSize);
            return true;
        }

        seen.Add(codepoint);
        bucket.Missing.Add(codepoint);
        return false;
    }

    /// <summary>Rasterises what was missing this frame.</summary>
    public void LoadMissing()
    {
        // Looked at every frame: the work, and its closures, only for a bucket that misses glyphs.
        foreach (var ((font, size), bucket) in buckets)
        {
            if (bucket.Missing.Count > 0)
            {
                LoadMissing(font, size, bucket);
            }
        }
    }

    public void Dispose()
    {
        foreach (var bucket in buckets.Values)
        {
            foreach (var page in bucket.Pages)
            {
                Raylib.UnloadFont(page);
            }
        }

        buckets.Clear();
    }

    private void LoadMissing(FontAsset font, int size, Bucket bucket)
    {
        var file = File(font);
        if (file is null)
        {
            bucket.Missing.Clear();
            return;
        }

        IEnumerable<int> wanted = bucket.Pages.Count == 0 ? seen.Concat(Enumerable.Range(32, 95)) : bucket.Missing;
        var codepoints = wanted.Distinct().Where(c => file.Metrics.HasGlyph(c) && !bucket.Glyphs.ContainsKey(c)).ToArray();
        bucket.Missing.Clear();
        if (codepoints.Length == 0)
        {
            return;
        }

        var raylibSize = Math.Max(4, (int)MathF.Round(size * (file.Metrics.Ascent + file.Metrics.Descent)));
        var page = Rasterise(file, raylibSize, codepoints);
        if (page.Texture.Id == 0 || page.GlyphCount == 0)
        {
            EngineLog.Error($"Font '{font.Name}' could not be rasterised at {raylibSize} px.");
            return;
        }

        Raylib.SetTextureFilter(page.Texture, TextureFilter.Bilinear);
        var pageIndex = bucket.Pages.Count;
        bucket.Pages.Add(page);
        for (var i = 0; i < page.GlyphCount; i++)
        {
            bucket.Glyphs[page.Glyphs[i].Value] = (pageIndex, i);
        }
    }

    /// <summary>
    /// One page of glyphs, packed here in rows sized to what they hold. Raylib's own loader sizes its atlas by an
    /// estimate and, when the glyphs overflow it, leaves a glyph's rectangle undefined (it then draws as a stray
    /// line); its skyline packer fails outright on pages of a few glyphs.
    /// </summary>
    private static Font Rasterise(FontFile file, int pixelSize, int[] codepoints)
    {
        const int padding = 4;
        GlyphInfo* glyphs;
        fixed (byte* bytes = file.Bytes)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, file.Bytes.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return default;
        }

        var count = codepoints.Length;
        long area = 0;
        var widest = 0;
        for (var i = 0; i < count; i++)
        {
            area += (long)(glyphs[i].Image.Width + (2 * padding)) * (glyphs[i].Image.Height + (2 * padding));
            widest = Math.Max(widest, glyphs[i].Image.Width + (2 * padding));
        }

        var width = 64;
        while (width < widest || (long)width * width < area * 5 / 4)
        {
            width *= 2;
        }

        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int x = 0, y = 0, rowHeight = 0;
        for (var i = 0; i < count; i++)
        {
            var w = glyphs[i].Image.Width + (2 * padding);
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }

            recs[i] = new Rectangle(x + padding, y + padding, glyphs[i].Image.Width, glyphs[i].Image.Height);
            x += w;
            rowHeight = Math.Max(rowHeight, glyphs[i].Image.Height + (2 * padding));
        }

        var height = Math.Max(1, y + rowHeight);

        // White with the glyph's coverage as alpha, as raylib's atlases are.
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (var k = 0; k < width * height; k++)
        {
            pixels[2 * k] = 255;
            pixels[(2 * k) + 1] = 0;
        }

        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var source = (byte*)image.Data;
            if (source == null || image.Format != PixelFormat.UncompressedGrayscale)
            {
                continue;
            }

            for (var row = 0; row < image.Height; row++)
            {
                for (var column = 0; column < image.Width; column++)
                {
                    var at = ((int)recs[i].Y + row) * width + (int)recs[i].X + column;
                    pixels[(2 * at) + 1] = source[(row * image.Width) + column];
                }
            }
        }

        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var font = new Font
        {
            BaseSize = pixelSize,
            GlyphCount = count,
            GlyphPadding = padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    private static int BucketFor(float pixelEm)
    {
        foreach (var b in BucketSizes)
        {
            if (b >= pixelEm * 0.97f)
            {
                return b;
            }
        }

        return BucketSizes[^1];
    }

    private FontFile? File(FontAsset font)
    {
        // A font that cannot be drawn is remembered as null, so that its error is logged once.
        if (files.TryGetValue(font, out var file))
        {
            return file;
        }

        try
        {
            var bytes = TrueTypeMetrics.ExtractFirstFont(font.FileBytes);
            var metrics = TrueTypeMetrics.Parse(bytes);
            file = new FontFile(bytes, metrics);
        }
        catch (InvalidDataException e)
        {
            EngineLog.Error($"Font '{font.Name}' cannot be drawn: {e.Message}");
            file = null;
        }

        files[font] = file;
        return file;
    }

    private sealed record FontFile(byte[] Bytes, TrueTypeMetrics Metrics);

    private sealed class Bucket
    {
        public List<Font> Pages { get; } = new();

        public Dictionary<int, (int Page, int Index)> Glyphs { get; } = new();

        public HashSet<int> Missing { get; } = new();
    }
}
