/*
 * Turns the raw bytes of a font file into line measures and per-character advances, all scaled to
 * fractions of an em. Parse finds where the font starts, reads the table directory, slices out the
 * five tables it needs and hands the decoded advances and character map to the private
 * constructor; the instance then works from those and no longer needs the bytes. ExtractFirstFont
 * is a separate path that shares the directory reading but builds a new file instead of measures.
 * Numbers are read through U16, I16 and U32, which check bounds and expect big-endian data.
 */
using System.Buffers.Binary;

namespace Engine.Typography;

/// <summary>
/// Measures read from a TrueType or OpenType file (or the first font of a collection): units per em
/// from 'head', ascender, descender and line gap from 'hhea', advances from 'hmtx' and the character map
/// from 'cmap' (formats 4 and 12). Nothing is rasterised here; the backend draws the glyphs.
/// </summary>
public sealed class TrueTypeMetrics : IFontMetrics
{
    private readonly Dictionary<int, ushort> glyphOfCodepoint;
    private readonly ushort[] advances;
    private readonly float unitsPerEm;
    /// <summary>
    /// Gains one entry per distinct codepoint passed to Advance, line breaks excepted, including
    /// codepoints the font does not map.
    /// </summary>
    private readonly Dictionary<int, float> advanceCache = new();

    private TrueTypeMetrics(float unitsPerEm, float ascent, float descent, float lineGap, ushort[] advances, Dictionary<int, ushort> cmap)
    {
        this.unitsPerEm = unitsPerEm;
        Ascent = ascent / unitsPerEm;
        // 'hhea' normally stores the descender as a negative number, so the sign is flipped to
        // give a distance below the baseline: -200 at 1000 units per em becomes 0.2.
        Descent = -descent / unitsPerEm;
        LineGap = lineGap / unitsPerEm;
        this.advances = advances;
        glyphOfCodepoint = cmap;
    }

    public float Ascent { get; }

    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>
    /// The larger of the counts in 'maxp' and 'hhea', because Parse sizes the array to hold both.
    /// </summary>
    public int GlyphCount => advances.Length;

    public IEnumerable<int> Codepoints => glyphOfCodepoint.Keys;

    public float Advance(int codepoint)
    {
        if (codepoint is '\n' or '\r')
        {
            return 0f;
        }

        if (advanceCache.TryGetValue(codepoint, out var cached))
        {
            return cached;
        }

        // A failed lookup leaves glyph at 0, so an unmapped codepoint gets the advance of glyph 0,
        // the font's missing-glyph shape. HasGlyph tells the two cases apart.
        glyphOfCodepoint.TryGetValue(codepoint, out var glyph);
        // A glyph number past the end of the array uses the last advance. With 2048 units per em,
        // 1024 units come out as 0.5.
        var units = advances.Length == 0 ? 0 : advances[Math.Min(glyph, advances.Length - 1)];
        var value = units / unitsPerEm;
        advanceCache[codepoint] = value;
        return value;
    }

    public bool HasGlyph(int codepoint) => glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>Reads the measures; throws <see cref="InvalidDataException"/> when the file is not a usable font.</summary>
    public static TrueTypeMetrics Parse(byte[] file)
    {
        var data = file.AsSpan();
        var fontStart = FontOffset(data);
        var tables = ReadTables(data, fontStart);
        var head = Table(data, tables, "head");
        var hhea = Table(data, tables, "hhea");
        var hmtx = Table(data, tables, "hmtx");
        var cmap = Table(data, tables, "cmap");
        var maxp = Table(data, tables, "maxp");

        var unitsPerEm = U16(head, 18);
        // Each measure is divided by this value, so zero would give infinities or NaN rather than
        // an error.
        if (unitsPerEm == 0)
        {
            throw new InvalidDataException("font has 0 units per em");
        }

        var ascent = I16(hhea, 4);
        var descent = I16(hhea, 6);
        var lineGap = I16(hhea, 8);
        var metricCount = U16(hhea, 34);
        var glyphCount = U16(maxp, 4);
        var advances = new ushort[Math.Max(glyphCount, metricCount)];
        // 'hmtx' holds metricCount records of four bytes, the advance in the first two. Glyphs
        // after those repeat the last advance read: with 3 records of 500, 600, 700 and 5 glyphs
        // the result is 500, 600, 700, 700, 700. A table that ends early is treated the same way.
        ushort last = 0;
        for (var g = 0; g < advances.Length; g++)
        {
            if (g < metricCount && (g * 4) + 2 <= hmtx.Length)
            {
                last = U16(hmtx, g * 4);
            }

            advances[g] = last;
        }

        return new TrueTypeMetrics(unitsPerEm, ascent, descent, lineGap, advances, ReadCmap(cmap));
    }

