/*
 * Pins down the binary record format: what survives Serialize followed by Deserialize, and which
 * input must end in a RecordFormatException. Valid data comes from Sample or small fixture
 * records; damaged data is made by cutting, altering or padding those bytes, or by writing CBOR by
 * hand. The data is a map whose first entry, "$type", names the record type, and reading checks
 * that name against the requested type.
 */
using System.Formats.Cbor;

namespace KnockoutAlley.Tests.Storage;

public sealed class BinaryRecordsTests
{
    /// <summary>
    /// Values sit at the edges of their types (255, long.MaxValue, uint.MaxValue) or differ from
    /// the initial ones, so a field that was dropped or narrowed shows up. Each call builds a new
    /// record, which lets tests compare against an untouched copy.
    /// </summary>
    private static FighterRecord Sample() => new()
    {
        Name = "Vera",
        Wins = -4,
        Purse = long.MaxValue,
        Level = 255,
        Fans = uint.MaxValue,
        Reach = 1.75f,
        Rating = Math.PI,
        Retired = true,
        Stance = Stance.Southpaw,
        Nickname = null,
        Rounds = [1, 2, 3],
        Titles = { "Alley King", "" },
        Gloves = { new Glove { Colour = "gold", Weight = 8 } },
        Spare = new Glove { Colour = "black" },
        Lost = null,
    };

    [Fact]
    public void Every_kind_of_field_survives_a_round_trip()
    {
        var back = BinaryRecords.Deserialize<FighterRecord>(BinaryRecords.Serialize(Sample()));

        Assert.Equivalent(Sample(), back, strict: true);
    }

    [Fact]
    public void A_newer_record_reads_as_an_older_one_skipping_unknown_entries()
    {
        // Both nested types are stored under the plain name Profile, so the type check passes and
        // Gloves and Splits are left as entries the older type must skip.
        var newer = new SaveV2.Profile { Level = 7, Name = "Ivo", Gloves = { new Glove() }, Splits = [0.5, 1.5] };

        var older = BinaryRecords.Deserialize<SaveV1.Profile>(BinaryRecords.Serialize(newer));

        Assert.Equal(7, older.Level);
        Assert.Equal("Ivo", older.Name);
    }

    [Fact]
    public void Data_of_another_type_is_refused()
    {
        var data = BinaryRecords.Serialize(new SaveV1.Profile { Level = 2 });

        var refused = Assert.Throws<RecordFormatException>(() => BinaryRecords.Deserialize<NotAProfile>(data));
        Assert.Equal("Binary data holds a Profile, not a NotAProfile.", refused.Message);
    }

    [Fact]
    public void Every_truncation_of_the_data_is_refused()
    {
        var data = BinaryRecords.Serialize(Sample());

        // The loop stops one short of the full length, because the complete data is valid. Length
        // 0 covers empty input.
        for (int length = 0; length < data.Length; length++)
            Assert.Throws<RecordFormatException>(() => BinaryRecords.Deserialize<FighterRecord>(data.AsMemory(0, length)));
    }

    [Fact]
    public void Corrupt_bytes_give_a_whole_record_or_a_record_format_exception_and_nothing_else()
    {
        var data = BinaryRecords.Serialize(Sample());
        // The fixed seed makes the trials repeat from run to run, so a failure can be reproduced.
        var random = new Random(7);
        int read = 0, refused = 0;
        for (int trial = 0; trial < 2000; trial++)
        {
            var copy = (byte[])data.Clone();
            // One to three bytes are overwritten at random positions. A new value may equal the
            // old one, and a changed byte may still decode, so a successful read is a legitimate
            // outcome.
            for (int flips = random.Next(1, 4); flips > 0; flips--) copy[random.Next(copy.Length)] = (byte)random.Next(256);
            FighterRecord back;
            try
            {
                back = BinaryRecords.Deserialize<FighterRecord>(copy);
            }
            catch (RecordFormatException)
            {
                // Another exception type is not caught here and fails the test, which is how
                // "nothing else" is enforced.
                refused++;
                continue;
            }
            read++;
            // What comes back has every field its type promises and survives a round trip of its own.
            Assert.NotNull(back.Name);
            Assert.NotNull(back.Rounds);
            Assert.All(back.Titles, Assert.NotNull);
            Assert.All(back.Gloves, g => Assert.NotNull(g?.Colour));
            Assert.NotNull(back.Spare?.Colour);
            Assert.Equivalent(back, BinaryRecords.Deserialize<FighterRecord>(BinaryRecords.Serialize(back)), strict: true);
        }
        // Both outcomes happen, so both were checked.
        Assert.True(read > 0 && refused > 0, $"{read} read, {refused} refused");
    }

    /// <summary>
    /// 256 is one more than a byte can hold, so a number out of range counts as the wrong kind just
    /// as text in an integer field does.
    /// </summary>
    [Theory]
    [InlineData("Wins", "text")]
    [InlineData("Level", 256)]
    [InlineData("Rounds", 5)]
    [InlineData("Spare", "not a map")]
    public void A_field_of_the_wrong_kind_is_refused(string field, object value)
    {
        var writer = new CborWriter();
        // The matching type name comes first, so the type check is satisfied and the bad field is
        // what remains to be refused.
        writer.WriteStartMap(2);
        writer.WriteTextString("$type");
        writer.WriteTextString(nameof(FighterRecord));
        writer.WriteTextString(field);
        if (value is string s) writer.WriteTextString(s);
        else writer.WriteInt32((int)value);
        writer.WriteEndMap();

        Assert.Throws<RecordFormatException>(() => BinaryRecords.Deserialize<FighterRecord>(writer.Encode()));
    }

    [Fact]
    public void Data_without_a_type_name_first_or_with_trailing_bytes_is_refused()
    {
        var writer = new CborWriter();
        writer.WriteStartMap(1);
        // Level is a real field of NotAProfile with a valid value, so the missing type name is the
        // reason for refusal.
        writer.WriteTextString("Level");
        writer.WriteInt32(1);
        writer.WriteEndMap();
        Assert.Throws<RecordFormatException>(() => BinaryRecords.Deserialize<NotAProfile>(writer.Encode()));

        // The record itself is complete; one extra byte after it must be enough to refuse the
        // data.
        var padded = BinaryRecords.Serialize(new NotAProfile()).Append((byte)0).ToArray();
        Assert.Throws<RecordFormatException>(() => BinaryRecords.Deserialize<NotAProfile>(padded));
    }

    [Fact]
    public void An_unknown_entry_nested_past_any_sane_depth_is_refused_without_overflowing_the_stack()
    {
        // A two-entry map: the type name, then "x" holding a million arrays one inside the other.
        var data = new List<byte> { 0xA2, 0x65 };
        data.AddRange("$type"u8.ToArray());
        data.Add(0x6B);
        data.AddRange("NotAProfile"u8.ToArray());
        data.AddRange([0x61, (byte)'x']);
        // 0x81 opens an array of one element, so each byte adds a nesting level at the cost of one
        // byte. A reader that recursed once per level would exhaust the stack, and .NET cannot
        // catch that: the test process would die instead of failing an assertion.
        data.AddRange(Enumerable.Repeat((byte)0x81, 1_000_000));
        data.Add(0x00);

        Assert.Throws<RecordFormatException>(() => BinaryRecords.Deserialize<NotAProfile>(data.ToArray()));
    }
}
