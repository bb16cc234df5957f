/*
 * Answers how wide a character is by reading a font's bytes directly. Load reads the file, and the
 * constructor finds the tables, derives the scale and picks a character map. Lookup then goes from
 * character to glyph through GlyphOf and from glyph to advance through hmtx. Advances of the first
 * 256 characters are computed once; others are looked up on each call, so the bytes are kept.
 */
using System.Buffers.Binary;

namespace Chromabrawl.Engine;

/// <summary>
/// Horizontal advance widths read from a TrueType file (tables head, hhea, hmtx and a Unicode cmap of format 4),
/// scaled as font renderers size glyphs: a font size is the distance from the ascender to the descender.
/// </summary>
internal sealed class TrueTypeMetrics
{
    readonly byte[] data;
    readonly int cmap4;
    readonly int hmtx;
    readonly int metricCount;
    readonly float scale;
    readonly float[] latin = new float[256];

    TrueTypeMetrics(byte[] data)
    {
        this.data = data;
        int tables = U16(4);
        int head = -1, hhea = -1, cmap = -1;
        hmtx = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            switch (tag)
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("a table the metrics need is missing");
        int ascender = S16(hhea + 4), descender = S16(hhea + 6);
        metricCount = U16(hhea + 34);
        if (ascender - descender <= 0 || metricCount == 0) throw new InvalidDataException("the font's vertical metrics are empty");
        // The descender is normally negative, so the difference is the full height: 1900 and -500
        // give 2400 units, and an advance of 1200 becomes 0.5.
        scale = 1f / (ascender - descender);
        cmap4 = FindUnicodeFormat4(cmap);
        if (cmap4 < 0) throw new InvalidDataException("no Unicode character map of format 4");
        // Must come last, as Lookup reads hmtx, metricCount, scale and cmap4.
        for (int c = 0; c < latin.Length; c++) latin[c] = Lookup((char)c);
    }

    public static TrueTypeMetrics Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12) throw new InvalidDataException("the file is too short to be a font");
        try
        {
            return new TrueTypeMetrics(bytes);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Slicing or reading past the end of the array raises the range exception, so a
            // damaged font reaches the caller as InvalidDataException like the other format
            // errors.
            throw new InvalidDataException("a table points outside the file");
        }
    }

    /// <summary>Advance of a character as a fraction of the font size.</summary>
    public float Advance(char c) => c < latin.Length ? latin[c] : Lookup(c);

    float Lookup(char c)
    {
        int glyph = GlyphOf(c);
        // Glyphs past the last full record share its advance: with 3 metrics, glyph 10 uses index
        // 2.
        int index = Math.Min(glyph, metricCount - 1);
        return U16(hmtx + index * 4) * scale;
    }

    int FindUnicodeFormat4(int cmap)
    {
        int count = U16(cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(record), encoding = U16(record + 2);
            // Subtable offsets count from the start of cmap, not of the file.
            int subtable = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 4));
            if ((platform == 3 && encoding == 1 || platform == 0) && U16(subtable) == 4) return subtable;
        }
        return -1;
    }

    int GlyphOf(char c)
    {
        int segments = U16(cmap4 + 6) / 2;
        // Four parallel arrays of two-byte entries; the extra 2 skips a padding word after the end
        // codes.
        int ends = cmap4 + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int i = 0; i < segments; i++)
        {
            // Segments are sorted by end code, so the first one ending at or after c is the sole
            // candidate; if it starts after c, the character is unmapped and gets glyph 0.
            if (U16(ends + i * 2) < c) continue;
            int start = U16(starts + i * 2);
            if (start > c) return 0;
            int delta = S16(deltas + i * 2);
            int rangeOffset = U16(ranges + i * 2);
            // The sum wraps at 16 bits: character 65 with delta -29 is glyph 36.
            if (rangeOffset == 0) return (c + delta) & 0xFFFF;
            // The range offset is counted from the position of its own entry, hence the repeated
            // address.
            int glyph = U16(ranges + i * 2 + rangeOffset + (c - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset));
    int S16(int offset) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(offset));
}
