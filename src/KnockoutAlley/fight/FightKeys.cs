namespace KnockoutAlley.Fight;

/// <summary>
/// The single-player fight's keys: one slot per move (the flying kick and the duck have two keys each),
/// the pause and the legend's fold, each with its default and the key the controls page chose.
/// <see cref="fightKeys"/> is the binding in force, a plain text so a fight's recording keeps it and its
/// replay reads the keys it was fought with, not the ones chosen since.
/// </summary>
public static class FightKeys
{
    /// <param name="Id">the slot's name in the settings file</param>
    /// <param name="Name">the action as the page and the legend name it</param>
    public sealed record Slot(string Id, string Name, Key Default, swipes Gesture = swipes.None, bool Diagonal = false);

    public static readonly Slot[] Slots =
    [
        new("punchLeft", "punch left", Key.A, swipes.tapLeft),
        new("punchRight", "punch right", Key.D, swipes.tapRight),
        new("kickLeft", "kick left", Key.Left, swipes.left),
        new("kickRight", "kick right", Key.Right, swipes.right),
        new("highKickLeft", "high kick left", Key.Q, swipes.left, Diagonal: true),
        new("highKickRight", "high kick right", Key.E, swipes.right, Diagonal: true),
        new("flyingKick", "flying kick", Key.Up, swipes.up),
        new("flyingKick2", "flying kick", Key.W, swipes.up),
        new("duck", "duck", Key.Down, swipes.down),
        new("duck2", "duck", Key.S, swipes.down),
        new("pause", "pause", Key.P),
        new("foldHelp", "fold this help", Key.H),
    ];

    public const int PauseSlot = 10;
    public const int HelpSlot = 11;

    public static readonly Key[] Defaults = [.. Slots.Select(s => s.Default)];

    /// <summary>The keys in force, slot by slot, as key names joined by commas.</summary>
    public static string fightKeys = Join(Defaults);

    private static readonly Parsed _parsed = new();

    /// <summary>The keys in force, one a slot; read every tick, so parsed only when <see cref="fightKeys"/> changes.</summary>
    public static Key[] Current
    {
        get
        {
            if (_parsed.From != fightKeys)
            {
                _parsed.Keys = Parse(fightKeys) ?? Defaults;
                _parsed.From = fightKeys;
            }
            return _parsed.Keys;
        }
    }

    public static Key Of(int slot) => Current[slot];

    public static void Reset() => fightKeys = Join(Defaults);

    /// <summary>A key a slot may take: a letter or an arrow. Escape, Enter, Space, Tab and F11 keep their own jobs.</summary>
    public static bool Bindable(Key key) => key is >= Key.A and <= Key.Z or Key.Left or Key.Right or Key.Up or Key.Down;

    /// <summary>The key as the page and the legend show it.</summary>
    public static string Caption(Key key) => key switch
    {
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        _ => key.ToString(),
    };

    /// <summary>The keys of every slot that carries the action's name, as the legend shows them ("↑ / W").</summary>
    public static string Captions(Key[] keys, string action)
    {
        var shown = new List<string>();
        for (int i = 0; i < Slots.Length; i++)
            if (Slots[i].Name == action) shown.Add(Caption(keys[i]));
        return string.Join(" / ", shown);
    }

    /// <summary>The actions in the order of the slots, each once.</summary>
    public static IEnumerable<string> Actions => Slots.Select(s => s.Name).Distinct();

    public static string Join(Key[] keys) => string.Join(",", keys);

    /// <summary>A key name the enumeration spells exactly so (no numbers, no other case) and a slot may take.</summary>
    public static bool TryParseKey(string? name, out Key key)
    {
        key = Key.None;
        if (name == null || !Enum.TryParse(name, ignoreCase: false, out Key parsed) || parsed.ToString() != name || !Bindable(parsed)) return false;
        key = parsed;
        return true;
    }

    /// <summary>
    /// The keys a stored map of slot names to key names binds. An entry that names no slot or no bindable
    /// key is skipped, and every slot whose key another slot holds too goes back to its default (until no
    /// key is held twice); each is told to <paramref name="faults"/>.
    /// </summary>
    public static Key[] Resolve(IReadOnlyDictionary<string, string>? stored, List<string>? faults)
    {
        var keys = (Key[])Defaults.Clone();
        if (stored == null) return keys;
        var chosen = new bool[Slots.Length];
        foreach (var (id, name) in stored)
        {
            int slot = Array.FindIndex(Slots, s => s.Id == id);
            if (slot < 0) faults?.Add($"\"{id}\" is no action of the fight");
            else if (!TryParseKey(name, out var key)) faults?.Add($"{Slots[slot].Name}: \"{name}\" is not a letter or an arrow; its default {Defaults[slot]} is used");
            else
            {
                keys[slot] = key;
                chosen[slot] = true;
            }
        }
        // The defaults are distinct, so each round sends at least one chosen key back and the loop ends.
        for (bool doubled = true; doubled;)
        {
            doubled = false;
            for (int a = 0; a < keys.Length; a++)
                for (int b = a + 1; b < keys.Length; b++)
                {
                    if (keys[a] != keys[b]) continue;
                    doubled = true;
                    var twice = keys[a];
                    foreach (int slot in (ReadOnlySpan<int>)[a, b])
                    {
                        if (!chosen[slot]) continue;
                        faults?.Add($"{Slots[slot].Name}: {twice} is bound twice; its default {Defaults[slot]} is used");
                        keys[slot] = Defaults[slot];
                        chosen[slot] = false;
                    }
                }
        }
        return keys;
    }

    /// <summary>
    /// The keys with <paramref name="key"/> on <paramref name="slot"/>; the slot that held it before, if
    /// any, takes the slot's old key in exchange, so no key is ever held twice.
    /// </summary>
    public static Key[] Swapped(Key[] keys, int slot, Key key)
    {
        var next = (Key[])keys.Clone();
        int holder = Array.IndexOf(keys, key);
        if (holder >= 0) next[holder] = keys[slot];
        next[slot] = key;
        return next;
    }

    /// <summary>The map the settings file stores: every slot's name with its key's.</summary>
    public static Dictionary<string, string> Map(Key[] keys)
    {
        var map = new Dictionary<string, string>();
        for (int i = 0; i < Slots.Length; i++) map[Slots[i].Id] = keys[i].ToString();
        return map;
    }

    /// <summary>Keys joined by <see cref="Join"/>, one a slot, distinct and bindable; null for anything else.</summary>
    public static Key[]? Parse(string text)
    {
        var names = text.Split(',');
        if (names.Length != Slots.Length) return null;
        var keys = new Key[names.Length];
        for (int i = 0; i < names.Length; i++)
            if (!TryParseKey(names[i], out keys[i])) return null;
        return keys.Distinct().Count() == keys.Length ? keys : null;
    }

    private sealed class Parsed
    {
        public string? From;
        public Key[] Keys = Defaults;
    }
}
