namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// The scenes the game can load, in build order: each a name, a builder that fills it and the preparation
/// steps a background load runs before the builder (the slow, shared work the builder then finds done).
/// </summary>
[NotRolledBack]
public sealed class SceneList
{
    private readonly List<(string Name, Action<World> Build, Action<World>[] Prepare)> _entries = new();

    public SceneList Add(string name, Action<World> build, params Action<World>[] prepare)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is listed twice.", nameof(name));
        _entries.Add((name, build, prepare));
        return this;
    }

    public int Count => _entries.Count;

    public int IndexOf(string name) => _entries.FindIndex(e => e.Name == name);

    public string NameAt(int index) => _entries[index].Name;

    internal Action<World> BuilderAt(int index) => _entries[index].Build;

    /// <summary>What a background load of the scene prepares, one step at a time, before it builds it.</summary>
    public IReadOnlyList<Action<World>> PreparationAt(int index) => _entries[index].Prepare;

    public IEnumerable<string> Names => _entries.Select(e => e.Name);
}
