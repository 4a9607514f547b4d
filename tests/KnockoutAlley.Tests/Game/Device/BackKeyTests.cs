/*
 * Checks what the Back key, sent as Escape, does on the device layer: online it opens and closes
 * the loaded exit page, offline it opens a yes/no question. The tests drive a DeviceFixture with
 * key presses and taps, then read the result from the bridge's flags, the screens and the world's
 * quit request. Online tests call LoadWebView and Settle before pressing anything, because the
 * page's answer comes back from the plugin's own thread.
 */
namespace KnockoutAlley.Tests.Game.Device;

[Collection(GameCollection.Name)]
public class BackKeyTests
{
    [Fact]
    public void Back_pressed_twice_online_shows_the_exit_page_then_hides_it()
    {
        using var device = new DeviceFixture();
        device.Bridge.LoadWebView();
        device.Settle();
        // Loading only fetches the page; it stays hidden until Back is pressed.
        Assert.False(device.Screens.WebViewShown);

        device.Press(Key.Escape);
        Assert.True(device.Bridge.isWebViewShown);
        Assert.True(device.Screens.WebViewShown);
        Assert.Equal("Leaving so soon?", device.Screens.webViewTitle!.Content);

        device.Press(Key.Escape);
        Assert.False(device.Bridge.isWebViewShown);
        Assert.False(device.Screens.WebViewShown);
        Assert.False(device.World.QuitRequested);
    }

    [Theory]
    [InlineData("DeviceDialogYes", true)]
    [InlineData("DeviceDialogNo", false)]
    public void Back_offline_asks_whether_to_exit_and_only_yes_quits(string button, bool quits)
    {
        using var device = new DeviceFixture();
        device.Services.Online = false;

        device.Press(Key.Escape);
        Assert.True(device.Screens.DialogShown);
        // The dialog type decides what Yes means, so it must already be EXITPAGE when the button
        // is tapped.
        Assert.Equal(NativeDialogType.EXITPAGE, device.Bridge.nativeDialogType);
        Assert.Equal("Do you want to exit?", device.Screens.dialogMessage!.Content);
        Assert.Equal("Knockout Alley", device.Screens.dialogTitle!.Content);
        // The text field belongs to the promo code dialog and must stay hidden for a plain
        // question.
        Assert.False(device.Screens.dialogField!.ActiveSelf);

        device.Tap(button);
        Assert.False(device.Screens.DialogShown);
        Assert.Equal(quits, device.World.QuitRequested);
    }

    [Fact]
    public void Escape_over_the_exit_dialog_answers_no_and_does_not_ask_again()
    {
        using var device = new DeviceFixture();
        device.Services.Online = false;
        device.Press(Key.Escape);

        device.Press(Key.Escape);

        // If the press that closes the dialog also reached the game's Back handling, a second
        // question would open and DialogShown would be true again.
        Assert.False(device.Screens.DialogShown);
        Assert.False(device.World.QuitRequested);
    }

    // A page that does not load is real: the web view says so, and its one button (or Back) stays in the game.
    [Theory]
    [InlineData(500, "{}")]
    [InlineData(200, "<html>not our page</html>")]
    [InlineData(200, """{"title": "T", "message": "M", "buttons": [{"label": "Go", "action": "rm -rf"}]}""")]
    [InlineData(0, "refused")]
    public void An_exit_page_that_does_not_load_shows_why_and_its_button_stays(int status, string body)
    {
        using var device = new DeviceFixture();
        // Status 0 stands for a connection that fails with no response; the other rows answer with
        // a server error, a body that is not JSON, and a page whose button carries an unknown
        // action.
        if (status == 0) device.Web.Fail(DeviceFixture.ExitPageUrl, "connection refused");
        else device.Web.Respond(DeviceFixture.ExitPageUrl, status, body);
        device.Bridge.LoadWebView();
        device.Settle();

        device.Press(Key.Escape);
        Assert.True(device.Screens.WebViewShown);
        Assert.Equal("Web page not available", device.Screens.webViewTitle!.Content);
        Assert.Contains(device.Log.Messages, m => m.StartsWith("Web View:::: the exit page", StringComparison.Ordinal));

        device.Tap("DeviceWebViewButton0");
        Assert.False(device.Screens.WebViewShown);
        Assert.False(device.Bridge.isWebViewShown);
        Assert.False(device.World.QuitRequested);
    }

    // Enter alone never leaves the game: the keyboard starts on the page's "stay" button.
    [Theory]
    [InlineData(new Key[0], false)]
    [InlineData(new[] { Key.Left }, true)]
    [InlineData(new[] { Key.Right, Key.Right, Key.Right }, true)]
    public void The_keyboard_starts_on_the_exit_pages_stay_button(Key[] moves, bool quits)
    {
        using var device = new DeviceFixture();
        device.Bridge.LoadWebView();
        device.Settle();
        device.Press(Key.Escape);

        // The fixture's page lists Quit, Stay, Rate us, More and focus starts on Stay. Left moves
        // to Quit; three Rights go to Rate us, More and round to Quit.
        foreach (var key in moves) device.Press(key);
        device.Press(Key.Enter);

        Assert.Equal(quits, device.World.QuitRequested);
        // Stay closes the page, while Quit requests the quit and leaves the page showing.
        Assert.Equal(quits, device.Screens.WebViewShown);
    }
}
