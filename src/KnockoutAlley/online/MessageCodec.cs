/*
 * Turns an OnlineMessage into packet bytes and packet bytes back into a message. Write puts down
 * two header bytes and appends the fields that the kind calls for. Read checks the header, picks a
 * branch by kind and lets it pull fields through a SpanReader, whose position moves along the
 * packet. Field order and widths are spelled out once for writing and once for reading, so a
 * change to either must be made in both. Nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace KnockoutAlley.Online;

/// <summary>
/// The online protocol's bytes: the protocol version, the kind, then the kind's fields, little-endian.
/// Reading checks every field against what a real peer can send and takes nothing else: a message that
/// is short, long, of another version or out of range is refused whole.
/// </summary>
public static class MessageCodec
{
    public const byte ProtocolVersion = 1;
    /// <summary>At most this many inputs in one message: more than a peer can have unacknowledged.</summary>
    public const int MaxInputsPerMessage = 64;
    public const int MaxVersionLength = 32;
    /// <summary>Ticks of a match stay far below this (over a day of play).</summary>
    public const int MaxTick = 1 << 23;
    /// <summary>A game clock stays far below this (over a year of play).</summary>
    public const ulong MaxClockMs = 40_000_000_000;

    /// <summary>
    /// Fields are written as given, so the caller keeps them within the limits Read applies;
    /// otherwise the receiver gets null.
    /// </summary>
    public static byte[] Write(OnlineMessage message)
    {
        var bytes = new List<byte> { ProtocolVersion, (byte)message.Kind };
        switch (message.Kind)
        {
            // The version text has a length byte in front because its size varies: "1.0" makes a
            // message of 2 + 1 + 3 + 8 + 1 + 8 = 23 bytes.
            case MessageKind.Hello:
                var version = Encoding.ASCII.GetBytes(message.GameVersion);
                bytes.Add((byte)version.Length);
                bytes.AddRange(version);
                AddUInt64(bytes, message.Seed);
                bytes.Add((byte)message.InputDelay);
                AddUInt64(bytes, message.ClockMs);
                break;
            // One tick number serves the whole run, so three inputs take 2 + 4 + 4 + 1 + 3 = 14
            // bytes.
            case MessageKind.Inputs:
                AddInt32(bytes, message.Ack);
                AddInt32(bytes, message.FirstTick);
                bytes.Add((byte)message.Inputs.Length);
                bytes.AddRange(message.Inputs);
                break;
            case MessageKind.Ack:
                AddInt32(bytes, message.Ack);
                break;
            case MessageKind.Checksum:
                AddInt32(bytes, message.Tick);
                AddUInt64(bytes, message.Sum);
                break;
            case MessageKind.Goodbye:
                bytes.Add((byte)message.Reason);
                break;
        }
        return bytes.ToArray();
    }

    /// <summary>The message in <paramref name="data"/>, or null when it is not one a peer of this game could send.</summary>
    public static OnlineMessage? Read(ReadOnlySpan<byte> data)
    {
        // The length test must come first, as both header bytes are indexed directly.
        if (data.Length < 2 || data[0] != ProtocolVersion) return null;
        var reader = new SpanReader(data[2..]);
        // An undefined kind byte survives the cast and ends in the default arm as null. In the
        // checksum arm, tick 0 needs its own test because 0 is a multiple of any interval.
        var message = (MessageKind)data[1] switch
        {
            MessageKind.Hello => ReadHello(ref reader),
            MessageKind.Inputs => ReadInputs(ref reader),
            MessageKind.Ack => reader.Int32(out int ack) && IsAck(ack) ? OnlineMessage.Acknowledge(ack) : null,
            MessageKind.Checksum => reader.Int32(out int tick) && reader.UInt64(out ulong sum) && tick > 0 && tick <= MaxTick
                && tick % RollbackSession.ChecksumInterval == 0 ? OnlineMessage.StateSum(tick, sum) : null,
            MessageKind.Goodbye => reader.Byte(out byte reason) && Enum.IsDefined((GoodbyeReason)reason) ? OnlineMessage.Bye((GoodbyeReason)reason) : null,
            _ => null,
        };
        // Leftover bytes refuse a message that otherwise parsed: an Ack is 6 bytes, and a seventh
        // makes the result null.
        return message != null && reader.AtEnd ? message : null;
    }

    private static OnlineMessage? ReadHello(ref SpanReader reader)
    {
        if (!reader.Byte(out byte length) || length == 0 || length > MaxVersionLength || !reader.Bytes(length, out var text)) return null;
        // Only visible ASCII passes, without spaces or control characters, so each byte decodes to
        // exactly one character.
        foreach (byte b in text) if (b is < 0x21 or > 0x7E) return null;
        if (!reader.UInt64(out ulong seed) || !reader.Byte(out byte delay) || delay > RollbackSession.MaxInputDelay) return null;
        if (!reader.UInt64(out ulong clock) || clock > MaxClockMs) return null;
        return OnlineMessage.Hello(Encoding.ASCII.GetString(text), seed, delay, clock);
    }

    private static OnlineMessage? ReadInputs(ref SpanReader reader)
    {
        if (!reader.Int32(out int ack) || !IsAck(ack) || !reader.Int32(out int first) || first < 0 || first > MaxTick) return null;
        if (!reader.Byte(out byte count) || count == 0 || count > MaxInputsPerMessage || !reader.Bytes(count, out var inputs)) return null;
        foreach (byte input in inputs) if (!OnlineInput.IsValid(input)) return null;
        // The span still points into the caller's packet, so the message gets its own copy.
        return OnlineMessage.InputRun(ack, first, inputs.ToArray());
    }

    /// <summary>
    /// -1 is the only negative allowed, one below the lowest first tick ReadInputs takes.
    /// </summary>
    private static bool IsAck(int ack) => ack >= -1 && ack <= MaxTick;

    private static void AddInt32(List<byte> bytes, int value)
    {
        Span<byte> span = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(span, value);
        bytes.AddRange(span);
    }

    private static void AddUInt64(List<byte> bytes, ulong value)
    {
        Span<byte> span = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(span, value);
        bytes.AddRange(span);
    }

    /// <summary>
    /// Pass this by ref: a copy would advance its own position, and AtEnd in Read would then test a
    /// stale one.
    /// </summary>
    private ref struct SpanReader(ReadOnlySpan<byte> data)
    {
        private readonly ReadOnlySpan<byte> _data = data;
        private int _at;

        public readonly bool AtEnd => _at == _data.Length;

        public bool Byte(out byte value)
        {
            value = 0;
            if (_at >= _data.Length) return false;
            value = _data[_at++];
            return true;
        }

        /// <summary>
        /// Every multi-byte read comes through here. With 3 bytes left and 4 wanted it returns
        /// false and leaves the position where it was.
        /// </summary>
        public bool Bytes(int count, out ReadOnlySpan<byte> value)
        {
            value = default;
            if (_data.Length - _at < count) return false;
            value = _data.Slice(_at, count);
            _at += count;
            return true;
        }

        public bool Int32(out int value)
        {
            value = 0;
            if (!Bytes(4, out var span)) return false;
            value = BinaryPrimitives.ReadInt32LittleEndian(span);
            return true;
        }

        public bool UInt64(out ulong value)
        {
            value = 0;
            if (!Bytes(8, out var span)) return false;
            value = BinaryPrimitives.ReadUInt64LittleEndian(span);
            return true;
        }
    }
}
