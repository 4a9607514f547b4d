namespace KnockoutAlley.Tests.Game.Languages;

[Collection(GameCollection.Name)]
public class KeyedTextsTests
{
    public static TheoryData<string> Scenes => new(LanguageWorld.Scenes);

    /// <summary>
    /// Every caption a scene shows is a key of the table (or made of keys and numbers), and its label follows
    /// the language: a caption written past the label builders without asking for its translation stays English.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_caption_a_scene_builds_is_a_key_of_the_table_and_follows_the_language(string scene)
    {
        var world = new LanguageWorld(scene);
        // The language picker shows the table's own language names.
        var names = world.World.Scenes.AllRoots.SelectMany(r => r.GetComponentsInChildren<Dropdown>(includeInactive: true))
            .Select(d => d.CaptionText).ToHashSet();
        var captions = world.Labels().Where(t => !names.Contains(t) && t.Content.Any(char.IsLetter)).ToList();
        var unkeyed = captions.Where(t => !LocalizedText.IsKeyed(t.Content)).Select(t => $"{t.SceneObject.Name}: {t.Content}").Distinct().ToList();
        Assert.True(unkeyed.Count == 0, "Not in the table:\n" + string.Join("\n", unkeyed));
        var unobserved = captions.Where(t => !Follows(t))
            .Select(t => $"{t.SceneObject.Name}: {t.Content}").Distinct().ToList();
        Assert.True(unobserved.Count == 0, "Written without LocalizedText, so never translated:\n" + string.Join("\n", unobserved));
    }

    private static bool Follows(Text label)
    {
        var observers = new List<Observer>();
        label.SceneObject.GetComponents(observers);
        return observers.Any(o => o.Enabled);
    }
}
