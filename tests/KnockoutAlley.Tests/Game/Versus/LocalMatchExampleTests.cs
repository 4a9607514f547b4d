using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Versus;

/// <summary>The README's local match, played headless through the command line with both players' keys.</summary>
[Collection(GameCollection.Name)]
public sealed class LocalMatchExampleTests
{
    [Fact]
    public void The_scripted_local_match_ends_on_the_result_page_with_player_1_winning_two_rounds_to_none()
    {
        using var folder = new TempFolder();
        var dump = folder.File("dump.json");
        var stderr = new StringWriter();
        int exit = Program.Run(
            ["--headless", "--scene", "MultiPlayer", "--seconds", "36", "--seed", "1", "--data-dir", folder.Root,
             "--script", RepositoryFolder.Path("examples", "versus", "local-match.txt"), "--dump", dump],
            new StringWriter(), stderr, new KnockoutAlleyGame(), null);
        Assert.True(exit == 0, stderr.ToString());

        var objects = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();
        var match = objects.Single(o => o.GetProperty("components").TryGetProperty(nameof(MultiPlayerMatch), out _))
            .GetProperty("components").GetProperty(nameof(MultiPlayerMatch));
        Assert.Equal(nameof(MatchPhase.result), match.GetProperty("phase").GetString());
        Assert.Equal(nameof(MatchSide.Host), match.GetProperty("winner").GetString());
        Assert.Equal(2, match.GetProperty("hostRounds").GetInt32());
        Assert.Equal(0, match.GetProperty("guestRounds").GetInt32());
        Assert.True(objects.Single(o => o.GetProperty("name").GetString() == "ResultPage").GetProperty("active").GetBoolean());
    }
}
