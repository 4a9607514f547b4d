/*
 * Round-trips GameData through the binary file form and through the ASCII-encoded JSON of the
 * cloud copy, and pins the exact JSON text. Both forms must preserve every field, because the
 * merge moves a record from one to the other.
 */
using System.Text;

namespace KnockoutAlley.Tests.Game.ServicesRecord;

/// <summary>The services record's two forms: the binary file and the JSON text the cloud copy carries.</summary>
public class GameDataFormTests
{
    /// <summary>
    /// The rows cover defaults, an empty list, a negative version, the largest int and a name with
    /// a non-ASCII letter.
    /// </summary>
    public static TheoryData<GameData> Records => new()
    {
        new GameData(),
        new GameData { isPromoCodeApplied = true, isRated = true, miniMoregames = ["com.korvel.racer", "com.korvel.chess"], miniMoregamesVersion = 12 },
        new GameData { isRated = true, miniMoregames = [], miniMoregamesVersion = -1 },
        new GameData { miniMoregames = ["com.korvel.café"], miniMoregamesVersion = int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_comes_back_unchanged_from_the_file_form_and_from_the_text_sent_to_the_cloud(GameData record)
    {
        var fromFile = BinaryRecords.Deserialize<GameData>(BinaryRecords.Serialize(record));
        // ASCII encoding turns "é" into "?", so this row survives only if the serializer escapes
        // such letters in the JSON.
        var cloudBytes = Encoding.ASCII.GetBytes(JsonRecords.Serialize(record));
        var fromCloud = JsonRecords.Deserialize<GameData>(Encoding.ASCII.GetString(cloudBytes));

        Assert.Equivalent(record, fromFile, strict: true);
        Assert.Equivalent(record, fromCloud, strict: true);
    }

    [Fact]
    public void The_text_form_names_every_field_in_declaration_order()
    {
        var record = new GameData { isPromoCodeApplied = true, miniMoregames = ["com.korvel.racer"], miniMoregamesVersion = 3 };

        // isRated is written although it is false; fields are not left out for holding their
        // default.
        Assert.Equal("""{"isPromoCodeApplied":true,"isRated":false,"miniMoregames":["com.korvel.racer"],"miniMoregamesVersion":3}""",
            JsonRecords.Serialize(record));
    }
}
