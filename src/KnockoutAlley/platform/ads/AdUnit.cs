namespace KnockoutAlley.Platform.Ads;

/// <summary>
/// One advertisement slot of a stand-in network: it loads at most one creative at a time, holds it until
/// shown, and works on its network's thread. The networks' own call shapes are built over it.
/// </summary>
[NotRolledBack]
public sealed class AdUnit(StandInAdSdk sdk, string kind)
{
    private AdFill? _fill;
    private int _loading;

    public string Kind => kind;

    public bool IsLoaded => Volatile.Read(ref _fill) != null;

    public bool IsLoading => Volatile.Read(ref _loading) != 0;

    /// <summary>Asks the backend for a creative; <paramref name="loaded"/> hears, on the network's thread, whether one came.</summary>
    public void Load(Action<bool> loaded)
    {
        Interlocked.Exchange(ref _loading, 1);
        sdk.Run(() =>
        {
            var fill = sdk.AskForFill(kind);
            Volatile.Write(ref _fill, fill ?? Volatile.Read(ref _fill));
            Interlocked.Exchange(ref _loading, 0);
            loaded(fill != null);
        });
    }

    /// <summary>Loads only when nothing is held or on its way, as a network refilling in the background does.</summary>
    public void Refill()
    {
        if (!IsLoaded && Interlocked.CompareExchange(ref _loading, 1, 0) == 0) Load(_ => { });
    }

    /// <summary>Shows the held creative, which is then used up; false when there is none.</summary>
    public bool Show(Action<AdOutcome> ended)
    {
        var fill = Interlocked.Exchange(ref _fill, null);
        if (fill == null) return false;
        sdk.Play(fill, ended);
        return true;
    }
}
