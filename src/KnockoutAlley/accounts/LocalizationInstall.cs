namespace KnockoutAlley.Accounts;

/// <summary>Puts the translation table's reader and the language handler on an object kept for the whole run.</summary>
public static class LocalizationInstall
{
    public const string Name = "Localization";

    public static LanguageHandler AddTo(World world)
    {
        var holder = world.CreateObject(Name);
        world.Scenes.DontDestroyOnLoad(holder);
        holder.AddComponent<Localization.TextReader>();
        return holder.AddComponent<LanguageHandler>();
    }
}
