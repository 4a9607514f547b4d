
namespace KnockoutAlley.Fight;

/// <summary>
/// The keyboard halves' keys as the lobby stored them: eight key names each, in the order of the moves. A
/// stored list that is not eight distinct bindable keys, both halves together, is set aside for the defaults.
/// </summary>
public static class VersusKeyPrefs
{
    public const string LeftKey = "versusKeysLeft";
    public const string RightKey = "versusKeysRight";

    public static void Load(World world)
    {
        var prefs = world.Platform.Prefs;
        if (!prefs.HasKey(LeftKey) && !prefs.HasKey(RightKey))
        {
            VersusControls.Reset();
            return;
        }
        var left = Parse(prefs.GetString(LeftKey), VersusControls.DefaultLeft);
        var right = Parse(prefs.GetString(RightKey), VersusControls.DefaultRight);
        if (left != null && right != null && Valid(left, right))
        {
            VersusControls.Use(left, right);
            return;
        }
        world.Log.Warning("Versus keys:::: the stored keys are not eight distinct letters or arrows a side; the default keys are used.");
        VersusControls.Reset();
    }

    public static void Save(World world)
    {
        var prefs = world.Platform.Prefs;
        prefs.SetString(LeftKey, string.Join(",", VersusControls.LeftKeys));
        prefs.SetString(RightKey, string.Join(",", VersusControls.RightKeys));
    }

    /// <summary>Both halves bind every move to a letter or an arrow, and no key twice.</summary>
    public static bool Valid(Key[] left, Key[] right)
    {
        int moves = VersusControls.Moves.Length;
        if (left.Length != moves || right.Length != moves) return false;
        var all = left.Concat(right).ToArray();
        return all.All(VersusControls.Bindable) && all.Distinct().Count() == all.Length;
    }

    private static Key[]? Parse(string stored, Key[] fallback)
    {
        if (stored.Length == 0) return fallback;
        var names = stored.Split(',');
        var keys = new Key[names.Length];
        for (int i = 0; i < names.Length; i++)
            if (!Enum.TryParse(names[i], ignoreCase: false, out keys[i]) || !Enum.IsDefined(keys[i])) return null;
        return keys;
    }
}
