/*
 * Parses a font file held in memory into an object that answers glyph, advance and box lookups
 * without going back to the bytes. Parse is the way to get an instance: it wraps ParseChecked,
 * which walks the table directory, reads the basic metrics, then calls ReadCharacterMap, ReadBoxes
 * and ReadNames. Numbers are read through U16, S16 and U32, whose out-of-range failures Parse
 * turns into InvalidDataException. Lookups go from codepoint to glyph index, then from glyph index
 * to advance or box in font units.
 */
using System.Buffers.Binary;
using System.Text;

namespace Casino.Engine.Text;

/// <summary>
/// The few tables of a TrueType/OpenType file that text layout needs: units per em, vertical
/// metrics (hhea), advances (hmtx), the character map (cmap formats 4 and 12), glyph boxes
/// (loca/glyf, when present) and the family name. Layout reads these in the engine, so line
/// breaking is the same with and without a window; the backend uses the same file for its glyphs.
/// </summary>
internal sealed class TrueTypeFace
{
    private const int MaxMappedCodepoints = 70000;

    private readonly Dictionary<int, int> _glyphOf = [];
    private ushort[] _advances = [];
    /// <summary>
    /// Four values per glyph, in the order xMin, yMin, xMax, yMax; zeros for a glyph without an
    /// outline, and empty when the font has no usable loca and glyf.
    /// </summary>
    private short[] _boxes = [];

    private TrueTypeFace()
    {
    }

    public int UnitsPerEm { get; private set; }

    public int Ascender { get; private set; }

    public int Descender { get; private set; }

    public int LineGap { get; private set; }

    public int GlyphCount { get; private set; }

    public string FamilyName { get; private set; } = string.Empty;

    public string SubfamilyName { get; private set; } = string.Empty;

    public int MappedCount => _glyphOf.Count;

    /// <summary>Glyph index of a character, or 0 (the missing-glyph box).</summary>
    public int GlyphIndex(int codepoint) => _glyphOf.TryGetValue(codepoint, out var glyph) ? glyph : 0;

