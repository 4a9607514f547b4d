namespace KnockoutAlley.Tests.Fixtures;

/// <summary>Paths inside the repository the tests were built from: the game's source and its examples.</summary>
public static class RepositoryFolder
{
    public static string Path(params string[] parts)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(System.IO.Path.Combine(folder.FullName, "KnockoutAlley.slnx"))) folder = folder.Parent;
        Assert.True(folder != null, "the tests run outside the repository they were built from");
        return System.IO.Path.Combine([folder.FullName, .. parts]);
    }
}
