namespace KnockoutAlley.Accounts;

/// <summary>A text standing in the 3D scene that follows the language.</summary>
public sealed class TextObserver : Observer
{
    public WorldText? textHolder;

    public override void OnLanguageChanged(string text)
    {
        if (textHolder != null) textHolder.Text = text;
    }
}

/// <summary>A UI label that follows the language.</summary>
public sealed class UITextObserver : Observer
{
    public Text? textHolder;

    public override void OnLanguageChanged(string text)
    {
        if (textHolder != null) textHolder.Content = text;
    }
}

/// <summary>A 3D text that follows the language, for widgets that stand in the world rather than on the canvas.</summary>
public sealed class UITextObserver3D : Observer
{
    public WorldText? textHolder;

    public override void OnLanguageChanged(string text)
    {
        if (textHolder != null) textHolder.Text = text;
    }
}

/// <summary>
/// A UI label made of pieces: each piece that is a key of the table shows in the current language, the
/// others (numbers, line breaks) as they are. Lines of several keys and captions around a number use it.
/// </summary>
public sealed class UITextPartsObserver : Observer
{
    public Text? textHolder;
    public string[] parts = [];

    public override void OnLanguageChanged(string text)
    {
        if (textHolder != null) textHolder.Content = LocalizedText.Join(parts);
    }
}
