namespace KnockoutAlley.Scenes.Props;

/// <summary>A 5 × 7 pixel alphabet for painted signs; only the letters the signs use.</summary>
public static class BlockLetters
{
    public const int Height = 7;
    private const int GlyphWidth = 5, Advance = GlyphWidth + 1;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        [' '] = ["     ", "     ", "     ", "     ", "     ", "     ", "     "],
        ['A'] = [" ### ", "#   #", "#   #", "#####", "#   #", "#   #", "#   #"],
        ['C'] = [" ####", "#    ", "#    ", "#    ", "#    ", "#    ", " ####"],
        ['E'] = ["#####", "#    ", "#    ", "#### ", "#    ", "#    ", "#####"],
        ['K'] = ["#   #", "#  # ", "# #  ", "##   ", "# #  ", "#  # ", "#   #"],
        ['L'] = ["#    ", "#    ", "#    ", "#    ", "#    ", "#    ", "#####"],
        ['N'] = ["#   #", "##  #", "# # #", "#  ##", "#   #", "#   #", "#   #"],
        ['O'] = [" ### ", "#   #", "#   #", "#   #", "#   #", "#   #", " ### "],
        ['T'] = ["#####", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "  #  "],
        ['U'] = ["#   #", "#   #", "#   #", "#   #", "#   #", "#   #", " ### "],
        ['Y'] = ["#   #", "#   #", " # # ", "  #  ", "  #  ", "  #  ", "  #  "],
    };

    /// <summary>The text's width in pixels, one blank column between letters.</summary>
    public static int Width(string text) => text.Length == 0 ? 0 : text.Length * Advance - 1;

    /// <summary>Whether pixel (x, y) of the text, y from the top, is inked; outside the text it is not.</summary>
    public static bool Filled(string text, int x, int y)
    {
        if (x < 0 || y < 0 || y >= Height || x >= Width(text)) return false;
        int column = x % Advance;
        if (column == GlyphWidth) return false;
        if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[x / Advance]), out var rows))
            throw new ArgumentException($"No block letter for '{text[x / Advance]}'.", nameof(text));
        return rows[y][column] == '#';
    }
}
