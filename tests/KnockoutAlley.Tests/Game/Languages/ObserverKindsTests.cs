/*
 * Puts one observer of each tested kind on objects made by hand in the menu scene, then switches
 * the language once through the handler. Text observers must show the table's text for their key,
 * picture observers the array entry at the language's index. No tick runs in between, so the
 * widgets have to be up to date when the call returns.
 */
namespace KnockoutAlley.Tests.Game.Languages;

[Collection(GameCollection.Name)]
public class ObserverKindsTests
{
    /// <summary>Each kind of language-dependent widget shows what belongs to the chosen language: a text, or its column's picture.</summary>
    [Theory]
    [InlineData(0, "PLAY", 0)]
    [InlineData(1, "SPIELEN", 1)]
    [InlineData(5, "JOGAR", 5)]
    public void Every_kind_of_widget_follows_a_language_change(int language, string play, int picture)
    {
        var fixture = new LanguageWorld(MenuScene.Name, systemLanguage: "English");
        var world = fixture.World;
        // One picture per language column, so language 5 must select the last one; Assert.Same
        // then compares the very object.
        var pictures = Enumerable.Range(0, 6).Select(i => new Texture2D($"Flag{i}", 1, 1)).ToArray();
        var holder = world.CreateObject("Widgets");
        var label = holder.AddComponent<Text>();
        var mesh = world.CreateObject("MeshText").AddComponent<WorldText>();
        var meshUi = world.CreateObject("MeshTextUi").AddComponent<WorldText>();
        var image = world.CreateObject("Picture").AddComponent<Image>();
        var sprite = world.CreateObject("Sprite").AddComponent<MeshRenderer>();
        Observer[] observers =
        [
            Add<UITextObserver>(holder, o => o.textHolder = label),
            Add<TextObserver>(mesh.SceneObject, o => o.textHolder = mesh),
            Add<UITextObserver3D>(meshUi.SceneObject, o => o.textHolder = meshUi),
            Add<ImageObserver>(image.SceneObject, o => { o.targetImg = image; o.sourceSprites = pictures; }),
            Add<SpriteeObserver>(sprite.SceneObject, o => { o.targetImg = sprite; o.sourceSprites = pictures; }),
        ];
        Assert.All(observers, o => Assert.Contains(o, LanguageHandler.observers));

        fixture.Handler.SetLanguageIndex(language);

        Assert.Equal(play, label.Content);
        Assert.Equal(play, mesh.Text);
        Assert.Equal(play, meshUi.Text);
        Assert.Same(pictures[picture], image.Sprite);
        Assert.Same(pictures[picture], sprite.Material.Texture);
    }

    /// <summary>
    /// The key and targets are filled in after AddComponent, so nothing that runs while attaching
    /// can see them. The callback comes last and could replace the default key.
    /// </summary>
    private static T Add<T>(SceneObject obj, Action<T> set) where T : Observer, new()
    {
        var observer = obj.AddComponent<T>();
        observer.key = "PLAY";
        set(observer);
        return observer;
    }
}