    public bool HasGlyph(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>
    /// Glyphs past the last stored advance share it, as hmtx allows for equal-width runs: with 3
    /// advances, glyph 7 uses index 2. Without any advances, half an em is assumed. The glyph index
    /// must not be negative.
    /// </summary>
    public int AdvanceUnits(int glyph)
    {
        if (_advances.Length == 0)
        {
            return UnitsPerEm / 2;
        }

        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>The glyph's box in font units (xMin, yMin, xMax, yMax); false for empty glyphs or fonts without glyf.</summary>
    public bool TryGetBox(int glyph, out short xMin, out short yMin, out short xMax, out short yMax)
    {
        xMin = yMin = xMax = yMax = 0;
        var at = glyph * 4;
        if (at + 3 >= _boxes.Length)
        {
            return false;
        }

        xMin = _boxes[at];
        yMin = _boxes[at + 1];
        xMax = _boxes[at + 2];
        yMax = _boxes[at + 3];
        return xMax > xMin && yMax > yMin;
    }

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when the needed tables are missing or damaged.</summary>
    public static TrueTypeFace Parse(ReadOnlySpan<byte> data)
    {
        try
        {
            return ParseChecked(data);
        }
        catch (Exception exception) when (exception is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException("Font file is damaged: " + exception.Message, exception);
        }
    }

    private static TrueTypeFace ParseChecked(ReadOnlySpan<byte> data)
    {
        var face = new TrueTypeFace();
        var offsetTable = 0;
        if (data.Length >= 12 && data[..4].SequenceEqual("ttcf"u8))
        {
            // A font collection starts with a list of font offsets; only the first font is read.
            offsetTable = (int)U32(data, 12);
        }

        var sfnt = U32(data, offsetTable);
        if (sfnt != 0x00010000 && sfnt != 0x4F54544F && sfnt != 0x74727565)
        {
            throw new InvalidDataException("Not a TrueType or OpenType font.");
        }

        int head = -1, hhea = -1, hmtx = -1, cmap = -1, maxp = -1, loca = -1, glyf = -1, name = -1;
        int glyfLength = 0, locaLength = 0, hmtxLength = 0;
        var tables = U16(data, offsetTable + 4);
        // Directory records are 16 bytes each after a 12-byte header, so record 2 of a font at
        // offset 0 sits at byte 44. If a tag repeats, the last record wins.
        for (var i = 0; i < tables; i++)
        {
            var record = offsetTable + 12 + (i * 16);
            var tag = Encoding.ASCII.GetString(data.Slice(record, 4));
            var offset = (int)U32(data, record + 8);
            var length = (int)U32(data, record + 12);
            // Table offsets count from the start of the file, also in a collection. Values above
            // int.MaxValue turn negative in the casts and are rejected here.
            if (offset < 0 || length < 0 || offset + length > data.Length)
            {
                throw new InvalidDataException("Table " + tag + " lies outside the file.");
            }

            switch (tag)
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; hmtxLength = length; break;
                case "cmap": cmap = offset; break;
                case "maxp": maxp = offset; break;
                case "loca": loca = offset; locaLength = length; break;
                case "glyf": glyf = offset; glyfLength = length; break;
                case "name": name = offset; break;
            }
        }

        if (head < 0 || hhea < 0 || cmap < 0 || maxp < 0)
        {
            throw new InvalidDataException("Font lacks a head, hhea, cmap or maxp table.");
        }

        face.UnitsPerEm = U16(data, head + 18);
        if (face.UnitsPerEm < 16 || face.UnitsPerEm > 16384)
        {
            throw new InvalidDataException("Font has an impossible units-per-em value.");
        }

        face.Ascender = S16(data, hhea + 4);
        face.Descender = S16(data, hhea + 6);
        face.LineGap = S16(data, hhea + 8);
        var metricsCount = U16(data, hhea + 34);
        face.GlyphCount = U16(data, maxp + 4);
        if (hmtx >= 0)
        {
            // Each full hmtx entry is 4 bytes, advance then side bearing. The count is cut to what
            // the table holds: 500 claimed in 800 bytes gives 200.
            metricsCount = (ushort)Math.Min(metricsCount, hmtxLength / 4);
            face._advances = new ushort[metricsCount];
            for (var i = 0; i < metricsCount; i++)
            {
                face._advances[i] = U16(data, hmtx + (i * 4));
            }
        }

        ReadCharacterMap(data, cmap, face);
        // ReadBoxes sizes its array from GlyphCount, so these calls have to follow the maxp read.
        if (loca >= 0 && glyf >= 0)
        {
            ReadBoxes(data, S16(data, head + 50), loca, locaLength, glyf, glyfLength, face);
        }

        if (name >= 0)
        {
            ReadNames(data, name, face);
        }

        return face;
    }

    private static void ReadCharacterMap(ReadOnlySpan<byte> data, int cmap, TrueTypeFace face)
    {
        var count = U16(data, cmap + 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var offset = cmap + (int)U32(data, record + 4);
            var format = U16(data, offset);
            // Prefers format 12, which reaches beyond 16-bit characters, over format 4, and
            // platform 3 over platform 0 within a format. A map of rank 0 is not used, and the
            // first of equal rank stays.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank)
            {
                best = offset;
                bestRank = rank;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("Font has no Unicode character map.");
        }

        if (U16(data, best) == 12)
        {
            var groups = (int)U32(data, best + 12);
            for (var g = 0; g < groups && face._glyphOf.Count < MaxMappedCodepoints; g++)
            {
                var at = best + 16 + (g * 12);
                var start = (int)U32(data, at);
                var end = (int)Math.Min(U32(data, at + 4), 0x10FFFF);
                var glyph = (int)U32(data, at + 8);
                for (var c = start; c <= end && face._glyphOf.Count < MaxMappedCodepoints; c++)
                {
                    // Glyphs run in step with characters: a group from 0x41 at glyph 36 maps 0x43
                    // to 38.
                    face._glyphOf[c] = glyph + (c - start);
                }
            }

            return;
        }

        // Format 4 stores twice the segment count and keeps four parallel arrays, with a padding
        // word after the first. For 3 segments, starts lie 8 bytes after ends, and deltas and
        // ranges 6 bytes further each.
        var segments = U16(data, best + 6) / 2;
        var ends = best + 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var ranges = deltas + (segments * 2);
        // Counts steps, not stored entries, since characters that map to glyph 0 or repeat do not
        // grow the dictionary.
        var budget = MaxMappedCodepoints * 2;
        for (var s = 0; s < segments && budget > 0; s++)
        {
            var end = U16(data, ends + (s * 2));
            var start = U16(data, starts + (s * 2));
            var delta = S16(data, deltas + (s * 2));
            var rangeAt = ranges + (s * 2);
            var range = U16(data, rangeAt);
            // c is a ushort, so with an end of 0xFFFF it would wrap to 0 and the range would not
            // end by itself; stopping at 0xFFFF prevents that and leaves out the closing segment's
            // marker.
            for (var c = start; c <= end && c != 0xFFFF && budget-- > 0; c++)
            {
                int glyph;
                if (range == 0)
                {
                    // The delta works modulo 65536: character 65 with delta -29 gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts in bytes from the range entry itself: a range of 6 and the
                    // third character of the segment read at rangeAt + 10. A stored 0 means no
                    // glyph and must not be shifted by the delta.
                    glyph = U16(data, rangeAt + range + ((c - start) * 2));
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    face._glyphOf[c] = glyph;
                }
            }
        }
    }

    private static void ReadBoxes(ReadOnlySpan<byte> data, int locaFormat, int loca, int locaLength, int glyf, int glyfLength, TrueTypeFace face)
    {
        var glyphs = face.GlyphCount;
        var entry = locaFormat == 0 ? 2 : 4;
        // The table has one entry more than there are glyphs, because a glyph ends where the next
        // begins. A shorter table leaves the font without boxes instead of failing the parse.
        if (locaLength < (glyphs + 1) * entry)
        {
            return;
        }

        var boxes = new short[glyphs * 4];
        for (var g = 0; g < glyphs; g++)
        {
            int start, end;
            if (locaFormat == 0)
            {
                start = U16(data, loca + (g * 2)) * 2;
                end = U16(data, loca + ((g + 1) * 2)) * 2;
            }
            else
            {
                start = (int)U32(data, loca + (g * 4));
                end = (int)U32(data, loca + ((g + 1) * 4));
            }

            // A glyph header takes 10 bytes: the contour count, then the four box values read
            // below. An empty glyph such as a space has equal start and end and keeps its zeros,
            // for which TryGetBox returns false.
            if (end - start < 10 || end > glyfLength)
            {
                continue;
            }

            var at = glyf + start;
            boxes[g * 4] = S16(data, at + 2);
            boxes[(g * 4) + 1] = S16(data, at + 4);
            boxes[(g * 4) + 2] = S16(data, at + 6);
            boxes[(g * 4) + 3] = S16(data, at + 8);
        }

        face._boxes = boxes;
    }

    private static void ReadNames(ReadOnlySpan<byte> data, int table, TrueTypeFace face)
    {
        var count = U16(data, table + 2);
        var strings = table + U16(data, table + 4);
        for (var i = 0; i < count; i++)
        {
            var record = table + 6 + (i * 12);
            var platform = U16(data, record);
            var nameId = U16(data, record + 6);
            if (nameId is not (1 or 2))
            {
                continue;
            }

            var length = U16(data, record + 8);
            var offset = strings + U16(data, record + 10);
            if (offset + length > data.Length)
            {
                continue;
            }

            var bytes = data.Slice(offset, length);
            var text = platform is 0 or 3 ? Encoding.BigEndianUnicode.GetString(bytes) : Encoding.Latin1.GetString(bytes);
            // A platform 3 name replaces an earlier one, so the last such record wins; other
            // platforms only fill an empty name. The record's language is not looked at.
            if (nameId == 1 && (face.FamilyName.Length == 0 || platform == 3))
            {
                face.FamilyName = text;
            }
            else if (nameId == 2 && (face.SubfamilyName.Length == 0 || platform == 3))
            {
                face.SubfamilyName = text;
            }
        }
    }

    /// <summary>
    /// Font numbers are big-endian. Slice throws when a read passes the end of the data, and Parse
    /// depends on that.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static short S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
