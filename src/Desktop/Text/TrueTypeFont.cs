using System.Buffers.Binary;

namespace Desktop.Text;

/// <summary>
/// The few tables of a TrueType file that text layout needs: which codepoints the font covers
/// (cmap), how far each glyph advances (hmtx) and the vertical metrics (head, hhea). Reading them
/// ourselves gives exact, fractional metrics without a graphics context, so measuring text does
/// not depend on the window size or on glyphs having been rasterised.
/// </summary>
public sealed class TrueTypeFont
{
    private readonly Dictionary<int, int> glyphOfCodepoint = new();
    private readonly ushort[] advances;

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

    public int CoveredCodepointCount => glyphOfCodepoint.Count;

    public static TrueTypeFont Load(string path) => new(File.ReadAllBytes(path), Path.GetFileName(path));

    public static TrueTypeFont FromBytes(byte[] data, string name) => new(data, name);

    public bool Covers(int codepoint) => glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>The advance of the codepoint's glyph in ems (0 when the font lacks it).</summary>
    public float AdvanceEm(int codepoint)
    {
        if (!glyphOfCodepoint.TryGetValue(codepoint, out var glyph))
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
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(ends + s * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(starts + s * 2));
            int delta = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(deltas + s * 2));
            int rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(rangeOffsetAt));
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    int at = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    if (at + 2 > data.Length)
                        continue;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    glyphOfCodepoint[c] = glyph;
            }
        }
    }

    private void ReadFormat12(byte[] data, int table)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(table + 12));
        for (int g = 0; g < groups; g++)
        {
            int group = table + 16 + g * 12;
            int start = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(group));
            int end = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(group + 4));
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(group + 8));
            for (int c = start; c <= end && c <= 0x10FFFF; c++, glyph++)
            {
                if (glyph != 0)
                    glyphOfCodepoint[c] = glyph;
            }
        }
    }
}
