using System.Text;
using KnockoutAlley.Tests.Game.Replays;

namespace KnockoutAlley.Tests.Game.Settings;

/// <summary>A fight's replay plays at the difficulty the fight was played at, whatever the settings say by then.</summary>
[Collection(GameCollection.Name)]
public class DifficultyReplayTests
{
    [Fact]
    public void An_Expert_fight_replays_at_Expert_to_its_recorded_end()
    {
        using var folder = new TempFolder();
        folder.Write(PlayerSettingsFile.FileName, """{ "difficulty": "Expert" }""");
        var fight = new RecordedFight(folder.Root, level: 2, seed: 5, equipped: true);
        Assert.Equal("Expert", PlayerSettings.Difficulty.Name);
        var path = fight.PlayUntilKept(maxSeconds: 400);
        Assert.True(path != null, "the fight was not decided in 400 s");
        var recorded = Encoding.UTF8.GetString(ReplayChecksum.Snapshot(fight.World));
        // The player has gone back to Normal since.
        folder.Write(PlayerSettingsFile.FileName, """{ "difficulty": "Normal" }""");

        using var playback = ReplayPlayback.Start(fight.Game, fight.Load(path), new Log(), audio: null, stopOnFault: true);

        Assert.Equal("Expert", PlayerSettings.Difficulty.Name);
        Assert.True(playback.PlayToEndAndCompare(), "the replay ends in another state");
        Assert.Equal(recorded, Encoding.UTF8.GetString(ReplayChecksum.Snapshot(playback.World)));
    }
}
