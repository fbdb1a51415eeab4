using System.Buffers.Binary;

namespace Desktop.Text;

/// <summary>
/// The few tables of a TrueType file that text layout needs: which codepoints the font covers
/// (cmap), how far each glyph advances (hmtx) and the vertical metrics (head, hhea). Reading them
/// ourselves gives exact, fractional metrics without a graphics context, so measuring text does
/// not depend on the window size or on glyphs having been rasterised. The character map is looked
/// up in place (a binary search over its ranges), since a CJK font maps tens of thousands of
/// codepoints and a text uses a few hundred.
/// </summary>
public sealed class TrueTypeFont
{
    private readonly ushort[] advances;
    private CodepointRange[] ranges = [];

    private TrueTypeFont(byte[] data, string name)
    {
        Data = data;
        Name = name;
        var tables = ReadTableDirectory(data);
        var head = Table(tables, "head", 54);
        var hhea = Table(tables, "hhea", 36);
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(head + 18));
        Ascender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 4));
        Descender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 6));
        LineGap = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 8));
        int metricCount = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hhea + 34));
        var hmtx = Table(tables, "hmtx", metricCount * 4);
        advances = new ushort[metricCount];
        for (int i = 0; i < metricCount; i++)
            advances[i] = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hmtx + i * 4));
        ReadCharacterMap(data, Table(tables, "cmap", 4));
        if (UnitsPerEm == 0 || Ascender - Descender <= 0 || metricCount == 0)
            throw new InvalidDataException($"font {name}: unusable metrics");
    }

    /// <summary>The whole file, handed to the rasteriser as it is.</summary>
    public byte[] Data { get; }

    public string Name { get; }

    public int UnitsPerEm { get; }

    /// <summary>Ascender, descender (negative) and line gap in font units, as the rasteriser reads them.</summary>
    public int Ascender { get; }

    public int Descender { get; }

    public int LineGap { get; }

    public static TrueTypeFont Load(string path) => new(File.ReadAllBytes(path), Path.GetFileName(path));

    public static TrueTypeFont FromBytes(byte[] data, string name) => new(data, name);

    public bool Covers(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The glyph the character map gives a codepoint; 0 (the missing glyph) when it gives none.</summary>
    public int GlyphIndex(int codepoint)
    {
        int low = 0, high = ranges.Length - 1;
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            var range = ranges[middle];
            if (codepoint > range.End)
                low = middle + 1;
            else if (codepoint < range.Start)
                high = middle - 1;
            else
                return range.GlyphOf(Data, codepoint);
        }
        return 0;
    }

    /// <summary>The advance of the codepoint's glyph in ems (0 when the font lacks it).</summary>
    public float AdvanceEm(int codepoint)
    {
        int glyph = GlyphIndex(codepoint);
        if (glyph == 0)
            return 0f;
        // Glyphs past the last full metric share its advance (monospaced tails).
        var advance = advances[Math.Min(glyph, advances.Length - 1)];
        return advance / (float)UnitsPerEm;
    }

    private static Dictionary<string, (int Offset, int Length)> ReadTableDirectory(byte[] data)
    {
        if (data.Length < 12)
            throw new InvalidDataException("font file too short");
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > data.Length)
                throw new InvalidDataException("font table directory truncated");
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 12));
            tables[tag] = (offset, length);
        }
        return tables;
    }

    private int Table(Dictionary<string, (int Offset, int Length)> tables, string tag, int minLength)
    {
        if (!tables.TryGetValue(tag, out var table) || table.Offset < 0 || table.Length < minLength
            || (long)table.Offset + table.Length > Data.Length)
            throw new InvalidDataException($"font {Name}: table {tag} missing or truncated");
        return table.Offset;
    }

    private void ReadCharacterMap(byte[] data, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(cmap + 2));
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(record));
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(record + 2));
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 4));
            int format = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset));
            // Full-Unicode subtables (format 12) beat BMP-only ones (format 4).
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) or (0, 1, 4) or (0, 0, 4) => 2,
                _ => 0,
            };
            if (rank > bestRank)
            {
                best = offset;
                bestRank = rank;
            }
        }
        if (best < 0)
            throw new InvalidDataException($"font {Name}: no Unicode character map");
        if (bestRank == 3)
            ReadFormat12(data, best);
        else
            ReadFormat4(data, best);
    }

    private void ReadFormat4(byte[] data, int table)
    {
        int segments = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(table + 6)) / 2;
        int ends = table + 14;
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        var list = new List<CodepointRange>(segments);
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(ends + s * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(starts + s * 2));
            int delta = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(deltas + s * 2));
            int rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(rangeOffsetAt));
            if (start > end || start == 0xFFFF)
                continue;
            // With a range offset the glyphs are listed in an array found relative to the offset's own place.
            list.Add(new CodepointRange(start, Math.Min(end, 0xFFFE), delta, rangeOffset == 0 ? -1 : rangeOffsetAt + rangeOffset, Format12: false));
        }
        ranges = list.ToArray();
    }

    private void ReadFormat12(byte[] data, int table)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(table + 12));
        var list = new List<CodepointRange>(groups);
        for (int g = 0; g < groups; g++)
        {
            int group = table + 16 + g * 12;
            if (group + 12 > data.Length)
                break;
            int start = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(group));
            int end = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(group + 4)), 0x10FFFFu);
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(group + 8));
            if (start <= end)
                list.Add(new CodepointRange(start, end, glyph, -1, Format12: true));
        }
        ranges = list.ToArray();
    }

    /// <summary>
    /// One range of the character map. Format 12: consecutive glyphs from <see cref="Delta"/>.
    /// Format 4: the codepoint plus <see cref="Delta"/> (mod 65536), or, with an array, the glyph listed there.
    /// </summary>
    private readonly record struct CodepointRange(int Start, int End, int Delta, int ArrayAt, bool Format12)
    {
        public int GlyphOf(byte[] data, int codepoint)
        {
            if (Format12)
                return Delta + (codepoint - Start);
            if (ArrayAt < 0)
                return (codepoint + Delta) & 0xFFFF;
            int at = ArrayAt + (codepoint - Start) * 2;
            if (at + 2 > data.Length)
                return 0;
            int glyph = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
            return glyph == 0 ? 0 : (glyph + Delta) & 0xFFFF;
        }
    }
}
