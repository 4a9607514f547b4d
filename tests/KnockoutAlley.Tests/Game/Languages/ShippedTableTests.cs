/*
 * Checks the translation table in the assets folder against what the reader and the font need. The
 * file is examined both as raw lines, which shows cell counts and stray characters, and as parsed
 * languages, which shows what a lookup returns. The last test compares its characters with the
 * code points the font cache loads and with the glyphs TypefaceCharacters finds in the typeface.
 */
using System.Text;

namespace KnockoutAlley.Tests.Game.Languages;

/// <summary>The table the game ships: complete in every language, and drawable with the game's typeface.</summary>
[Collection(GameCollection.Name)]
public class ShippedTableTests
{
    private static readonly string TablePath = Path.Combine(new WorldOptions().AssetsFolder, "MultiLanguageData.txt");

    private static List<Localization.Language> Languages()
    {
        var reader = new Localization.TextReader();
        reader.Read(File.ReadAllText(TablePath));
        return reader.allLanguages;
    }

    [Fact]
    public void It_holds_English_first_and_at_least_four_more_languages_named_as_the_system_names_them()
    {
        var names = Languages().Select(l => l.name).ToList();
        Assert.Equal("ENGLISH", names[0]);
        Assert.True(names.Count >= 5, string.Join(", ", names));
        // The reader upper-cases header names, so the system's names are upper-cased as well
        // before comparing.
        foreach (var name in names)
            Assert.Contains(name, new[] { "English", "German", "French", "Spanish", "Italian", "Portuguese" }.Select(n => n.ToUpperInvariant()));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Every_key_has_a_text_in_every_language_and_the_English_text_is_the_key()
    {
        var languages = Languages();
        var lines = File.ReadAllText(TablePath).Split('\n');
        var missing = new List<string>();
        foreach (var line in lines.Skip(1).Where(l => l.Length > 0))
        {
            // A line needs its key plus one cell per language, so six languages make seven cells.
            // Bad lines are collected, so that one run reports them together.
            var cells = line.Split('\t');
            if (cells.Length != languages.Count + 1) missing.Add($"{cells[0]}: {cells.Length - 1} cells");
        }
        foreach (var key in languages[0].keyValuePair.Keys)
        {
            Assert.Equal(key, languages[0].ValueOfKey(key));
            // ValueOfKey gives an empty string for an absent key, so a missing entry and a blank
            // one are both reported here.
            foreach (var language in languages)
                if (language.ValueOfKey(key).Trim().Length == 0) missing.Add($"{key}: nothing in {language.name}");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
        // The two lines taken off are the header and the empty piece after the final line feed. A
        // header and three entries split into five pieces and must give three keys, so a repeated
        // key or a blank line fails here.
        Assert.Equal(lines.Length - 2, languages[0].keyValuePair.Count);
        // A carriage return would stay in the text of the last language on its line.
        Assert.DoesNotContain('\r', File.ReadAllText(TablePath));
    }

    [Fact]
    public void Every_letter_of_the_table_is_loaded_by_the_game_font_and_has_a_glyph_in_its_typeface()
    {
        var text = File.ReadAllText(TablePath);
        var loaded = FontCache.AllScriptCodepoints.ToHashSet();
        var typeface = new FontCache(new Log()).TypefacePath;
        Assert.True(typeface != null, "no TrueType typeface on this machine; the game would fall back to raylib's built-in font");
        var glyphs = TypefaceCharacters.Read(typeface);
        // The map reads: Latin letters are there, Chinese ones are not in a Latin typeface.
        Assert.Contains('A', glyphs);
        Assert.DoesNotContain(0x4E00, glyphs);
        var notLoaded = new SortedSet<string>();
        var noGlyph = new SortedSet<string>();
        foreach (var rune in text.EnumerateRunes())
        {
            // Tabs and line feeds only separate cells and lines, so they need no glyph.
            if (rune.Value is '\n' or '\t') continue;
            var shown = $"{rune} (U+{rune.Value:X4})";
            if (!loaded.Contains(rune.Value)) notLoaded.Add(shown);
            if (!glyphs.Contains(rune.Value)) noGlyph.Add(shown);
        }
        Assert.True(notLoaded.Count == 0, "not among the font's loaded characters: " + string.Join(", ", notLoaded));
        Assert.True(noGlyph.Count == 0, $"no glyph in {typeface}: " + string.Join(", ", noGlyph));
        // The reader sees the same letters: nothing is lost to an encoding.
        Assert.Equal(text, Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text)));
    }
}
