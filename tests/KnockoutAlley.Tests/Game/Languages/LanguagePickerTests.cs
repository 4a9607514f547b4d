/*
 * Drives the language dropdown of the menu scene from opening it to a restart, on a world whose
 * preferences live in a temporary folder. A choice is first made in the dropdown, then applied
 * with a button, and each active observer's label is compared with the table's French column. A
 * second world on the same folder then has to come up in French.
 */
namespace KnockoutAlley.Tests.Game.Languages;

[Collection(GameCollection.Name)]
public class LanguagePickerTests
{
    /// <summary>
    /// Zero-based place of French in both the dropdown's options and the table's language columns.
    /// </summary>
    private const int French = 2;

    private static T Find<T>(World world, string objectName) where T : Component => world.Scenes.AllRoots
        .SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true))
        .First(c => c.SceneObject.Name == objectName);

    /// <summary>
    /// Activates the dropdown's object and each of its ancestors, because an object under an
    /// inactive parent stays hidden even when it is active itself.
    /// </summary>
    private static Dropdown OpenSettings(World world)
    {
        for (var t = Find<Dropdown>(world, LanguagePicker.DropdownName).Transform; t != null; t = t.Parent) t.SceneObject.SetActive(true);
        return Find<Dropdown>(world, LanguagePicker.DropdownName);
    }

    [Fact]
    public void Choosing_a_language_rewrites_every_shown_text_at_once_and_the_choice_outlives_a_restart()
    {
        using var data = new TempFolder();
        var world = new LanguageWorld(MenuScene.Name, data.Root).World;
        var dropdown = OpenSettings(world);
        Assert.Equal(["ENGLISH", "GERMAN", "FRENCH", "SPANISH", "ITALIAN", "PORTUGUESE"], dropdown.Options);
        Assert.Equal("ENGLISH", dropdown.CaptionText!.Content);

        dropdown.Value = French;
        Assert.Equal("FRENCH", dropdown.CaptionText.Content);
        // Choosing changes only the caption; the game's language stays at 0 until the apply button
        // is clicked.
        Assert.Equal(0, LanguageHandler.currentLanguageIndex);
        Find<Button>(world, LanguagePicker.ApplyButtonName).Click();

        // No tick in between: every text on screen is French already.
        var french = Localization.TextReader.Instance!.allLanguages[French];
        var shown = world.Scenes.AllRoots.SelectMany(r => r.GetComponentsInChildren<Observer>()).ToList();
        Assert.True(shown.Count >= 5, $"{shown.Count} texts shown");
        foreach (var observer in shown)
        {
            var (label, expected) = observer switch
            {
                UITextObserver o => (o.textHolder!, french.ValueOfKey(o.key)),
                UITextPartsObserver o => (o.textHolder!, string.Concat(o.parts.Select(p => french.HasKey(p) ? french.ValueOfKey(p) : p))),
                _ => throw new InvalidOperationException(observer.GetType().Name),
            };
            Assert.Equal(expected, label.Content);
        }
        Assert.Contains(shown, o => o is UITextObserver { key: "SETTINGS", textHolder.Content: "RÉGLAGES" });
        Assert.Contains(shown, o => o is UITextObserver { key: "APPLY", textHolder.Content: "APPLIQUER" });

        // The choice must be committed before the second world is built on the same folder. That
        // world's system language is German, so French can only win as the stored choice.
        world.Platform.Prefs.Commit();
        var restarted = new LanguageWorld(MenuScene.Name, data.Root, systemLanguage: "German").World;
        Assert.Equal(French, LanguageHandler.currentLanguageIndex);
        Assert.Equal("FRENCH", OpenSettings(restarted).CaptionText!.Content);
        Assert.Contains(restarted.Scenes.AllRoots.SelectMany(r => r.GetComponentsInChildren<UITextObserver>()),
            o => o is { key: "SETTINGS", textHolder.Content: "RÉGLAGES" });
    }
}
