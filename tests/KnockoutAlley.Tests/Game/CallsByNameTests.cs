using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace KnockoutAlley.Tests.Game;

/// <summary>
/// Every call by name in the game reaches a method: the compiler cannot check a name in a string, so
/// these tests do, from the game's source and from the clips of every figure in every scene.
/// </summary>
[Collection(GameCollection.Name)]
public partial class CallsByNameTests
{
    // A by-name call and its name: the first argument, or the second after a clip time.
    [GeneratedRegex("""\b(?<call>SendMessage|BroadcastMessage|Invoke|InvokeRepeating|CancelInvoke|IsInvoking|Calls|Event)\(\s*(?:[0-9.]+f?\s*,\s*)?(?:nameof\((?<target>[\w.]+)\)|"(?<literal>[^"]*)")""")]
    private static partial Regex ByNameCall();

    private static readonly Type[] ComponentTypes = [.. new[] { typeof(KnockoutAlleyGame).Assembly, typeof(Component).Assembly }
        .SelectMany(a => a.GetTypes())
        .Where(t => t.IsSubclassOf(typeof(Component)))];

    private static string SourceFolder() => RepositoryFolder.Path("src", "KnockoutAlley");

    /// <summary>A void method of that name with no parameter or one, as a call by name needs.</summary>
    private static bool Takes(Type type, string name) => type
        .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Any(m => m.Name == name && m.ReturnType == typeof(void) && m.GetParameters().Length <= 1);

    [Fact]
    public void Every_call_by_name_in_the_game_names_a_method_of_a_component()
    {
        var problems = new List<string>();
        int calls = 0;
        foreach (var file in Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (Match call in ByNameCall().Matches(File.ReadAllText(file)))
            {
                calls++;
                var where = $"{Path.GetFileName(file)}: {call.Value}";
                if (call.Groups["literal"].Success)
                {
                    var name = call.Groups["literal"].Value;
                    if (!ComponentTypes.Any(t => Takes(t, name))) problems.Add($"{where}: no component has a method '{name}'");
                    continue;
                }
                var parts = call.Groups["target"].Value.Split('.');
                if (parts.Length < 2) continue; // nameof(Method): a method of the calling class itself
                var owner = ComponentTypes.FirstOrDefault(t => t.Name == parts[^2]);
                if (owner == null) problems.Add($"{where}: {parts[^2]} is not a component");
                else if (!Takes(owner, parts[^1])) problems.Add($"{where}: {parts[^1]} of {owner.Name} cannot be called by name");
            }
        }

        Assert.True(calls > 20, $"found only {calls} calls by name; the pattern no longer matches the code");
        Assert.Empty(problems);
    }

    public static TheoryData<string> Scenes => new(new KnockoutAlleyGame().Scenes.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_event_of_every_clip_in_a_scene_reaches_a_component_of_its_figure(string scene)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var world = new World(new WorldOptions { Scenes = game.Scenes });
        world.Scenes.LoadScene(scene);
        world.Tick();
        // The opponents come later from templates; set one of each kind down far away.
        foreach (var template in EnemyManager._instance?._enemisPrefab ?? [])
            world.Instantiate(template, new Vector3(0f, 0f, 500f), Quaternion.Identity);

        var unheard = new List<string>();
        int events = 0;
        foreach (var obj in world.AllObjects())
        {
            if (obj.GetComponent<Animator>() is not { Controller: { } controller }) continue;
            foreach (var state in controller.States)
                foreach (var e in state.Clip.Events)
                {
                    events++;
                    if (!obj.Components.Any(c => MessageDispatch.HasReceiver(c.GetType(), e.MethodName, e.Argument)))
                        unheard.Add($"'{e.MethodName}' of clip '{state.Clip.Name}' on '{obj.Path}'");
                }
        }

        bool hasFigures = scene.StartsWith("Theme", StringComparison.Ordinal) || scene == MenuScene.Name;
        Assert.True(events > 0 || !hasFigures, $"{scene} has no clip events at all");
        Assert.Empty(unheard);
    }
}
