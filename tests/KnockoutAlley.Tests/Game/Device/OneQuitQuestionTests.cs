namespace KnockoutAlley.Tests.Game.Device;

/// <summary>
/// One Back press, one answer: a menu page goes back a page and the device stays quiet; on the main menu
/// the device's exit question is the only one asked.
/// </summary>
[Collection(GameCollection.Name)]
public class OneQuitQuestionTests
{
    private const string ToTheMainMenu = """
        0.2 button GuestButton
        1.2 button WelcomeBonusClaimButton
        3.2 button DailyBonusDay1Button
        3.7 button DailyBonusCloseButton
        18.2 button StoryNextButton
        """;

    [Theory]
    [InlineData("on the main menu", "", "Menu", true)]
    [InlineData("on theme selection", "21.2 button PlayButton\n", "Menu", false)]
    [InlineData("on the store", "21.2 button StoreButton\n", "Menu", false)]
    public void Back_is_answered_once_by_the_page_or_by_the_device(string where, string toThePage, string pageAfter, bool deviceAsks)
    {
        using var folder = new TempFolder();
        var script = folder.Write("back.txt", ToTheMainMenu + "\n" + toThePage + "24.2 key Escape\n");
        var end = HeadlessRun.Dump(folder, "--seed", "1", "--seconds", "25", "--data-dir", folder.File("data"), "--script", script);

        var objects = end.GetProperty("objects").EnumerateArray().ToArray();
        bool Active(string path) => objects.Any(o => o.GetProperty("path").GetString() == path && o.GetProperty("active").GetBoolean());
        var menu = HeadlessRun.Component(end, nameof(MenuManager));
        Assert.Equal(pageAfter, menu.GetProperty(nameof(MenuManager._currentPage)).GetString());
        Assert.False(Active("MenuCanvas/ExitPopUp"), where);
        Assert.Equal(deviceAsks, Active("DeviceScreens/DeviceDialog"));
    }
}
