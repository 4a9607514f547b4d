namespace KnockoutAlley.Tests.Game.Languages;

[Collection(GameCollection.Name)]
public class TableFormatTests
{
    private static List<Localization.Language> Read(string table)
    {
        var reader = new Localization.TextReader();
        reader.Read(table);
        return reader.allLanguages;
    }

    /// <summary>The text a table gives a key in a language, or null when that language has no such key.</summary>
    [Theory]
    // Lines end at a line feed; a carriage return before it stays in the line's last cell.
    [InlineData("KEY\tEnglish\tGerman\nhi\tHello\tHallo\n", 1, "hi", "Hallo")]
    [InlineData("KEY\tEnglish\tGerman\r\nhi\tHello\tHallo\r\nbye\tBye\tTschüss\r\n", 1, "hi", "Hallo\r")]
    [InlineData("KEY\tEnglish\tGerman\r\nhi\tHello\tHallo\r\n", 0, "hi", "Hello")]
    [InlineData("KEY\tEnglish\nhi\tHello\rbye\tBye\n", 0, "hi", "Hello\rbye")]
    // Cells are split at tabs only: blanks and commas stay in the text.
    [InlineData("KEY\tEnglish\tFrench\nq\t Yes, sure \tOui, bien sûr\n", 0, "q", " Yes, sure ")]
    [InlineData("KEY\tEnglish\tFrench\nq\t\tVide\n", 0, "q", "")]
    // Every further line is one entry: the key, then one cell per language in header order.
    [InlineData("KEY\tEnglish\tGerman\tFrench\nq\ta\tb\tc\n", 2, "q", "c")]
    // The first line of a key wins, for each language on its own.
    [InlineData("KEY\tEnglish\tGerman\nq\tfirst\tzuerst\nq\tsecond\tdanach\n", 0, "q", "first")]
    [InlineData("KEY\tEnglish\tGerman\nq\tfirst\nq\tsecond\tdanach\n", 1, "q", "danach")]
    // A short line adds nothing for the languages it has no cell for.
    [InlineData("KEY\tEnglish\tGerman\nq\tonly English\n", 1, "q", null)]
    [InlineData("KEY\tEnglish\tGerman\nq\n", 0, "q", null)]
    // The empty line after a final line feed adds nothing; a line past it still counts.
    [InlineData("KEY\tEnglish\nq\tend\n", 0, "", null)]
    [InlineData("KEY\tEnglish\n\nq\tafter a blank line\n", 0, "q", "after a blank line")]
    // The key column is matched as it stands, case and blanks included.
    [InlineData("KEY\tEnglish\nQ \tspaced\n", 0, "Q", null)]
    [InlineData("KEY\tEnglish\nQ \tspaced\n", 0, "Q ", "spaced")]
    public void A_table_gives_each_language_the_first_text_of_a_key(string table, int language, string key, string? expected)
    {
        var languages = Read(table);
        Assert.Equal(expected, languages[language].keyValuePair.TryGetValue(key, out var text) ? text : null);
        Assert.Equal(expected ?? "", languages[language].ValueOfKey(key));
    }

    /// <summary>The header names the languages: its first cell (the key column's) is ignored, the others are trimmed and upper-cased.</summary>
    [Theory]
    [InlineData("KEY\tEnglish\tGerman", new[] { "ENGLISH", "GERMAN" })]
    [InlineData("Keys here\t  english \t\tfrançais\r", new[] { "ENGLISH", "", "FRANÇAIS" })]
    [InlineData("KEY", new string[0])]
    [InlineData("", new string[0])]
    [InlineData("\tEnglish\n", new[] { "ENGLISH" })]
    public void The_header_names_the_languages_in_column_order(string table, string[] names)
    {
        var languages = Read(table);
        Assert.Equal(names, languages.Select(l => l.name));
        Assert.Equal(names.Length, Localization.TextReader.numberOfLanguages);
    }

    [Fact]
    public void The_whole_text_and_its_lines_are_kept()
    {
        var reader = new Localization.TextReader();
        reader.Read("KEY\tEnglish\nq\tend\n");
        Assert.Equal("KEY\tEnglish\nq\tend\n", reader.allLangCombinedText);
        Assert.Equal(["KEY\tEnglish", "q\tend", ""], reader.splitTextsIntoLines);
    }
}
