namespace KnockoutAlley;

/// <summary>
/// The two lifetime knock-out achievements (50 heavy, 50 ordinary opponents). The services layer reports
/// them; until it is wired in they only reach <see cref="Observer"/>.
/// </summary>
internal static class OpponentAchievements
{
    public const int HeavyKnockOuts = 9;
    public const int OrdinaryKnockOuts = 10;

    /// <summary>Sees every unlock asked for, by achievement number.</summary>
    internal static Action<int>? Observer;

    public static void Achivement9Call() => Observer?.Invoke(HeavyKnockOuts);

    public static void Achivement10Call() => Observer?.Invoke(OrdinaryKnockOuts);
}
