namespace KnockoutAlley.Online;

/// <summary>
/// What a rollback session drives: a deterministic simulation whose state can be saved under a tick, put
/// back to any saved tick and hashed. A tick's inputs come from the session while it is being advanced.
/// </summary>
public interface IRollbackGame
{
    /// <summary>Files the state as it stands now, the start of <paramref name="tick"/>, for a later rollback.</summary>
    void Save(long tick);

    /// <summary>Puts the state back to the start of <paramref name="tick"/>, as saved.</summary>
    void Restore(long tick);

    /// <summary>Simulates one tick; a present tick reads this device's input first (see <see cref="RollbackSession.RecordLocalInput"/>).</summary>
    void Advance(long tick, bool resimulating);

    /// <summary>A hash of the state as it stands now: equal states give equal values on either device.</summary>
    ulong Checksum();
}
