/*
 * Plays a scripted two-player match through the program's own command line and judges it only by
 * the JSON dump that run writes. Play runs the program and returns the dumped objects, which the
 * tests then search by component or by name.
 */
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Versus;

/// <summary>The README's local match, played headless through the command line with both players' keys.</summary>
[Collection(GameCollection.Name)]
public sealed class LocalMatchExampleTests
{
    [Fact]
    public void The_scripted_local_match_ends_on_the_result_page_with_player_1_winning_two_rounds_to_none()
    {
        var objects = Play(36);
        var match = Component(objects, nameof(MultiPlayerMatch));
        Assert.Equal(nameof(MatchPhase.result), match.GetProperty("phase").GetString());
        Assert.Equal(nameof(MatchSide.Host), match.GetProperty("winner").GetString());
        Assert.Equal(2, match.GetProperty("hostRounds").GetInt32());
        Assert.Equal(0, match.GetProperty("guestRounds").GetInt32());
        Assert.True(objects.Single(o => o.GetProperty("name").GetString() == "ResultPage").GetProperty("active").GetBoolean());
    }

    [Fact]
    public void The_same_keys_give_the_same_match_tick_for_tick()
    {
        // Keeps the raw JSON of the fighters and the match object in dump order, so a difference
        // in any dumped value, or in the order, makes the strings unequal.
        string State(List<JsonElement> objects) => string.Join("\n",
            objects.Where(o => o.GetProperty("components").TryGetProperty(nameof(CharacterControl), out _) ||
                               o.GetProperty("components").TryGetProperty(nameof(MultiPlayerMatch), out _))
                .Select(o => o.GetRawText()));

        Assert.Equal(State(Play(12.4)), State(Play(12.4)));
    }

    private static List<JsonElement> Play(double seconds)
    {
        using var folder = new TempFolder();
        var dump = folder.File("dump.json");
        var stderr = new StringWriter();
        // The invariant culture keeps 12.4 from becoming "12,4" on some machines.
        int exit = Program.Run(
            ["--headless", "--scene", "MultiPlayer", "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "1",
             "--data-dir", folder.Root, "--script", RepositoryFolder.Path("examples", "versus", "local-match.txt"), "--dump", dump],
            new StringWriter(), stderr, new KnockoutAlleyGame(), null);
        // Checked before the dump is read, so a failed run reports its error output.
        Assert.True(exit == 0, stderr.ToString());
        // The elements read from their JsonDocument, so disposing it here would make them throw in
        // the tests.
        return JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();
    }

    /// <summary>
    /// Single throws unless exactly one object carries the component.
    /// </summary>
    private static JsonElement Component(List<JsonElement> objects, string name) =>
        objects.Single(o => o.GetProperty("components").TryGetProperty(name, out _)).GetProperty("components").GetProperty(name);
}
