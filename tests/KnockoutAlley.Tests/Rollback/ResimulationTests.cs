/*
 * Both tests set World.IsResimulating around ticks and compare what leaves the world with what
 * stays in it. The first saves at tick 200, plays 60 ticks, restores and plays them again under
 * the flag; PlayedWorld picks inputs by tick number, so both passes get the same presses. The
 * second checks when a changed preference reaches the disk.
 */
namespace KnockoutAlley.Tests.Rollback;

/// <summary>
/// Ticks played again after a rollback already did their outside work the first time: no sound starts
/// again, no log line is written twice, the stored preferences wait for the next played tick, and yet
/// the world comes out exactly as the first time.
/// </summary>
[Collection(Game.GameCollection.Name)]
public sealed class ResimulationTests
{
    private sealed class CountingOutput : IAudioOutput
    {
        public int Started;
        public readonly List<int> Touched = new();

        /// <summary>
        /// Voices are numbered from 1 in order of starting, so Started is also the highest voice
        /// handed out, which the range check on Touched relies on.
        /// </summary>
        public int Play(AudioClip clip, float volume, bool loop) => ++Started;
        public void Stop(int voice) => Touched.Add(voice);
        public void SetVolume(int voice, float volume) => Touched.Add(voice);
        public float MasterVolume { set { } }
    }

    [Fact]
    public void Ticks_played_again_start_no_sound_and_log_nothing_yet_end_in_the_same_state()
    {
        var sounds = new CountingOutput();
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);
        var played = PlayedWorld.Match(new WorldOptions { Log = log, AudioOutput = sounds });
        played.Run(200);
        var snapshots = new WorldSnapshots(played.World, 4, played.Statics);
        snapshots.Save(200);
        int startedAtSave = sounds.Started;
        played.Run(60);
        int startedFirstTime = sounds.Started;
        // Copied to a list, because the world's own history changes with the restore and the
        // second pass.
        var history = played.World.Audio.History.ToList();
        var firstRun = played.Dump();
        // Without a new sound in this stretch, the equal counts after the second pass would prove
        // nothing.
        Assert.True(startedFirstTime > startedAtSave, "the blows of the stretch play sounds");

        snapshots.Restore(200);
        played.World.IsResimulating = true;
        played.World.Log.Info("a line of a tick played again");
        // The flag is still on, yet this line must get through: only the lines of the replayed
        // ticks are held back, not those of other threads. Join makes sure it is logged before the
        // flag goes off.
        var service = new Thread(() => log.Info("a line of a service's own thread"));
        service.Start();
        service.Join();
        played.Run(60);
        played.World.IsResimulating = false;
        played.World.Log.Info("a line of the next played tick");

        Assert.Equal(startedFirstTime, sounds.Started);
        Assert.All(sounds.Touched, voice => Assert.InRange(voice, 1, sounds.Started));
        Assert.Equal(history, played.World.Audio.History);
        Assert.Equal(firstRun, played.Dump());
        Assert.False(lines.Contains("a line of a tick played again"));
        Assert.True(lines.Contains("a line of a service's own thread"));
        Assert.True(lines.Contains("a line of the next played tick"));
    }

    [Fact]
    public void Preferences_changed_in_ticks_played_again_are_written_with_the_next_played_tick()
    {
        using var folder = new TempFolder();
        var world = new World(new WorldOptions { DataFolder = folder.Root });
        var prefs = world.Platform.Prefs;

        world.IsResimulating = true;
        prefs.SetInt("knockouts", 3);
        world.Tick();
        // The tick leaves the change pending instead of saving it, so no file exists yet.
        Assert.True(prefs.HasUncommittedChanges);
        Assert.False(File.Exists(prefs.FilePath));

        world.IsResimulating = false;
        world.Tick();
        Assert.False(prefs.HasUncommittedChanges);
        // A second store opened on the same folder has to read the 3 from disk, not from the first
        // store's memory.
        Assert.Equal(3, new StoredPreferences(folder.Root, new Log()).GetInt("knockouts"));
    }
}
