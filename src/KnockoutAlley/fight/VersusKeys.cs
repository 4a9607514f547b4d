
namespace KnockoutAlley.Fight;

/// <summary>
/// Both players' devices in a local two-player match: each one's keys or pad reach its own fighter through
/// the gesture call a touch would make. Keys count only while a round is being fought.
/// </summary>
public sealed class VersusKeys : Component
{
    public CharacterControl? hostFighter;
    public CharacterControl? guestFighter;

    protected override void Update()
    {
        if (MultiPlayerMatch._instance is not { Fighting: true }) return;
        Deliver(hostFighter, VersusSetup.hostDevice);
        Deliver(guestFighter, VersusSetup.guestDevice);
    }

    private void Deliver(CharacterControl? fighter, VersusDevice device)
    {
        if (fighter == null) return;
        if (device is VersusDevice.Pad1 or VersusDevice.Pad2)
        {
            // A pad plays as it does in a fight of one's own.
            GamepadGestures.Deliver(World.Input, device == VersusDevice.Pad1 ? 0 : 1, fighter);
            return;
        }
        foreach (var binding in VersusControls.Of(device))
        {
            if (!World.Input.GetKeyDown(binding.Key)) continue;
            if (binding.Diagonal) fighter.upAlso = true;
            fighter.TakeInputSwipe(binding.Gesture);
        }
    }
}
