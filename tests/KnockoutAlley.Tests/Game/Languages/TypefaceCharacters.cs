/*
 * Finds the cmap table through the font's table directory, then walks its Unicode subtables and
 * unites their characters in one set. Subtables of other formats add nothing, and a font without a
 * cmap throws. Numbers are big-endian, as the font format stores them.
 */
using System.Buffers.Binary;

namespace KnockoutAlley.Tests.Game.Languages;

/// <summary>The characters a TrueType file has a glyph for, read from its character map (formats 4 and 12).</summary>
internal static class TypefaceCharacters
{
    public static HashSet<int> Read(string path)
    {
        var font = File.ReadAllBytes(path);
        int tables = U16(font, 4);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // Directory records are 16 bytes long and start at byte 12, so the second is at 28 and
            // its table offset at 36.
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == "cmap") cmap = (int)U32(font, record + 8);
        }
        if (cmap < 0) throw new InvalidDataException($"{path} has no character map");
        var found = new HashSet<int>();
        int subtables = U16(font, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int platform = U16(font, cmap + 4 + 8 * i), encoding = U16(font, cmap + 6 + 8 * i);
            // Platform 0 is Unicode; platform 3 is Windows, where encodings 1 and 10 are the
            // Unicode ones.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            int at = cmap + (int)U32(font, cmap + 8 + 8 * i);
            switch (U16(font, at))
            {
                case 4: ReadFormat4(font, at, found); break;
                case 12: ReadFormat12(font, at, found); break;
            }
        }
        return found;
    }

    private static void ReadFormat4(byte[] font, int at, HashSet<int> found)
    {
        int segments = U16(font, at + 6) / 2;
        // Four parallel arrays, with two padding bytes after the first. With two segments they
        // start at 14, 20, 24 and 28 from the subtable.
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s);
            int delta = U16(font, deltas + 2 * s), rangeOffset = U16(font, offsets + 2 * s);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // A non-zero range offset counts from its own position in the array. Glyph 0 means
                // missing, so it gets no delta. Sums wrap at 16 bits: 65 + 65508 = 65573 becomes
                // glyph 37.
                int glyph = rangeOffset == 0 ? c + delta : U16(font, offsets + 2 * s + rangeOffset + 2 * (c - start));
                if (rangeOffset != 0 && glyph != 0) glyph += delta;
                if ((glyph & 0xFFFF) != 0) found.Add(c);
            }
        }
    }

    private static void ReadFormat12(byte[] font, int at, HashSet<int> found)
    {
        long groups = U32(font, at + 12);
        // Counts and code points are unsigned 32-bit values, so they are held in longs to avoid
        // going negative.
        for (long g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)(12 * g);
            long start = U32(font, group), end = U32(font, group + 4), glyph = U32(font, group + 8);
            for (long c = start; c <= end; c++)
                if (glyph + (c - start) != 0) found.Add((int)c);
        }
    }

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
    private static long U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
