
/*
 * Covers the text form of records: reading into a new record, writing, and overwriting an existing
 * one. Expected values lean on the initial values in the FighterRecord and Glove fixtures, so
 * changing those breaks assertions here. Malformed text must surface as a RecordFormatException
 * that names the record type.
 */
namespace KnockoutAlley.Tests.Storage;

public sealed class JsonRecordsTests
{
    [Fact]
    public void Missing_keys_keep_initial_values_and_unknown_keys_are_ignored()
    {
        var record = JsonRecords.Deserialize<FighterRecord>("{\"Wins\":9,\"Stance\":5,\"Cheats\":true,\"Spare\":{\"Weight\":12}}");

        Assert.Equal(9, record.Wins);
        Assert.Equal(Stance.Southpaw, record.Stance);
        Assert.Equal("Rookie", record.Name);
        Assert.Equal(1.5f, record.Reach);
        Assert.Equal(12, record.Spare.Weight);
        // Initial values hold inside nested records too: the text gives Spare a Weight but no
        // Colour, so Colour stays red.
        Assert.Equal("red", record.Spare.Colour);
    }

    [Fact]
    public void Fields_are_written_by_name_with_enumerations_as_integers_and_read_back()
    {
        // NaN has no standard JSON number form, so this proves the writer and reader agree on a
        // way to carry it.
        var record = new FighterRecord { Stance = Stance.Southpaw, Rounds = [3, 1], Titles = { "Alley King" }, Reach = float.NaN };

        var json = JsonRecords.Serialize(record);
        var back = JsonRecords.Deserialize<FighterRecord>(json);

        Assert.Contains("\"Stance\":5", json);
        // Wins was not set here; fields still at their initial value are written as well.
        Assert.Contains("\"Wins\":3", json);
        Assert.Equal(Stance.Southpaw, back.Stance);
        Assert.Equal([3, 1], back.Rounds);
        Assert.Equal(["Alley King"], back.Titles);
        Assert.True(float.IsNaN(back.Reach));
    }

    [Fact]
    public void Overwrite_replaces_only_the_named_members_and_fills_nested_records()
    {
        var record = new FighterRecord { Name = "Vera", Wins = 20 };
        var spare = record.Spare;

        JsonRecords.Overwrite("{\"Wins\":21,\"Spare\":{\"Colour\":\"blue\"},\"Unknown\":1}", record);

        Assert.Equal(21, record.Wins);
        Assert.Equal("Vera", record.Name);
        // The nested record is filled in place, so references held elsewhere see the new Colour,
        // and Weight, which the text does not name, keeps its 10.
        Assert.Same(spare, record.Spare);
        Assert.Equal("blue", record.Spare.Colour);
        Assert.Equal(10, record.Spare.Weight);
    }

    [Theory]
    [InlineData("{\"Wins\":")]
    [InlineData("{\"Wins\":\"many\"}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void Malformed_text_gives_a_record_format_exception_naming_the_record(string json)
    {
        var read = Assert.Throws<RecordFormatException>(() => JsonRecords.Deserialize<FighterRecord>(json));
        Assert.Contains(nameof(FighterRecord), read.Message);

        // The text null is tried against Deserialize alone; the other cases must also be refused
        // by Overwrite.
        if (json == "null") return;
        var target = new FighterRecord();
        var overwrite = Assert.Throws<RecordFormatException>(() => JsonRecords.Overwrite(json, target));
        Assert.Contains(nameof(FighterRecord), overwrite.Message);
    }
}
