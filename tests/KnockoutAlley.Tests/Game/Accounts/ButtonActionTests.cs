/*
 * Starts an offline returning player's game, waits for the menu and calls one button action by
 * name through reflection. The log lines written from then on are searched for the expected text.
 * For the like action, the last address opened on the platform must also be the configured page.
 */
namespace KnockoutAlley.Tests.Game.Accounts;

/// <summary>The menu's small button actions: what each writes to the log and where it leads.</summary>
[Collection(GameCollection.Name)]
public class ButtonActionTests
{
    [Theory]
    [InlineData(nameof(BtnAct_AdsRelated.Call_Share), "Share Here", "Toast:::: Internet Not Available")]
    [InlineData(nameof(BtnAct_AdsRelated.Call_FbShare), "Fb Share Here", "Toast:::: Internet Not Available")]
    [InlineData(nameof(BtnAct_AdsRelated.Call_FactShare), "Fb Share Here", "Toast:::: Internet Not Available")]
    [InlineData(nameof(BtnAct_AdsRelated.Call_FBWithOutId), null, "Toast:::: Internet Not Available")]
    [InlineData(nameof(BtnAct_AdsRelated.Call_MoreGames), "MG Here", null)]
    [InlineData(nameof(BtnAct_AdsRelated.Call_Like), "Like Here", null)]
    [InlineData(nameof(BtnAct_AdsRelated.Call_Feedback), "Feed Back Here", null)]
    public void Each_action_logs_its_line_and_reaches_the_service_behind_it(string action, string? line, string? then)
    {
        using var folder = new TempFolder();
        using var game = new LoginWorld(folder, newPlayer: false);
        game.TickUntilScene(MenuScene.Name);
        // Lines logged during start-up are counted here and skipped later, so an earlier identical
        // message cannot satisfy the check.
        int before = game.Game.Lines.Messages.Count();

        typeof(BtnAct_AdsRelated).GetMethod(action)!.Invoke(BtnAct_AdsRelated.myScript, null);
        game.Ticks(5);

        var after = game.Game.Lines.Messages.Skip(before).ToList();
        // A null expectation means that the line is not checked, not that nothing may be logged.
        if (line != null) Assert.Contains(line, after);
        if (then != null) Assert.Contains(then, after);
        if (action == nameof(BtnAct_AdsRelated.Call_Like)) Assert.Equal(SocialKitSettings.DefaultFacebookPage, game.World.Platform.Addresses.Opened[^1]);
    }
}
