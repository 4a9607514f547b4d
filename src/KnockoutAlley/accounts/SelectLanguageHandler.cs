namespace KnockoutAlley.Accounts;

/// <summary>The language picker: a drop-down of the table's language names, and a confirm control that calls <see cref="SelectLanguage"/>.</summary>
public sealed class SelectLanguageHandler : Component
{
    public Dropdown? dropDownListMultiLanguage;

    protected override void Awake()
    {
        if (dropDownListMultiLanguage == null) return;
        // Value keeps the index within the options, refreshes the caption and tells listeners.
        dropDownListMultiLanguage.Value = LanguageHandler.currentLanguageIndex;
        dropDownListMultiLanguage.RefreshShownValue();
    }

    /// <summary>Chooses the language whose name the drop-down's caption shows.</summary>
    public void SelectLanguage()
    {
        var caption = dropDownListMultiLanguage?.CaptionText?.Content;
        if (caption != null) LanguageHandler.Instance?.SetLanguageIndex(caption);
    }
}
