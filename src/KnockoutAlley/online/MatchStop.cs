namespace KnockoutAlley.Online;

/// <summary>Why an online match ended before its result, each with the message the player reads.</summary>
public enum MatchStop
{
    None,
    /// <summary>The other device was never reached, or turned this one away.</summary>
    NoAnswer,
    PeerLeft,
    /// <summary>Nothing more was heard from the other device.</summary>
    PeerLost,
    Desync,
    /// <summary>The other device kept sending what this game does not understand.</summary>
    BadPeer,
    WrongVersion,
}

public static class MatchStops
{
    /// <summary>The message's key in the translation table (its English text).</summary>
    public static string Message(MatchStop stop) => stop switch
    {
        MatchStop.NoAnswer => "The other player could not be reached.",
        MatchStop.PeerLeft => "The other player left the match.",
        MatchStop.PeerLost => "The other player's game stopped answering - match over.",
        MatchStop.Desync => "The two games no longer agree - match stopped.",
        MatchStop.BadPeer => "The other game sent data this game does not understand - match stopped.",
        MatchStop.WrongVersion => "The other player has another version of the game.",
        _ => "",
    };
}
