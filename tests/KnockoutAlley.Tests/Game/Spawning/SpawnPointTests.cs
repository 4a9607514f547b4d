/*
 * Checks where opponents appear beside the fighter, how far out they wait and which settings they
 * take over. The first three tests put spawn records in a group, fill in their fields, then
 * activate the group and tick the world once, after which the result is read from a record's _ob
 * and from the manager's _enemies list. The last test goes round the records and calls CreateEnemy
 * on the manager directly.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Spawning;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because the game
/// keeps state in static fields.
/// </summary>
[Collection(GameCollection.Name)]
public class SpawnPointTests
{
    /// <summary>
    /// Off the origin on purpose of the sums: a spawn measured from the world's origin instead of
    /// from the player would miss the expected positions.
    /// </summary>
    private static readonly Vector3 PlayerAt = new(1.5f, 0f, 0.5f);

    /// <summary>
    /// The sign of x and z follows the side, while y is subtracted on both. For the first row the
    /// opponent lands at (1.5 + 6, 0 - 0.2, 0.5 + 0.3) = (7.5, -0.2, 0.8). The tutorial flag
    /// changes only the right side's x, 6 against 3.
    /// </summary>
    public static TheoryData<bool, string, Vector3> SpawnPoints => new()
    {
        // on the right, tutorial flag, offset from the player for y = 0.2, z = 0.3
        { true, "true", new Vector3(6f, -0.2f, 0.3f) },
        { true, "false", new Vector3(3f, -0.2f, 0.3f) },
        { false, "true", new Vector3(-6f, -0.2f, -0.3f) },
        { false, "false", new Vector3(-6f, -0.2f, -0.3f) },
    };

    [Theory]
    [MemberData(nameof(SpawnPoints))]
    public void A_record_sets_its_opponent_down_beside_the_player(bool fromRight, string tutorial, Vector3 offset)
    {
        var spawn = new SpawnFixture(tutorial);
        spawn.Fighter.Transform.Position = PlayerAt;
        // Position and target agree, so the expected place is the same whichever of the two the
        // spawn measures from.
        spawn.Fighter.target = PlayerAt;
        var group = spawn.AddGroup();
        var record = spawn.AddRecord(group, fromRight, y: 0.2f, z: 0.3f);

        group.SetActive(true);
        spawn.World.Tick();

        var opponent = record._ob!.GetComponent<ListedOpponent>()!;
        Assert.Equal(PlayerAt + offset, opponent.Transform.Position);
        Assert.Equal(Quaternion.Identity, opponent.Transform.Rotation);
        Assert.Equal([opponent], spawn.Manager._enemies);
    }

    [Fact]
    public void Opponents_wait_further_out_in_the_order_their_records_start_and_get_their_settings()
    {
        var spawn = new SpawnFixture();
        var group = spawn.AddGroup();
        var records = new[] { spawn.AddRecord(group, true), spawn.AddRecord(group, false), spawn.AddRecord(group, true), spawn.AddRecord(group, true) };
        // Only the second record gets its own settings, with values that differ from one another,
        // so a mix-up between two numeric fields shows. They must be in place before the group is
        // activated.
        records[1]._type = enemyType._enemy5;
        records[1].hitPower = 12f;
        records[1].canGoBackFor = 2f;
        records[1].withWeapon = true;
        records[1].selectedTexture = 2;
        records[1].selectedWeapon = 3;
        records[1].waitTime = 1.1f;

        group.SetActive(true);
        spawn.World.Tick();

        var opponents = records.Select(r => r._ob!.GetComponent<ListedOpponent>()!).ToArray();
        // Right, left, right, right: the counter's half units, and the right ones kept a figure's width apart.
        Assert.Equal([6.5f, 7f, 8.2f, 9.4f], opponents.Select(o => o.distance).Select(d => MathF.Round(d, 3)));
        var heavy = opponents[1];
        Assert.Equal((enemyType._enemy5, 12f, 2f, true, 2, 3, 1.1f),
            (heavy._type, heavy.strength, heavy.canMoveBackFor, heavy.weaponIsThere, heavy.selectedTextureType, heavy.selectedWeapon, heavy.waitTime));
        Assert.Equal("Listed_enemy5", heavy.Name);
        Assert.Same(spawn.Fighter.Transform, heavy.player);
    }

    [Fact]
    public void A_record_without_a_template_for_its_kind_makes_nothing_and_says_so()
    {
        var spawn = new SpawnFixture();
        // Keeps templates 0 and 1, so _enemy4, whose numeric value is 3, lies beyond the end of
        // the array.
        spawn.Manager._enemisPrefab = spawn.Manager._enemisPrefab[..2];
        var group = spawn.AddGroup();
        var record = spawn.AddRecord(group, true);
        record._type = enemyType._enemy4;

        group.SetActive(true);
        spawn.World.Tick();

        Assert.Null(record._ob);
        Assert.Empty(spawn.Manager._enemies);
        Assert.Contains(spawn.Fight.Log.Messages, m => m.Contains("no template for kind 3"));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void A_created_opponent_stands_five_or_six_units_out_and_is_selected_a_second_later(bool fromRight, float side)
    {
        var spawn = new SpawnFixture();
        spawn.World.Tick();

        spawn.Manager.CreateEnemy((int)enemyType._enemy2, fromRight);
        spawn.World.Tick();

        var opponent = Assert.Single(spawn.Manager._enemies);
        // Multiplying x by the side folds left onto right: -5 * -1 gives 5, so one check serves
        // both rows and still fails on the wrong side.
        var offset = opponent.Transform.Position - spawn.Fighter.Transform.Position;
        Assert.Contains(offset.X * side, new[] { 5f, 6f });
        Assert.Equal((-0.15f, 0f), (offset.Y, offset.Z));
        Assert.Equal("Listed_enemy2", opponent.Name);
        Assert.Same(spawn.Fighter.Transform, opponent.player);
        Assert.Equal(offset.X * side, opponent.distance);

        // One tick has passed since the creation; 58 more make 59 with nothing selected yet, and
        // the 60th selects the opponent.
        spawn.Ticks(58);
        Assert.Null(spawn.Manager.selectedEnemy);
        spawn.World.Tick();
        Assert.Same(opponent, spawn.Manager.selectedEnemy);
    }
}
