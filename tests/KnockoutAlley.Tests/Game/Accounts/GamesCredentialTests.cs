/*
 * Checks how a games sign-in is kept on disk, using a fresh temporary folder and an in-memory log
 * for each test. One test covers storing, file permissions and reading back; the other covers
 * contents that cannot be used.
 */
namespace KnockoutAlley.Tests.Game.Accounts;

public sealed class GamesCredentialTests : IDisposable
{
    /// <summary>
    /// Mode 0600. The first test widens it to 0644 by adding read access for group and others, and
    /// expects loading to bring it back to 0600.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public GamesCredentialTests() => _log.AddSink(_lines);

    public void Dispose() => _folder.Dispose();

    private string FilePath => Path.Combine(_folder.Root, GamesCredential.FileName);

    [Fact]
    public void A_kept_sign_in_is_the_users_alone_from_its_first_byte_and_a_copy_others_could_read_is_closed_again()
    {
        new GamesCredential(_folder.Root, _log).Store(new GamesCredential.Saved("p1", "Rocky", new string('t', 43)));
        if (!OperatingSystem.IsWindows()) Assert.Equal(OwnerOnly, File.GetUnixFileMode(FilePath));
        // No temporary file may stay behind, since it would be a second copy of the token.
        Assert.False(File.Exists(FilePath + ".tmp"));

        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(FilePath, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var again = new GamesCredential(_folder.Root, _log);

        Assert.Equal("Rocky", again.Current?.displayName);
        // Unix file modes do not exist on Windows, so the permission checks end here and just the
        // stored name is verified.
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(FilePath));
        Assert.Contains(_lines.Messages, m => m.Contains("readable by others", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{\"playerId\":\"p1\",\"displayName\":\"Rocky\",\"token\":")]
    [InlineData("{\"playerId\":\"\",\"displayName\":\"Rocky\",\"token\":\"t\"}")]
    [InlineData("[]")]
    public void A_kept_sign_in_that_cannot_be_read_means_signing_in_again(string text)
    {
        // The three texts fail differently: JSON cut off in the middle, a complete object with an
        // empty player id, and valid JSON that is a list instead of an object.
        File.WriteAllText(FilePath, text);

        var credential = new GamesCredential(_folder.Root, _log);

        Assert.Null(credential.Current);
        Assert.Contains(_lines.Messages, m => m.StartsWith("Games services::::", StringComparison.Ordinal));
        // Forget must delete the file even though nothing was loaded from it.
        credential.Forget();
        Assert.False(File.Exists(FilePath));
    }
}
