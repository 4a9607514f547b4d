/*
 * Clicks the sound button of a fight once or twice from either starting state and checks that the
 * volume, the static flag and the picture agree at the end.
 */
namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class SoundToggleTests
{
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    public void The_sound_button_flips_the_listener_volume_and_its_picture(bool startMuted, int presses, bool mutedAfter)
    {
        var fight = new HudFixture(muted: startMuted);
        Assert.Equal(startMuted ? 0f : 1f, fight.World.Audio.ListenerVolume);

        for (int i = 0; i < presses; i++) Assert.True(fight.Click("SoundButton"));

        Assert.Equal(mutedAfter ? 0f : 1f, fight.World.Audio.ListenerVolume);
        // The flag is true while muted, and soundOn is likewise the picture shown while muted.
        Assert.Equal(mutedAfter, StaticVariables.soundVal);
        Assert.Same(mutedAfter ? fight.Hud.soundOn : fight.Hud.soundOff, fight.Hud.soundTarget!.Sprite);
    }
}
