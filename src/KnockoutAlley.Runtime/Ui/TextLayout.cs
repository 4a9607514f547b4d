namespace KnockoutAlley.Runtime.Ui;

/// <summary>Breaks text into lines that fit a width, at spaces and at explicit line breaks.</summary>
internal static class TextLayout
{
    public static void Wrap(string content, float maxWidth, float pixelSize, IUiPainter painter, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in content.Split('\n'))
        {
            var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) { lines.Add(""); continue; }
            var line = words[0];
            for (int i = 1; i < words.Length; i++)
            {
                var candidate = line + " " + words[i];
                if (painter.MeasureText(candidate, pixelSize).X <= maxWidth) line = candidate;
                else
                {
                    // A word wider than the whole rectangle stands on its own line rather than being cut.
                    lines.Add(line);
                    line = words[i];
                }
            }
            lines.Add(line);
        }
    }
}
