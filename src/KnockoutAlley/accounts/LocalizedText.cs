namespace KnockoutAlley.Accounts;

/// <summary>
/// The table's keys are the game's English texts. A label is cut into pieces at line breaks and numbers
/// (and the blanks and dots around them); when every piece with a letter in it is a key, the label is
/// given an observer and shows in the current language, its numbers and line breaks kept as they are.
/// Code that writes a text (a toast, a counter's caption, a tutorial line) asks for it the same way.
/// </summary>
public static class LocalizedText
{
    private static readonly char[] Blanks = [' ', '\t', '·'];

    /// <summary>The text in the current language; pieces the table has no row for stay in English.</summary>
    public static string Of(string english)
    {
        var reader = Localization.TextReader.Instance;
        if (reader == null || english.Length == 0) return english;
        if (reader.HasKey(english)) return Translate(english);
        var parts = Pieces(english);
        return parts.Length == 1 ? english : Join(parts);
    }

    /// <summary>The pieces joined, each one that is a key of the table in the current language.</summary>
    public static string Join(string[] parts)
    {
        if (parts.Length == 1) return Translate(parts[0]);
        var text = new System.Text.StringBuilder();
        foreach (var part in parts) text.Append(Translate(part));
        return text.ToString();
    }

    /// <summary>Whether every piece of the text that has a letter in it is a key of the table.</summary>
    public static bool IsKeyed(string english)
    {
        var reader = Localization.TextReader.Instance;
        return reader != null && Array.TrueForAll(Parts(english), p => !HasLetter(p) || reader.HasKey(p));
    }

    /// <summary>The text itself when it is a key (a sentence may hold a year), otherwise its <see cref="Pieces"/>.</summary>
    public static string[] Parts(string english)
        => Localization.TextReader.Instance?.HasKey(english) == true ? [english] : Pieces(english);

    /// <summary>Gives a label built with a keyed English caption the observer that keeps it in the current language.</summary>
    public static void Observe(Text label)
    {
        var content = label.Content;
        if (content.Length == 0 || !HasLetter(content) || !IsKeyed(content) || label.SceneObject.GetComponent<Observer>() != null) return;
        var parts = Parts(content);
        if (parts.Length == 1)
        {
            var observer = label.SceneObject.AddComponent<UITextObserver>();
            observer.textHolder = label;
            observer.key = content;
        }
        else Follow(label, parts);
        label.Content = Join(parts);
    }

    /// <summary>Shows an English text on a label in the current language; the label's observer follows the new text from then on.</summary>
    public static void Show(Text label, string english)
    {
        if (label.SceneObject.GetComponent<UITextObserver>() is { Enabled: true } single)
        {
            // Its key would bring the old caption back at the next refresh.
            single.Enabled = false;
        }
        Follow(label, IsKeyed(english) ? Parts(english) : [english]);
        label.Content = Of(english);
    }

    private static void Follow(Text label, string[] parts)
    {
        var observer = label.SceneObject.GetComponent<UITextPartsObserver>() ?? label.SceneObject.AddComponent<UITextPartsObserver>();
        observer.textHolder = label;
        observer.key = parts[0];
        observer.parts = parts;
    }

    private static string Translate(string part)
    {
        var reader = Localization.TextReader.Instance;
        if (reader == null || !reader.HasKey(part)) return part;
        var text = LanguageHandler.GetCurrentLanguageText(part);
        return text.Length > 0 ? text : part;
    }

    /// <summary>
    /// "PAY 500\nand more" gives "PAY", " ", "500", "\n", "and more": line breaks and digit runs stand alone,
    /// and so do the blanks at either end of the words between them.
    /// </summary>
    public static string[] Pieces(string text)
    {
        var pieces = new List<string>();
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            bool end = i == text.Length;
            bool cut = !end && (text[i] == '\n' || char.IsAsciiDigit(text[i]));
            if (!end && !cut) continue;
            AddWords(text[start..i], pieces);
            if (end) break;
            int stop = i;
            if (text[i] != '\n') while (stop + 1 < text.Length && char.IsAsciiDigit(text[stop + 1])) stop++;
            pieces.Add(text[i..(stop + 1)]);
            i = stop;
            start = stop + 1;
        }
        return pieces.Count == 0 ? [text] : [.. pieces];
    }

    private static void AddWords(string words, List<string> pieces)
    {
        if (words.Length == 0) return;
        var core = words.Trim(Blanks);
        if (core.Length == 0)
        {
            pieces.Add(words);
            return;
        }
        int lead = words.IndexOf(core, StringComparison.Ordinal);
        if (lead > 0) pieces.Add(words[..lead]);
        pieces.Add(core);
        if (lead + core.Length < words.Length) pieces.Add(words[(lead + core.Length)..]);
    }

    private static bool HasLetter(string text)
    {
        foreach (char c in text)
            if (char.IsLetter(c)) return true;
        return false;
    }
}
