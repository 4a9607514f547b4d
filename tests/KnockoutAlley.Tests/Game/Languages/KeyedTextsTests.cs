namespace KnockoutAlley.Tests.Game.Languages;

[Collection(GameCollection.Name)]
public class KeyedTextsTests
{
    public static TheoryData<string> Scenes => new(LanguageWorld.Scenes);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_caption_a_scene_builds_is_a_key_of_the_table(string scene)
    {
        var world = new LanguageWorld(scene);
        // The language picker shows the table's own language names.
        var names = world.World.Scenes.AllRoots.SelectMany(r => r.GetComponentsInChildren<Dropdown>(includeInactive: true))
            .Select(d => d.CaptionText).ToHashSet();
        var unkeyed = world.Labels()
            .Where(t => !names.Contains(t) && t.Content.Any(char.IsLetter) && !LocalizedText.IsKeyed(t.Content))
            .Select(t => $"{t.SceneObject.Name}: {t.Content}")
            .Distinct()
            .ToList();
        Assert.True(unkeyed.Count == 0, "Not in the table:\n" + string.Join("\n", unkeyed));
    }
}
