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
        foreach (var ((font, size), bucket) in buckets)
        {
            if (bucket.Missing.Count == 0)
            {
                continue;
            }

            var file = File(font);
            if (file is null)
            {
                bucket.Missing.Clear();
                continue;
            }

            IEnumerable<int> wanted = bucket.Pages.Count == 0 ? seen.Concat(Enumerable.Range(32, 95)) : bucket.Missing;
            var codepoints = wanted.Distinct().Where(c => file.Metrics.HasGlyph(c) && !bucket.Glyphs.ContainsKey(c)).ToArray();
            bucket.Missing.Clear();
            if (codepoints.Length == 0)
            {
                continue;
            }

            var raylibSize = Math.Max(4, (int)MathF.Round(size * (file.Metrics.Ascent + file.Metrics.Descent)));
            var page = Raylib.LoadFontFromMemory(file.Extension, file.Bytes, raylibSize, codepoints, codepoints.Length);
            if (page.Texture.Id == 0 || page.GlyphCount == 0)
            {
                EngineLog.Error($"Font '{font.Name}' could not be rasterised at {raylibSize} px.");
                continue;
            }

            Raylib.SetTextureFilter(page.Texture, TextureFilter.Bilinear);
            var pageIndex = bucket.Pages.Count;
            bucket.Pages.Add(page);
            for (var i = 0; i < page.GlyphCount; i++)
            {
                bucket.Glyphs[page.Glyphs[i].Value] = (pageIndex, i);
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
            var isCff = bytes.Length > 4 && bytes[0] == 'O' && bytes[1] == 'T' && bytes[2] == 'T' && bytes[3] == 'O';
            file = new FontFile(bytes, metrics, isCff ? ".otf" : ".ttf");
        }
        catch (InvalidDataException e)
        {
            EngineLog.Error($"Font '{font.Name}' cannot be drawn: {e.Message}");
            file = null;
        }

        files[font] = file;
        return file;
    }

    private sealed record FontFile(byte[] Bytes, TrueTypeMetrics Metrics, string Extension);

    private sealed class Bucket
    {
        public List<Font> Pages { get; } = new();

        public Dictionary<int, (int Page, int Index)> Glyphs { get; } = new();

        public HashSet<int> Missing { get; } = new();
    }
}
