
/*
 * Checks what a level takes on when it starts: its row of the table, the fighter's strength,
 * shield and looks, and the music. GameManager reads the static choices during its first world
 * tick, so each test sets the statics and the level's fields first, ticks once and then reads the
 * result. A value set after that tick would come too late for these checks.
 */
namespace KnockoutAlley.Tests.Game.LevelFlow;

[Collection(GameCollection.Name)]
public class LevelStartTests
{
    /// <summary>
    /// Each field follows its own formula, so a mixed-up field or a row off by one shows. Index 7
    /// gives target 8, hits 80, reward 107 and time 67.
    /// </summary>
    private static levelsData[] Table()
    {
        var rows = new levelsData[LevelTable.RowCount];
        for (int i = 0; i < rows.Length; i++) rows[i] = new levelsData { target = i + 1, hits = 10 * (i + 1), reward = 100 + i, time = 60 + i };
        return rows;
    }

    /// <summary>A level whose scene gives 2 opponents, 16 hits, 90 coins and 50 s, started on the chosen level.</summary>
    private static (GameManager Level, FightFixture Fight) Start(int level, levelsData[]? table)
    {
        var fight = new FightFixture();
        // The statics are set after the fixture is built and before the tick. A null table stands
        // for a level started without the menu having loaded one.
        StaticVariables.selectedLevel = level;
        StaticVariables._levelsData = table;
        var manager = fight.AddLevel();
        (manager.targetCount, manager.targetHits, manager.reward, manager.targetTime) = (2, 16, 90, 50);
        fight.World.Tick();
        return (manager, fight);
    }

    [Fact]
    public void With_the_menus_table_the_level_takes_its_own_row()
    {
        var (level, _) = Start(7, Table());

        // currentTargetCount must follow the row's target and not the scene's 2, so the row is
        // applied before the count is copied.
        Assert.Equal((8, 80, 107, 67, 8), (level.targetCount, level.targetHits, level.reward, level.targetTime, level.currentTargetCount));
    }

    /// <summary>
    /// Two ways to have no row: no table at all, and index 25 in a table whose indexes end at 19.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 25)]
    public void Without_a_usable_row_the_scenes_own_figures_stand(bool withTable, int level)
    {
        var (manager, fight) = Start(level, withTable ? Table() : null);

        Assert.Equal((2, 16, 90, 50, 2), (manager.targetCount, manager.targetHits, manager.reward, manager.targetTime, manager.currentTargetCount));
        // The message is expected only when a table exists but lacks the row; starting without a
        // table does not log it.
        Assert.Equal(withTable, fight.Log.Messages.Any(m => m.StartsWith("Level table:::: the table holds no row for level index 25")));
    }

    /// <summary>
    /// Strength is the glove index plus half the power in whole numbers: 4 + 2 / 2 = 5, and 2 + 3 /
    /// 2 = 3 because the half is dropped. The shield equals the jacket index.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(4, 3, 2, 5, 3)]
    [InlineData(2, 0, 3, 3, 0)]
    public void Strength_comes_from_gloves_and_half_the_power_and_the_shield_from_the_jacket(int glove, int jacket, int power, int strength, int shield)
    {
        var fight = new FightFixture();
        (StaticVariables.currentglouse, StaticVariables.currentJacket, StaticVariables.currentPower) = (glove, jacket, power);
        var level = fight.AddLevel();
        fight.World.Tick();

        Assert.Equal((strength, shield), (level.currentStrength, level.currentShield));
    }

    /// <summary>
    /// Jacket 0 hides the jacket object, while 1 and 4 show it. The spikes stay hidden with glove 2
    /// and jacket 1 and show with glove 3 and jacket 4, both sides together.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, false, false)]
    [InlineData(2, 1, 3, true, false)]
    [InlineData(3, 4, 0, true, true)]
    public void The_fighter_wears_the_equipped_textures_with_jacket_and_spikes_as_owned(int glove, int jacket, int tattoo, bool jacketShown, bool spikes)
    {
        var fight = new FightFixture();
        (StaticVariables.currentglouse, StaticVariables.currentJacket, StaticVariables.currenttattoo) = (glove, jacket, tattoo);
        var level = fight.AddLevel();
        // Six textures are needed because a tattoo index can be 5. Each is a separate object, so
        // the Same checks below catch a wrong index even though the three slots share one array.
        var textures = Enumerable.Range(0, 6).Select(i => new Texture2D("T" + i, 1, 1)).ToArray();
        level.glouseTex = level.dressTex = level.tatooTex = textures;
        level.glouse = fight.Add<MeshRenderer>("Gloves");
        level.dress = fight.Add<MeshRenderer>("Dress");
        level.tatoo = fight.Add<MeshRenderer>("Skin");
        level.jacket = fight.World.CreateObject("Jacket");
        level.spikes1 = fight.World.CreateObject("Spikes1");
        level.spikes2 = fight.World.CreateObject("Spikes2");

        // The textures, renderers and objects must all be assigned by now, since the outfit is put
        // on during this tick.
        fight.World.Tick();

        Assert.Same(textures[glove], level.glouse.Material.Texture);
        Assert.Same(textures[jacket], level.dress.Material.Texture);
        Assert.Same(textures[tattoo], level.tatoo.Material.Texture);
        Assert.Equal((jacketShown, spikes, spikes), (level.jacket.ActiveSelf, level.spikes1.ActiveSelf, level.spikes2.ActiveSelf));
    }

    [Fact]
    public void The_fight_music_starts_and_the_two_player_flag_is_cleared()
    {
        var fight = new FightFixture();
        // Set to true first, so that the false at the end can only come from the level's start.
        StaticVariables.multiPlayerGame = true;
        var audio = fight.Add<AudioManager>("AudioManager");
        audio.playArea = new AudioClip("playArea", new float[64]);
        audio._selfAudio = audio.SceneObject.AddComponent<AudioSource>();
        fight.AddLevel();

        fight.World.Tick();

        // Compares the clip by reference, so another clip of the same name would not pass.
        Assert.Same(audio.playArea, audio._selfAudio.Clip);
        Assert.True(audio._selfAudio.IsPlaying);
        Assert.False(StaticVariables.multiPlayerGame);
    }
}
