
/*
 * Looks clips up by exact, case-sensitive name through a dictionary, with a list beside it to keep
 * the order of insertion.
 */
namespace KnockoutAlley.Sound;

/// <summary>Built clips by name, in the order they were added.</summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, AudioClip> _byName = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();

    public SoundLibrary(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            // A repeated name throws before it reaches the list, so both collections hold the same
            // names.
            if (!_byName.TryAdd(clip.Name, clip)) throw new ArgumentException($"Two sounds are named \"{clip.Name}\".", nameof(clips));
            _names.Add(clip.Name);
        }
    }

    public IReadOnlyList<string> Names => _names;

    /// <summary>
    /// An unknown name throws here, whereas TryGet returns false.
    /// </summary>
    public AudioClip this[string name] => _byName.TryGetValue(name, out var clip)
        ? clip
        : throw new KeyNotFoundException($"No sound named \"{name}\"; there are: {string.Join(", ", _names)}.");

    public bool TryGet(string name, out AudioClip clip) => _byName.TryGetValue(name, out clip!);
}
