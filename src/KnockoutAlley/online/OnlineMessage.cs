namespace KnockoutAlley.Online;

/// <summary>One message of the online protocol, its fields by kind (see <see cref="MessageKind"/>).</summary>
public sealed record OnlineMessage(MessageKind Kind)
{
    public string GameVersion { get; init; } = "";
    public ulong Seed { get; init; }
    public int InputDelay { get; init; }
    /// <summary>The sender's game clock as it awaits the match, in milliseconds: both sides start the match's clock from the later one.</summary>
    public ulong ClockMs { get; init; }
    /// <summary>The last tick of the receiver's inputs the sender has, with all before it; −1 for none.</summary>
    public int Ack { get; init; } = -1;
    public int FirstTick { get; init; }
    public byte[] Inputs { get; init; } = [];
    public int Tick { get; init; }
    public ulong Sum { get; init; }
    public GoodbyeReason Reason { get; init; }

    public static OnlineMessage Hello(string version, ulong seed, int inputDelay, ulong clockMs) =>
        new(MessageKind.Hello) { GameVersion = version, Seed = seed, InputDelay = inputDelay, ClockMs = clockMs };

    public static OnlineMessage InputRun(int ack, int firstTick, byte[] inputs) => new(MessageKind.Inputs) { Ack = ack, FirstTick = firstTick, Inputs = inputs };

    public static OnlineMessage Acknowledge(int ack) => new(MessageKind.Ack) { Ack = ack };

    public static OnlineMessage StateSum(int tick, ulong sum) => new(MessageKind.Checksum) { Tick = tick, Sum = sum };

    public static OnlineMessage Bye(GoodbyeReason reason) => new(MessageKind.Goodbye) { Reason = reason };
}
