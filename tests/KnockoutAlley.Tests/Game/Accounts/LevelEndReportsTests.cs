/*
 * Completes a level in a fixture and compares the exact list of calls made to the games client.
 * The list is ordered, so an achievement must come before the score, and an additional call fails
 * the test. The score sent is the stored best, not the reward of the level just won.
 */
namespace KnockoutAlley.Tests.Game.Accounts;

[Collection(GameCollection.Name)]
public sealed class LevelEndReportsTests
{
    [Theory]
    [InlineData(3, null, "Normal")]
    [InlineData(4, "achievement_1st_theme", "Easy")]
    [InlineData(9, "achievement_2nd_theme", "Hard")]
    [InlineData(14, "achievement_3rd__theme", "Expert")]
    [InlineData(19, "achievement_4th_theme", "Normal")]
    public void A_won_level_reports_its_achievement_and_then_pushes_the_stored_best_score_with_the_fights_difficulty(int level, string? achievement, string difficulty)
    {
        var flow = new LevelFlow.LevelFlowFixture(selectedLevel: level, unlockedLevels: level + 1, reward: 150);
        // The reward of 150 is added to this total, and 1000 + 150 = 1150 becomes the new best.
        flow.Prefs.SetInt(nameof(playerprefsStrings.totalScore), 1000);
        PlayerSettings.fightDifficulty = difficulty;

        flow.Level.OnlevelComplete();

        int best = flow.Prefs.GetInt(nameof(playerprefsStrings.BestScore));
        Assert.Equal(1150, best);
        // Level 3 has no achievement in the table, so its expected list holds the score report
        // alone.
        string[] reports = achievement == null ? [] : [$"ReportProgress {achievement} 100"];
        Assert.Equal([.. reports, $"ReportScore leaderboard_best_fighter {best} {difficulty}"], flow.Games.Client.Calls);
    }

    [Fact]
    public void A_replayed_win_reports_again_and_pushes_the_best_even_when_the_balance_fell()
    {
        var flow = new LevelFlow.LevelFlowFixture(selectedLevel: 4, unlockedLevels: 10, reward: 100);
        // The stored best is far above what a reward of 100 brings, so 5000 must be reported
        // unchanged.
        flow.Prefs.SetInt(nameof(playerprefsStrings.BestScore), 5000);

        flow.Level.OnlevelComplete();

        Assert.Equal(["ReportProgress achievement_1st_theme 100", "ReportScore leaderboard_best_fighter 5000 Normal"], flow.Games.Client.Calls);
    }
}
