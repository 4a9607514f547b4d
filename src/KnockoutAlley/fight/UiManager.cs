
/*
 * Runs the fight's HUD from one component that other code reaches through the static mee. Start
 * puts panels, stars and sound into their opening state, and Update then handles the back key, the
 * story keys and the figures, which it polls from GameManager._instance. Story and quit panels
 * stop the fight by setting the time scale to 0, and leaving them goes through Buttons.myScript.
 * The mute choice lives in StaticVariables.soundVal, which OnSoundClick writes and Start applies.
 */
namespace KnockoutAlley.Fight;

/// <summary>The fight HUD: health and score bars, stars, figures, the story panel and the result pages.</summary>
public sealed class UiManager : Component
{
    public const string HitsPrefix = "Hits :  ";
    public const string TargetPrefix = "Target :  ";

    public static UiManager? mee;

    public Image? playerHealth;
    public Image? scoreBarDown;
    public ForMenuAnimations? levelComplete;
    public ForMenuAnimations? levelFail;
    public ForMenuAnimations? levelfailvideo;
    public Text? score;
    public Text? hits;
    public Text? target;
    public Image?[] stars = new Image?[3];
    public Image?[] levelCompleteStars = new Image?[3];
    public SceneObject? playAreaUi;
    public SceneObject? pauseUi;
    public SceneObject? exitUi;
    public SceneObject? storyUi;
    public Text? levlCompTarget;
    public Text? levlCompTime;
    public Text? levelCompHits;
    public Text? levelCompreward;
    public SceneObject?[] levelsStartText = [];
    public Text? targetTextforLevelstart;
    public Text? totalScoreVal;
    public Image?[] _allImages = [];
    public Image? soundTarget;
    public Texture2D? soundOff;
    public Texture2D? soundOn;

    // The figures last written, so the texts are rebuilt only when a figure changes.
    private int _shownScore = -1;
    private int _shownHits = -1;
    private int _shownTarget = -1;
    /// <summary>
    /// Translated at the first write of the figure and then kept, so later writes skip the lookup.
    /// </summary>
    private string? _hitsPrefix;
    private string? _targetPrefix;

    /// <summary>The pause, quit, story or continue panel is up: game time stands still and gestures reach nobody.</summary>
    public bool HoldsTime =>
        pauseUi is { ActiveInHierarchy: true } || exitUi is { ActiveInHierarchy: true } || storyUi is { ActiveInHierarchy: true }
        || levelfailvideo is { SceneObject.ActiveInHierarchy: true };

    protected override void OnDisable()
    {
        // Clears the reference only while it is still this HUD, so one that has already taken over
        // in Start stays registered.
        if (mee == this) mee = null;
    }

    protected override void Start()
    {
        mee = this;
        // Only the start text whose index equals the selected theme is shown; empty slots are
        // skipped.
        for (int i = 0; i < levelsStartText.Length; i++)
            levelsStartText[i]?.SetActive(i == StaticVariables.selectedThemeNumber);

        levelComplete?.SceneObject.SetActive(false);
        levelFail?.SceneObject.SetActive(false);
        levelfailvideo?.SceneObject.SetActive(false);
        playAreaUi?.SetActive(true);
        SwitchOff(stars);
        SwitchOff(levelCompleteStars);
        if (scoreBarDown != null) scoreBarDown.FillAmount = 0f;

        // A remainder of 0 marks a theme's first level, so level 0 and each multiple of
        // LevelsPerTheme open on the story, and the others hide its panel.
        if (StaticVariables.selectedLevel % LevelsManager.LevelsPerTheme == 0) ShowStory();
        else storyUi?.SetActive(false);

        // True in soundVal means muted, despite the neutral name.
        bool muted = StaticVariables.soundVal;
        World.Audio.ListenerVolume = muted ? 0f : 1f;
        ShowSoundPicture(muted);
    }

    protected override void Update()
    {
        if (World.Input.BackPressed) OnBack();
        if (storyUi is { ActiveSelf: true } && (World.Input.GetKeyDown(Key.Enter) || World.Input.GetKeyDown(Key.Space)))
            Buttons.myScript?.OnStoryNextClicked();
        // Without a level the figures keep their last text; the keys above have already been
        // handled by then.
        var level = GameManager._instance;
        if (level == null) return;
        // The shown values start at -1, so a score of 0 is still written on the first pass. The
        // remembered value changes only together with the text, so a label assigned later still
        // gets its figure.
        if (score != null && level.currentScore != _shownScore)
        {
            _shownScore = level.currentScore;
            score.SetNumber(_shownScore);
        }
        if (hits != null && level.currentHits != _shownHits)
        {
            _shownHits = level.currentHits;
            hits.SetNumber(_shownHits, _hitsPrefix ??= LocalizedText.Of(HitsPrefix));
        }
        if (target != null && level.currentTargetCount != _shownTarget)
        {
            _shownTarget = level.currentTargetCount;
            target.SetNumber(_shownTarget, _targetPrefix ??= LocalizedText.Of(TargetPrefix));
        }
    }

    /// <summary>Mutes or unmutes the whole game; the choice lasts until the game closes.</summary>
    public void OnSoundClick()
    {
        // Decided from the volume now in force, not from soundVal: any volume other than 0 mutes,
        // and 0 goes back to full.
        bool mute = World.Audio.ListenerVolume != 0f;
        World.Audio.ListenerVolume = mute ? 0f : 1f;
        StaticVariables.soundVal = mute;
        ShowSoundPicture(mute);
    }

    /// <summary>The back key asks whether to quit the fight while it runs, and takes the question back.</summary>
    private void OnBack()
    {
        var buttons = Buttons.myScript;
        if (buttons == null || exitUi == null) return;
        // The open question must be tested first: it makes HoldsTime true itself, so the branch
        // below could never take it back.
        if (exitUi.ActiveSelf)
        {
            World.Input.AnswerBack();
            buttons.OnCloseExitPopUp();
            buttons.OnUnPause();
        }
        else if (buttons.Is_ExitCanShow && !HoldsTime && playAreaUi is { ActiveSelf: true })
        {
            // The key is marked as answered only in the two branches that act on it; with another
            // panel up or the play area hidden, it is left unanswered here.
            World.Input.AnswerBack();
            World.Time.TimeScale = 0f;
            exitUi.SetActive(true);
        }
    }

    /// <summary>The first level of a theme opens on one story picture, with the game standing still.</summary>
    private void ShowStory()
    {
        // Time stops even when there are no pictures to choose from. Nothing in this method starts
        // it again; the player leaves the story through OnStoryNextClicked, which Update also
        // calls on Enter or Space.
        World.Time.TimeScale = 0f;
        if (_allImages.Length > 0)
        {
            // One index is drawn and each picture is switched on or off against it, so whatever
            // the scene had enabled before doesn't matter.
            int chosen = World.Random.Range(0, _allImages.Length);
            for (int i = 0; i < _allImages.Length; i++)
                if (_allImages[i] is { } picture) picture.Enabled = i == chosen;
        }
        storyUi?.SetActive(true);
    }

    private void ShowSoundPicture(bool muted)
    {
        // The soundOn picture goes with the muted state and soundOff with the audible one, so the
        // field names read opposite to the current state.
        if (soundTarget != null) soundTarget.Sprite = muted ? soundOn : soundOff;
    }

    private static void SwitchOff(Image?[] images)
    {
        // Disables the image and leaves its object active, so a star is brought back through
        // Enabled. Slots may be null, as both star arrays start with three empty ones.
        foreach (var image in images)
            if (image != null) image.Enabled = false;
    }
}
