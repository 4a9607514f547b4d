namespace KnockoutAlley.Services.Ads;

/// <summary>
/// Where the next ask of a preference list goes: the rotation step before a fresh request and the walk
/// after a failed load. The same for both kinds; the caller passes its own fields.
/// </summary>
public static class AdRotation
{
    /// <summary>The position a rotation starts from, given the last one.</summary>
    public static int Step(int preference, ADSHOWINGTYPE mode, int backupCount, int length, ref int tried)
    {
        preference++;
        if (mode == ADSHOWINGTYPE.BACKUP_ROTATIONAL)
        {
            tried = 1;
            if (preference >= backupCount) preference = 0;
        }
        if (preference >= length) preference = 0;
        return preference;
    }

    /// <summary>
    /// The position after <paramref name="index"/> failed. In backup mode the first <paramref name="backupCount"/>
    /// entries rotate and the rest are backups, tried once the whole group has failed.
    /// </summary>
    public static int Walk(int index, ADSHOWINGTYPE mode, int backupCount, int length, ref int tried)
    {
        index++;
        if (mode == ADSHOWINGTYPE.BACKUP_ROTATIONAL)
        {
            if (index == backupCount && tried < backupCount) index = 0;
            else if (tried == backupCount) index = backupCount;
            tried = tried == length ? 1 : tried + 1;
        }
        if (index >= length) index = 0;
        return index;
    }
}
