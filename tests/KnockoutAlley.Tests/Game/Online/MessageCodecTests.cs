/*
 * Checks the codec from three sides: good messages survive a write and a read, damaged ones read
 * as null, and random bytes neither throw nor pass often. The damaged rows are mostly made from
 * three valid messages by changing, cutting or adding bytes, or by encoding a value out of range.
 * The live peer tests send the same rows over a real link, so a change here alters their packet
 * count as well.
 */
namespace KnockoutAlley.Tests.Game.Online;

public sealed class MessageCodecTests
{
    /// <summary>
    /// The values include edges: −1 is the lowest acknowledgement accepted, and the checksum's tick
    /// 120 is a multiple of 60.
    /// </summary>
    public static TheoryData<OnlineMessage> Messages => new(
        OnlineMessage.Hello("1.0.0", 0xDEADBEEF12345678, 3, 123_456),
        OnlineMessage.InputRun(41, 30, [0x00, 0x21, 0x68, 0x48]),
        OnlineMessage.InputRun(-1, 0, [0x00]),
        OnlineMessage.Acknowledge(-1),
        OnlineMessage.StateSum(120, ulong.MaxValue),
        OnlineMessage.Bye(GoodbyeReason.Desync));

    [Theory]
    [MemberData(nameof(Messages))]
    public void Every_message_reads_back_as_written(OnlineMessage message)
    {
        var read = MessageCodec.Read(MessageCodec.Write(message));

        Assert.NotNull(read);
        // Record equality would compare the input arrays by reference, so both sides get the same
        // empty one here and the contents are compared separately below.
        Assert.Equal(message with { Inputs = [] }, read with { Inputs = [] });
        Assert.Equal(message.Inputs, read.Inputs);
    }

    private static byte[] Good(OnlineMessage message) => MessageCodec.Write(message);

    /// <summary>
    /// Overwrites bytes in a copy and keeps the length, so the valid message can serve several
    /// rows.
    /// </summary>
    private static byte[] With(byte[] bytes, int at, params byte[] values)
    {
        var copy = bytes.ToArray();
        values.CopyTo(copy, at);
        return copy;
    }

    public static TheoryData<string, byte[]> Broken
    {
        get
        {
            // The rows below rely on this layout: the protocol version at byte 0, the version
            // text's length at 2 and its first character at 3, and the input delay nine bytes from
            // the end. A change of format must move these offsets, or a row would break a
            // different field from the one it names.
            var hello = Good(OnlineMessage.Hello("1.0.0", 7, 1, 5000));
            // The input count is at byte 10 and the inputs follow from 11, so writing 4 at byte 10
            // claims one input more than the three carried.
            var inputs = Good(OnlineMessage.InputRun(5, 10, [1, 2, 3]));
            var sum = Good(OnlineMessage.StateSum(60, 9));
            return new()
            {
                { "empty", [] },
                { "version only", [MessageCodec.ProtocolVersion] },
                { "another protocol version", With(hello, 0, 2) },
                { "unknown kind", [MessageCodec.ProtocolVersion, 9, 0, 0, 0, 0] },
                { "hello cut short", hello[..^1] },
                { "hello with a byte too many", [.. hello, 0] },
                { "hello with an empty version", Good(OnlineMessage.Hello("", 7, 1, 5000)) },
                { "hello with a clock beyond any run", Good(OnlineMessage.Hello("1.0.0", 7, 1, MessageCodec.MaxClockMs + 1)) },
                { "hello with a control character in the version", With(hello, 3, 0x07) },
                { "hello with a version longer than its bytes", With(hello, 2, 200) },
                { "hello with an input delay of 4", With(hello, hello.Length - 9, 4) },
                { "inputs with no input", Good(OnlineMessage.InputRun(5, 10, [])) },
                { "inputs counting more than they carry", With(inputs, 10, 4) },
                { "inputs with more than a message may carry", Good(OnlineMessage.InputRun(5, 10, new byte[MessageCodec.MaxInputsPerMessage + 1])) },
                { "inputs with an unknown gesture", With(inputs, 11, 0x0C) },
                { "inputs with the top bit set", With(inputs, 12, 0x80) },
                { "inputs before the first tick", Good(OnlineMessage.InputRun(5, -3, [1])) },
                { "inputs beyond any match", Good(OnlineMessage.InputRun(5, MessageCodec.MaxTick + 1, [1])) },
                { "an acknowledgement below −1", Good(OnlineMessage.Acknowledge(-2)) },
                { "a checksum off its second", Good(OnlineMessage.StateSum(61, 9)) },
                { "a checksum of tick 0", Good(OnlineMessage.StateSum(0, 9)) },
                { "a checksum cut short", sum[..^2] },
                { "a goodbye for no reason", [MessageCodec.ProtocolVersion, (byte)MessageKind.Goodbye, 0] },
                { "a goodbye with no reason", [MessageCodec.ProtocolVersion, (byte)MessageKind.Goodbye] },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_message_that_fails_any_check_is_refused_whole(string what, byte[] bytes)
    {
        // Refusal means null, not an exception; the row's name is the failure message.
        Assert.True(MessageCodec.Read(bytes) == null, what);
    }

    [Fact]
    public void Random_bytes_never_throw_and_almost_never_pass_for_a_message()
    {
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Random(18);
        int passed = 0;
        for (int i = 0; i < 20_000; i++)
        {
            // The upper bound is exclusive: lengths run from 0 to 39, which includes the empty
            // packet.
            var bytes = new byte[random.Next(0, 40)];
            random.NextBytes(bytes);
            if (MessageCodec.Read(bytes) != null) passed++;
        }
        // A few random packets may happen to be valid, so up to 5 in 20,000 are allowed. An
        // exception from Read would fail the test before this line.
        Assert.InRange(passed, 0, 5);
    }
}
