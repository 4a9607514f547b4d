/*
 * Plays the key-binding page through real pointer and key events and checks the outcome in three
 * places: the live bindings in FightKeys, the saved names in PlayerSettings, and the captions on
 * the buttons. Tests start from Opened, which brings up the page on a fresh menu, then use Tap to
 * choose an action and Press to offer a key. Actions are named by slot id, from which the helpers
 * derive the slot index, the button name and the caption name. Tap and Press advance only a few
 * ticks, so a test calls Settle before checking that a page has closed.
 */
namespace KnockoutAlley.Tests.Game.MenuCanvas;

/// <summary>
/// The controls page as a player uses it: choose an action, press its new key; a key another action holds
/// asks whether to swap; Escape cancels the wait and then leaves the page; the reset brings the defaults back.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ControlsPageTests
{
    /// <summary>The action chosen, the key pressed (another action's), how the question is answered, and both actions' keys after.</summary>
    public static TheoryData<string, Key, string, string, Key, Key> Clashes => new()
    {
        { "punchLeft", Key.D, ControlsPopUp.SwapButtonName, "punchRight", Key.D, Key.A },
        { "punchLeft", Key.D, ControlsPopUp.KeepButtonName, "punchRight", Key.A, Key.D },
        { "flyingKick", Key.S, nameof(Key.Enter), "duck2", Key.S, Key.Up },
        { "flyingKick", Key.S, nameof(Key.Escape), "duck2", Key.Up, Key.S },
        { "foldHelp", Key.Left, nameof(Key.Y), "kickLeft", Key.Left, Key.H },
        { "foldHelp", Key.Left, nameof(Key.N), "kickLeft", Key.H, Key.Left },
    };

    /// <summary>
    /// In the first row punchLeft has A and asks for D, which punchRight holds: swapping leaves D
    /// and A, while keeping leaves A and D. The other rows answer from the keyboard, where Enter
    /// and Y mean yes, Escape and N mean no.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clashes))]
    public void A_key_another_action_holds_asks_first_and_yes_swaps_the_two_while_no_keeps_both(
        string chosen, Key pressed, string answer, string holder, Key chosenAfter, Key holderAfter)
    {
        var menu = Opened();
        Tap(menu, KeyButton(chosen));
        Press(menu.World, pressed);
        var page = menu.Menu.controlsPopUp!;
        Assert.True(page.GetComponent<ControlsRebinding>()!.question!.ActiveSelf);
        // While the question is open nothing has been bound yet, so punchLeft still has its
        // default A, also in the rows where it is the action being changed.
        Assert.Equal(Key.A, FightKeys.Of(Slot("punchLeft")));

        // The answer column holds either a key name or a button name. Names such as "Enter" or "Y"
        // parse as a Key and are pressed; the swap and keep button names do not parse and are
        // tapped.
        if (Enum.TryParse<Key>(answer, out var key)) Press(menu.World, key);
        else Tap(menu, answer);

        Assert.Equal((chosenAfter, holderAfter), (FightKeys.Of(Slot(chosen)), FightKeys.Of(Slot(holder))));
        // The settings store the key's name under the action id, so a swap has to reach them as
        // well as the live bindings.
        Assert.Equal(chosenAfter.ToString(), PlayerSettings.Current.keys[chosen]);
        Assert.Equal(FightKeys.Caption(chosenAfter), Caption(menu, KeyButton(chosen)));
        Assert.Equal(FightKeys.Caption(holderAfter), Caption(menu, KeyButton(holder)));
        Assert.False(page.GetComponent<ControlsRebinding>()!.question!.ActiveSelf);
        // The answer ends the wait: the keys are the menu's again, and Escape leaves the page.
        Press(menu.World, Key.Escape);
        Settle(menu);
        Assert.False(page.ActiveSelf);
        Assert.Equal(Pages.Settings, menu.Menu._currentPage);
    }

    [Fact]
    public void A_free_key_chosen_through_the_focus_binds_at_once_and_keys_that_cannot_be_bound_are_passed_over()
    {
        var menu = Opened();
        // The cap of 30 presses keeps a focus that never arrives from looping forever; the
        // assertion below then names where it stopped.
        for (int i = 0; i < 30 && menu.World.Ui.Focused?.SceneObject.Name != KeyButton("kickRight"); i++) Press(menu.World, Key.Tab);
        Assert.Equal(KeyButton("kickRight"), menu.World.Ui.Focused?.SceneObject.Name);

        // Enter chooses the action and is not taken as its key; Tab and Space cannot be bound.
        Press(menu.World, Key.Enter);
        Press(menu.World, Key.Tab);
        Press(menu.World, Key.Space);
        // The caption still shows the waiting text, so neither Tab nor Space was bound or ended
        // the wait.
        Assert.Equal(ControlsRebinding.Waiting, Caption(menu, KeyButton("kickRight")));
        Press(menu.World, Key.L);

        Assert.Equal(Key.L, FightKeys.Of(Slot("kickRight")));
        Assert.Equal("L", Caption(menu, KeyButton("kickRight")));
        // The focus is where it was, so the Tab pressed during the wait did not move it either.
        Assert.Equal(KeyButton("kickRight"), menu.World.Ui.Focused?.SceneObject.Name);
    }

    [Fact]
    public void Escape_while_waiting_cancels_and_the_next_Escape_leaves_the_page()
    {
        var menu = Opened();
        Tap(menu, KeyButton("pause"));
        Press(menu.World, Key.Escape);
        Settle(menu);

        Assert.True(menu.Menu.controlsPopUp!.ActiveSelf);
        // The first Escape ended the wait without being taken as the new key: pause keeps P and
        // the page stays open.
        Assert.Equal(Key.P, FightKeys.Of(FightKeys.PauseSlot));
        Assert.Equal("P", Caption(menu, KeyButton("pause")));
        Press(menu.World, Key.Escape);
        Settle(menu);
        Assert.False(menu.Menu.controlsPopUp.ActiveSelf);
        Assert.True(menu.Menu.settingsPage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Reset_brings_every_default_back_and_the_back_button_leaves()
    {
        var menu = Opened();
        Tap(menu, KeyButton("punchLeft"));
        Press(menu.World, Key.Z);
        Tap(menu, KeyButton("duck"));
        Press(menu.World, Key.Z);
        Tap(menu, ControlsPopUp.SwapButtonName);
        // punchLeft first takes the free key Z. duck, on Down by default, then asks for Z and the
        // swap is accepted, so duck gets Z and punchLeft gets Down. Both now differ from their
        // defaults before the reset.
        Assert.Equal((Key.Down, Key.Z), (FightKeys.Of(Slot("punchLeft")), FightKeys.Of(Slot("duck"))));
        Assert.NotEqual(FightKeys.Defaults, FightKeys.Current);

        Tap(menu, ControlsPopUp.ResetButtonName);

        Assert.Equal(FightKeys.Defaults, FightKeys.Current);
        Assert.Equal(FightKeys.Map(FightKeys.Defaults), PlayerSettings.Current.keys);
        Assert.Equal("A", Caption(menu, KeyButton("punchLeft")));
        Tap(menu, ControlsPopUp.BackButtonName);
        Assert.False(menu.Menu.controlsPopUp!.ActiveSelf);
    }

    /// <summary>
    /// An unknown id gives -1, which makes the array lookups that use it throw, so a misspelt
    /// action fails the test at once.
    /// </summary>
    private static int Slot(string id) => Array.FindIndex(FightKeys.Slots, s => s.Id == id);

    private static string KeyButton(string id) => ControlsPopUp.KeyButtonName(FightKeys.Slots[Slot(id)]);

    /// <summary>
    /// A button's caption is a separate object named after the button with "Caption" added.
    /// </summary>
    private static string Caption(MenuCanvasFixture menu, string button) => menu.World.Find(button + "Caption")!.GetComponent<Text>()!.Content;

    private static MenuCanvasFixture Opened()
    {
        var menu = MenuCanvasFixture.OnSettingsPopUp(ControlsPopUp.OpenButtonName);
        Assert.True(menu.Menu.controlsPopUp!.ActiveSelf);
        return menu;
    }

    /// <summary>
    /// Down and up go in on separate ticks, followed by one more for the result. Unlike the
    /// fixture's own Tap it does not wait three seconds, so the page can be checked while it is
    /// waiting for a key.
    /// </summary>
    private static void Tap(MenuCanvasFixture menu, string button)
    {
        var world = menu.World;
        Assert.True(world.Ui.TryGetButtonCentre(button, out var at), $"no button {button} to tap");
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, at));
        world.Tick();
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Up, at));
        world.Tick();
        world.Tick();
    }

    /// <summary>
    /// The key is held for one tick and released on the next, so the world sees a complete press
    /// before the test goes on.
    /// </summary>
    private static void Press(World world, Key key)
    {
        world.Input.EnqueueKey(key, true);
        world.Tick();
        world.Input.EnqueueKey(key, false);
        world.Tick();
    }

    private static void Settle(MenuCanvasFixture menu) => menu.Settle();
}
