/*
 * Pins down what the input reports for typed characters, and for keys while an object holds them.
 * Characters and key changes are queued, directly or through a script player, and show up at the
 * next world tick. Typed text lasts for that one tick.
 */
namespace KnockoutAlley.Tests.Input;

public class TypedTextTests
{
    [Fact]
    public void Typed_characters_are_this_ticks_text_in_order_without_control_characters()
    {
        var world = new World();
        foreach (char c in "Ko\b\u0001A\r\nlé") world.Input.EnqueueText(c);

        world.Tick();
        Assert.Equal("KoAlé", world.Input.TypedText);
        world.Tick();
        Assert.Equal("", world.Input.TypedText);
    }

    [Fact]
    public void A_script_types_its_text_on_its_tick()
    {
        var world = new World();
        var player = new InputScriptPlayer(InputScript.Parse("s.txt", "0 type KoAlley"), world);

        // Feed queues the script's line for tick 0, so it has to run before Tick.
        player.Feed();
        world.Tick();

        Assert.Equal("KoAlley", world.Input.TypedText);
    }

    [Fact]
    public void While_something_holds_the_keys_only_it_sees_them_until_the_tick_after_it_lets_go()
    {
        var world = new World();
        var holder = new object();
        world.Input.HoldKeys(holder);
        world.Input.EnqueueKey(Key.Escape, true);
        world.Tick();

        Assert.False(world.Input.BackPressed);
        Assert.False(world.Input.GetKey(Key.Escape));
        Assert.True(world.Input.GetKeyDown(holder, Key.Escape));
        Assert.False(world.Input.GetKeyDown(new object(), Key.Escape));

        // The press that closed the dialog stays the dialog's for the rest of its tick.
        world.Input.ReleaseKeys(holder);
        Assert.False(world.Input.BackPressed);
        world.Input.EnqueueKey(Key.Escape, false);
        world.Input.EnqueueKey(Key.Enter, true);
        // The release takes effect with this tick: Enter reaches callers that name no holder.
        world.Tick();
        Assert.True(world.Input.GetKeyDown(Key.Enter));
        Assert.Null(world.Input.KeyHolder);
    }
}
