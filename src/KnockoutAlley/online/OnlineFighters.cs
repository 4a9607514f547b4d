namespace KnockoutAlley.Online;

/// <summary>
/// Both fighters of an online match, driven tick by tick from the match's inputs: this device's from
/// its own device (read on present ticks only, never while ticks run again), the other's from what
/// arrived or was predicted. A move reaches a fighter through the gesture call a touch makes, and only
/// while a round is being fought; on the result page either player's rematch starts the next match.
/// </summary>
public sealed class OnlineFighters : Component
{
    public CharacterControl? hostFighter;
    public CharacterControl? guestFighter;

    protected override void Update()
    {
        if (OnlineMatchDriver.Active is not { Playing: true, Session: { } session } || MultiPlayerMatch._instance is not { } match) return;
        if (!session.Resimulating)
        {
            byte before = session.LocalInput(session.LastLocalTick);
            session.RecordLocalInput(LocalDevice.Read(World.Input, VersusSetup.hostDevice, before, match.phase == MatchPhase.result));
        }
        var inputs = session.Inputs(session.AdvancingTick);
        if (match.phase == MatchPhase.result)
        {
            if (OnlineInput.RematchAsked(inputs.HostBefore, inputs.Host) || OnlineInput.RematchAsked(inputs.GuestBefore, inputs.Guest)) match.Rematch();
            return;
        }
        if (!match.Fighting) return;
        Deliver(hostFighter, inputs.HostBefore, inputs.Host);
        Deliver(guestFighter, inputs.GuestBefore, inputs.Guest);
    }

    private static void Deliver(CharacterControl? fighter, byte before, byte now)
    {
        if (fighter == null || !OnlineInput.Pressed(before, now, out var gesture, out bool diagonal)) return;
        if (diagonal) fighter.upAlso = true;
        fighter.TakeInputSwipe(gesture);
    }
}
