/*
 * Builds a fight level with the HUD parts that winning and losing touch, so that tests can call
 * GameManager directly and read the results. The constructor sets the progress statics first, then
 * audio and HUD, then the level that refers to them, and ends with one world tick. Tests
 * afterwards move the world with Run, RunGameTime or Land, and read Level, Hud, Prefs, Sounds and
 * Games. The statics are process-wide, so a later fixture overwrites the progress of an earlier
 * one.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.LevelFlow;

/// <summary>
/// A started fight level on a stub HUD: the score bar with its stars, the completion and fail pages with
/// their titles and stars, the completion figures, the pop-ups, a camera source and named clips.
/// </summary>
internal sealed class LevelFlowFixture
{
    public readonly FightFixture Fight;
    public readonly GameManager Level;
    public readonly UiManager Hud;
    public readonly List<string> Sounds;

    /// <summary>
    /// By default level 1 is played with two levels open, which makes it the newest one, so winning
    /// it counts as progress and not as a replay.
    /// </summary>
    public LevelFlowFixture(int selectedLevel = 1, int unlockedLevels = 2, string stars = UnlockSetter.AllZeroStars,
        int targetHits = 20, int reward = 150)
    {
        Fight = new FightFixture();
        StaticVariables.selectedLevel = selectedLevel;
        StaticVariables.unlockedLevels = unlockedLevels;
        StaticVariables.unlockedStars = stars;

        var audio = Fight.Add<AudioManager>("AudioManager");
        // Gives the public AudioClip fields clips named after themselves, so a test can look for a
        // sound by field name, such as "levelCompleted", without loading real audio.
        foreach (var field in typeof(AudioManager).GetFields())
            if (field.FieldType == typeof(AudioClip)) field.SetValue(audio, new AudioClip(field.Name, new float[64]));
        audio._camAudio = Fight.Add<AudioSource>("Main Camera");
        audio._selfAudio = audio.SceneObject.AddComponent<AudioSource>();
        Sounds = World.Audio.History;

        Hud = Fight.Add<UiManager>("Hud");
        Hud.playAreaUi = Child("PlayArea");
        Hud.scoreBarDown = Child("ScoreBar").AddComponent<Image>();
        Hud.stars = [Star("Star1"), Star("Star2"), Star("Star3")];
        Hud.levelComplete = Page("LevelComplete", Pages.levelComplete);
        Hud.levelFail = Page("LevelFail", Pages.levelFail);
        Hud.levelfailvideo = Page("ContinueByVideo", Pages.levelFail);
        Hud.levelCompleteStars = [Star("CompleteStar1"), Star("CompleteStar2"), Star("CompleteStar3")];
        Hud.levlCompTarget = Child("Target").AddComponent<Text>();
        Hud.levlCompTime = Child("Time").AddComponent<Text>();
        Hud.levelCompHits = Child("Hits").AddComponent<Text>();
        Hud.levelCompreward = Child("Reward").AddComponent<Text>();
        Hud.totalScoreVal = Child("Total").AddComponent<Text>();

        // The HUD, targets and pop-ups are assigned between adding the level and the tick that
        // ends the constructor, so they are in place when that tick runs.
        Level = Fight.AddLevel();
        Level._uiManager = Hud;
        Level.targetCount = 3;
        Level.targetHits = targetHits;
        Level.reward = reward;
        Level.SkipLevelPopUp = Hidden("SkipLevel");
        Level.GameOverPopUp = Hidden("GameOver");
        Fight.Add<ForAds>("ForAds");
        Games = Accounts.GamesReports.Install(World);
        World.Tick();
    }

    public World World => Fight.World;
    internal Accounts.GamesReports Games { get; }
    public StoredPreferences Prefs => World.Platform.Prefs;

    public void Run(float seconds) => Fight.Run(seconds);

    /// <summary>Ticks until this much game time has passed, whatever the time scale.</summary>
    public void RunGameTime(float seconds)
    {
        // Counts on the game clock, which slow motion stretches over more ticks. The run can pass
        // the target by up to one tick, so tests leave a margin around the moment they check. The
        // clock must be advancing, or the loop does not end.
        float until = World.Time.Time + seconds;
        while (World.Time.Time < until) World.Tick();
    }

    /// <summary>The level is played again: a new fight of it, not yet won or lost.</summary>
    public void Replay() => Level._state = gameState.playing;

    public bool[] LitStars(Image?[] stars) => Array.ConvertAll(stars, s => s!.Enabled);

    /// <summary>The player lands blows: hits and score as the blows would count them.</summary>
    public void Land(int blows)
    {
        // Hits and score are raised on the level itself, with no opponent involved. The single
        // tick after the loop lets the level react to the whole batch, and it also runs for zero
        // blows.
        for (int i = 0; i < blows; i++)
        {
            Level.currentHits++;
            Level.IncreaseScore(fromLeg: false);
        }
        World.Tick();
    }

    /// <summary>
    /// Parents the object to the HUD, so Hud has to be assigned before the first call.
    /// </summary>
    private SceneObject Child(string name) => World.CreateObject(name, Hud.Transform);

    private SceneObject Hidden(string name)
    {
        var obj = World.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Starts disabled at scale 2: tests read a lit star from Enabled, and compare its scale with 2
    /// to follow the animation.
    /// </summary>
    private Image Star(string name)
    {
        var star = Child(name).AddComponent<Image>();
        star.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        star.Enabled = false;
        return star;
    }

    /// <summary>
    /// The object is switched off before the animation component is added, so the page kind and
    /// title are set before anything shows the page.
    /// </summary>
    private ForMenuAnimations Page(string name, Pages kind)
    {
        var page = Child(name);
        page.SetActive(false);
        var title = World.CreateObject("Title", page.Transform).AddComponent<Image>();
        var animations = page.AddComponent<ForMenuAnimations>();
        animations._page = kind;
        animations.title = title;
        return animations;
    }
}
