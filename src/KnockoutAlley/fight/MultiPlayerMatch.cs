
namespace KnockoutAlley.Fight;

/// <summary>
/// Runs a two-player match: the fighters' two-player branches are on while it is live, and the music is
/// the fight's. Only the host's fighter takes this device's gestures.
/// </summary>
public sealed class MultiPlayerMatch : Component
{
    public CharacterControl? hostFighter;
    public CharacterControl? guestFighter;

    protected override void OnEnable()
    {
        StaticVariables.multiPlayerGame = true;
    }

    protected override void OnDisable()
    {
        StaticVariables.multiPlayerGame = false;
    }

    protected override void Start()
    {
        hostFighter?.SetControlValue(true);
        guestFighter?.SetControlValue(false);
        var audio = AudioManager._instance;
        audio?.ChangeSound(audio.playArea);
    }
}