    /// <summary>
    /// The first font of a TrueType collection as a file of its own (backends that cannot read
    /// collections need this); a plain font file is returned as it is.
    /// </summary>
    public static byte[] ExtractFirstFont(byte[] file)
    {
        var data = file.AsSpan();
        var start = FontOffset(data);
        // A plain font hands back the caller's own array, not a copy.
        if (start == 0)
        {
            return file;
        }

        var tables = ReadTables(data, start);
        var count = tables.Count;
        var headerSize = 12 + (16 * count);
        // Each table is padded to a multiple of four bytes, so a length of 13 takes 16. The loop
        // below must advance offset by the same rounding, or the tables would not fit the space
        // counted here.
        var total = headerSize + tables.Values.Sum(t => (t.Length + 3) & ~3);
        var output = new byte[total];
        data.Slice(start, 12).CopyTo(output);
        var offset = headerSize;
        var i = 0;
        // The directory of a font file is ordered by tag, so records are written in ordinal order.
        // Offsets are new, counted from the start of the output; the length recorded is the
        // unpadded one.
        foreach (var (tag, (tableOffset, length)) in tables.OrderBy(t => t.Key, StringComparer.Ordinal))
        {
            var record = output.AsSpan(12 + (16 * i), 16);
            System.Text.Encoding.ASCII.GetBytes(tag, record);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], 0);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)length);
            data.Slice(tableOffset, length).CopyTo(output.AsSpan(offset));
            offset += (length + 3) & ~3;
            i++;
        }

        return output;
    }

    private static int FontOffset(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            throw new InvalidDataException("font file too short");
        }

        if (data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f')
        {
            // After the tag, version and font count of a collection header, byte 12 holds the
            // offset of the first font.
            return (int)U32(data, 12);
        }

        return 0;
    }

    /// <summary>
    /// Maps each tag to its place in the file. Offsets count from the start of the whole file, even
    /// for a font inside a collection, so only the directory position depends on start. A repeated
    /// tag keeps its last record.
    /// </summary>
    private static Dictionary<string, (int Offset, int Length)> ReadTables(ReadOnlySpan<byte> data, int start)
    {
        var count = U16(data, start + 4);
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = start + 12 + (16 * i);
            if (record + 16 > data.Length)
            {
                throw new InvalidDataException("font table directory is cut short");
            }

            var tag = System.Text.Encoding.ASCII.GetString(data.Slice(record, 4));
            // A value of 2^31 or more turns negative in the cast and is rejected by the test
            // below.
            var offset = (int)U32(data, record + 8);
            var length = (int)U32(data, record + 12);
            if (offset < 0 || length < 0 || offset + length > data.Length)
            {
                throw new InvalidDataException($"font table '{tag}' lies outside the file");
            }

            tables[tag] = (offset, length);
        }

        return tables;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        tables.TryGetValue(tag, out var t) ? data.Slice(t.Offset, t.Length) : throw new InvalidDataException($"font has no '{tag}' table");

    private static Dictionary<int, ushort> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        var result = new Dictionary<int, ushort>();
        var count = U16(cmap, 2);
        var best = -1;
        var bestScore = -1;
        for (var i = 0; i < count; i++)
        {
            var platform = U16(cmap, 4 + (8 * i));
            var encoding = U16(cmap, 6 + (8 * i));
            var offset = (int)U32(cmap, 8 + (8 * i));
            if (offset + 2 > cmap.Length)
            {
                continue;
            }

            var format = U16(cmap, offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            // Format 12 wins over format 4 because it can reach codepoints above 0xFFFF. Other
            // formats and non-Unicode maps score -1 and are never chosen; on a tie the earlier
            // record stays.
            var score = !unicode ? -1 : format == 12 ? 2 : format == 4 ? 1 : -1;
            if (score > bestScore)
            {
                bestScore = score;
                best = offset;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("font has no Unicode character map");
        }

        var sub = cmap[best..];
        if (U16(sub, 0) == 12)
        {
            var groups = (int)U32(sub, 12);
            for (var g = 0; g < groups; g++)
            {
                var p = 16 + (12 * g);
                var startCode = (int)U32(sub, p);
                var endCode = (int)U32(sub, p + 4);
                var startGlyph = (int)U32(sub, p + 8);
                // Consecutive codepoints get consecutive glyphs: a group starting at 0x1F600 with
                // glyph 500 maps 0x1F602 to 502. At most 0x10000 codepoints are taken from one
                // group, which bounds the work a huge range can cause.
                for (var c = startCode; c <= endCode && c - startCode < 0x10000; c++)
                {
                    result[c] = (ushort)(startGlyph + (c - startCode));
                }
            }

            return result;
        }

        // The field stores twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the first: for 2 segments they begin at 14, 20, 24 and 28.
        var segments = U16(sub, 6) / 2;
        var ends = 14;
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            var end = U16(sub, ends + (2 * s));
            var begin = U16(sub, starts + (2 * s));
            var delta = I16(sub, deltas + (2 * s));
            var rangeOffset = U16(sub, rangeOffsets + (2 * s));
            // c is a ushort, so stopping at 0xFFFF also prevents it from wrapping to 0 and looping
            // forever when end is 0xFFFF, as in the closing segment.
            for (var c = begin; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum is taken modulo 65536: codepoint 65 with delta -29 gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from the position of its own entry. With the array
                    // at 28, segment 1, range offset 4 and the fourth codepoint of the segment,
                    // the glyph is read at 28 + 2 + 4 + 6 = 40.
                    var at = rangeOffsets + (2 * s) + rangeOffset + (2 * (c - begin));
                    if (at + 2 > sub.Length)
                    {
                        continue;
                    }

                    glyph = U16(sub, at);
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                // Glyph 0 means missing, so it is left out and HasGlyph stays false for the
                // codepoint.
                if (glyph != 0)
                {
                    result[c] = (ushort)glyph;
                }
            }
        }

        return result;
    }

    private static ushort U16(ReadOnlySpan<byte> d, int at) =>
        at + 2 <= d.Length && at >= 0 ? BinaryPrimitives.ReadUInt16BigEndian(d[at..])
            : throw new InvalidDataException("font data cut short");

    /// <summary>
    /// Keeps the bit pattern, so 0xFF38 reads as -200.
    /// </summary>
    private static short I16(ReadOnlySpan<byte> d, int at) => unchecked((short)U16(d, at));

    private static uint U32(ReadOnlySpan<byte> d, int at) =>
        at + 4 <= d.Length && at >= 0 ? BinaryPrimitives.ReadUInt32BigEndian(d[at..])
            : throw new InvalidDataException("font data cut short");
}
