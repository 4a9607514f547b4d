namespace KnockoutAlley.Runtime.Scenes;

/// <summary>The scenes the game can load, in build order: each a name and a builder that fills it.</summary>
public sealed class SceneList
{
    private readonly List<(string Name, Action<World> Build)> _entries = new();

    public SceneList Add(string name, Action<World> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is listed twice.", nameof(name));
        _entries.Add((name, build));
        return this;
    }

    public int Count => _entries.Count;

    public int IndexOf(string name) => _entries.FindIndex(e => e.Name == name);

    public string NameAt(int index) => _entries[index].Name;

    internal Action<World> BuilderAt(int index) => _entries[index].Build;

    public IEnumerable<string> Names => _entries.Select(e => e.Name);
}
