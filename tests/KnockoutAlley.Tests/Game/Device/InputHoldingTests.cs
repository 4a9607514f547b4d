/*
 * Verifies which device screens block the game's input and which let it pass. GameUnder puts a
 * full-screen game button and a key counter beneath the device's canvas, Open brings up one modal
 * screen by name, and the tests then tap and press keys and compare the counts. A modal screen
 * must leave the counts at zero, while a closed spinner or a toast must let each tap and press
 * through exactly once.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Device;

/// <summary>What the device draws over the game keeps the game's taps and keys while it is modal.</summary>
[Collection(GameCollection.Name)]
public class InputHoldingTests
{
    /// <summary>
    /// Polls input in Update as a game component does, so a press counts once, on the tick where
    /// the key goes down.
    /// </summary>
    private sealed class KeyWatcher : Component
    {
        public int Escapes, Enters;

        protected override void Update()
        {
            if (World.Input.BackPressed) Escapes++;
            if (World.Input.GetKeyDown(Key.Enter)) Enters++;
        }
    }

    /// <summary>A game button filling the screen under the device's canvas, counting its clicks.</summary>
    private static (KeyWatcher Keys, Func<int> Clicks) GameUnder(DeviceFixture device)
    {
        var canvas = UiBuilder.Canvas(device.World, "GameCanvas");
        canvas.SceneObject.AddComponent<RectTransform>().Stretch();
        var button = UiBuilder.Panel(device.World, "GameButton", canvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f), Color.White)
            .SceneObject.AddComponent<Button>();
        // Both closures share this local, so the returned function reads the live count; returning
        // the int itself would freeze it at zero.
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var keys = canvas.SceneObject.AddComponent<KeyWatcher>();
        // The tick brings the new canvas, button and watcher into play before a test sends input.
        device.World.Tick();
        return (keys, () => clicks);
    }

    public static TheoryData<string> ModalScreens => new() { "spinner", "dialog", "share sheet", "store page" };

    private static void Open(DeviceFixture device, string screen)
    {
        // There is no default case: an unknown name opens nothing, and the HoldsInput assertion
        // after Open then fails.
        switch (screen)
        {
            case "spinner": device.Bridge.ShowLoading(); break;
            case "dialog": device.Bridge.ShowAlertDialog("Question", "Yes", "No", NativeDialogType.RATEPOPUP); break;
            case "share sheet": device.Bridge.NativeSharing(NativeShare.WHATSAPP); break;
            case "store page": device.World.Platform.Addresses.OpenAddress("market://search?q=pub:Knockout+Games"); break;
        }
        device.Settle();
    }

    [Theory]
    [MemberData(nameof(ModalScreens))]
    public void A_modal_screen_keeps_taps_and_keys_from_the_game(string screen)
    {
        using var device = new DeviceFixture();
        var (keys, clicks) = GameUnder(device);
        Open(device, screen);
        Assert.True(device.Screens.HoldsInput);

        // The point lies near a corner but still on the game button, so zero clicks means the
        // modal layer took the tap.
        device.TapAt(new Vector2(60f, 700f));
        Assert.Equal(0, clicks());

        // Enter answers the screen (a sheet or a store page closes on it); the game never sees the press.
        device.Press(Key.Enter);
        Assert.Equal(0, keys.Enters);
        // Escape is tried only while a screen still holds input. Once Enter has closed the screen,
        // the game is entitled to see the next Back press.
        if (device.Screens.HoldsInput)
        {
            device.Press(Key.Escape);
            Assert.Equal(0, keys.Escapes);
        }
        Assert.False(device.World.QuitRequested);
    }

    [Fact]
    public void Once_the_spinner_closes_the_game_has_its_input_back()
    {
        using var device = new DeviceFixture();
        var (keys, clicks) = GameUnder(device);
        device.Bridge.ShowLoading();
        device.Settle();
        // ShowLoading without arguments falls back to these two texts.
        Assert.Equal(("Loading", "Wait"), (device.Screens.spinnerTitle!.Content, device.Screens.spinnerMessage!.Content));

        device.Bridge.DismissLoading();
        device.Settle();
        device.TapAt(new Vector2(60f, 700f));
        device.Press(Key.Enter);

        Assert.False(device.Screens.HoldsInput);
        // The same tap and key that a modal screen swallows now arrive once each, so closing
        // neither loses nor repeats input.
        Assert.Equal(1, clicks());
        Assert.Equal(1, keys.Enters);
    }

    // A toast is only a word in passing: the fight under it goes on.
    [Fact]
    public void A_toast_lets_input_through_and_the_next_one_follows_it()
    {
        using var device = new DeviceFixture();
        var (keys, clicks) = GameUnder(device);
        Toast.Show(device.World, "No Ads please try later...");
        Toast.Show(device.World, "Internet Not Available");
        device.Settle();
        // Toasts queue: the second waits until the first has had its full time.
        Assert.Equal("No Ads please try later...", device.Screens.ShowingToast);

        device.TapAt(new Vector2(640f, 70f));
        device.Press(Key.Enter);
        Assert.Equal(1, clicks());
        Assert.Equal(1, keys.Enters);

        // The tap and key press have already used a few ticks of the first toast, so a loop of one
        // toast's length ends just after the second has appeared. The next loop outlasts what
        // remains of the second and leaves nothing showing.
        for (int i = 0; i < Clock.TicksPerSecond * DeviceScreens.ToastSeconds; i++) device.World.Tick();
        Assert.Equal("Internet Not Available", device.Screens.ShowingToast);
        for (int i = 0; i < Clock.TicksPerSecond * DeviceScreens.ToastSeconds; i++) device.World.Tick();
        Assert.Null(device.Screens.ShowingToast);
    }
}
