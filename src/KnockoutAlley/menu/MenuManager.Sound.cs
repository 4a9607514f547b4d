namespace KnockoutAlley.Menu;

/// <summary>The sound button: mutes or unmutes the whole game until it closes.</summary>
public sealed partial class MenuManager
{
    public void OnSoundClick()
    {
        bool mute = World.Audio.ListenerVolume != 0f;
        World.Audio.ListenerVolume = mute ? 0f : 1f;
        StaticVariables.soundVal = mute;
        ShowSoundPicture(mute);
    }

    /// <summary>The button shows the state a tap would bring: "on" while muted.</summary>
    private void ShowSoundPicture(bool muted)
    {
        if (soundTarget != null) soundTarget.Sprite = muted ? soundOn : soundOff;
    }
}
