namespace KnockoutAlley.Accounts;

/// <summary>
/// A language-dependent widget: while enabled it is on the language handler's list and receives the text
/// of its key whenever the language changes or a scene has finished loading. Enabled outside a scene load,
/// it fills itself at once.
/// </summary>
public abstract class Observer : Component
{
    public string key = "";

    public abstract void OnLanguageChanged(string text);

    protected override void OnEnable()
    {
        LanguageHandler.observers.Add(this);
        if (!LanguageHandler.isSceneLoading) OnLanguageChanged(LanguageHandler.GetCurrentLanguageText(key));
    }

    protected override void OnDisable() => LanguageHandler.observers.Remove(this);
}
