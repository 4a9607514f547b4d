
namespace KnockoutAlley.Fight;

/// <summary>
/// The fight level flow: dresses the fighter, reads the level's row of the level table, keeps score, hits,
/// time and stars during the fight, and completes or fails the level. It also holds the effect templates
/// and the HUD the other fight components use.
/// </summary>
public sealed partial class GameManager : Component
{
    public const int FootScore = 18;
    public const int FistScore = 8;
    public const float StarOne = 0.2f;
    public const float StarTwo = 0.6f;
    public const float StarThree = 0.9f;
    /// <summary>Gloves from this index on carry spikes.</summary>
    public const int SpikedGloves = 3;
    // As many sparks of a kind and score labels as blows can keep alive at once (a label lives 1.8 s).
    private const int SparksReadyAtStart = 3;
    private const int ScoreLabelsReadyAtStart = 4;

    public static GameManager? _instance;

    public Template? _hitParticle;
    public Template? _hitParticle1;
    public Template? _legRightParticle;
    public Template? _legLeftParticle;
    public Transform? particlePosForLeg;
    public Template? scorePopUpeffect;
    public Template? _specialHitEffect;
    public UiManager? _uiManager;
    public string? shader1;
    public LevelsManager? _levelManager;
    public SceneObject? jacket;
    public SceneObject? spikes1;
    public SceneObject? spikes2;
    public int currentTargetCount;
    public int currentHits;
    public int currentScore;
    public int targetCount;
    public int targetHits;
    public int reward;
    public int targetTime;
    public int currentStrength;
    public int currentShield;
    public float val;
    public float gameTime;
    public float startTimeofGame;
    public bool readTime;
    public int gotStars;
    public gameState _state;
    public TutorialManager? _tutoManager;
    public MeshRenderer? tatoo;
    public MeshRenderer? dress;
    public MeshRenderer? glouse;
    public Texture2D?[] dressTex = [];
    public Texture2D?[] glouseTex = [];
    public Texture2D?[] tatooTex = [];
    public SceneObject? SkipLevelPopUp;
    public SceneObject? GameOverPopUp;
    public bool shareclick;
    public SceneObject? ratePopUp;
    public SceneObject? _sharepopup;

    /// <summary>Failures since the last completed level or the last skip check; outlives the scene.</summary>
    public static int LevelFailCount2;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        var audio = AudioManager._instance;
        audio?.ChangeSound(audio.playArea);
        currentHits = 0;
        _state = gameState.playing;
        _uiManager ??= GetComponent<UiManager>();
        StaticVariables.multiPlayerGame = false;
        Dress();
        ReadLevelRow();
        currentTargetCount = targetCount;
        startTimeofGame = World.Time.Time;
        readTime = true;
        currentStrength = StaticVariables.currentglouse + StaticVariables.currentPower / 2;
        gotStars = 0;
        currentShield = StaticVariables.currentJacket;
        val = 0f;
        PrewarmEffects();
        PluginManager.Instance?.RequestInterstitial();
    }

    /// <summary>The sparks, kick trails and score labels of the first blows are made now, not in the middle of the fight.</summary>
    private void PrewarmEffects()
    {
        foreach (var effect in (ReadOnlySpan<Template?>)[_hitParticle, _hitParticle1, _specialHitEffect, _legLeftParticle, _legRightParticle])
            if (effect != null) World.Pools.Prewarm(effect, SparksReadyAtStart);
        if (scorePopUpeffect != null) World.Pools.Prewarm(scorePopUpeffect, ScoreLabelsReadyAtStart);
        ScoreParticle.PrepareLabels(FistScore, FootScore);
    }

    /// <summary>The equipped gloves, jacket and tattoo on the fighter's meshes; jacket and spikes shown as owned.</summary>
    private void Dress() => PlayerOutfit.Apply(this, StaticVariables.currentJacket, StaticVariables.currentglouse, StaticVariables.currenttattoo);

    /// <summary>The chosen level's row when the menu has left the table; otherwise the scene's own figures stand.</summary>
    private void ReadLevelRow()
    {
        var table = StaticVariables._levelsData;
        if (table == null) return;
        int level = StaticVariables.selectedLevel;
        var row = (uint)level < (uint)table.Length ? table[level] : null;
        if (row == null)
        {
            World.Log.Warning($"{LevelTable.LogPrefix} the table holds no row for level index {level}; the scene's own figures stand.");
            return;
        }
        targetCount = row.target;
        targetHits = row.hits;
        reward = row.reward;
        targetTime = row.time;
    }

    protected override void Update()
    {
        if (readTime) gameTime = World.Time.Time - startTimeofGame;
        if (currentHits == 0) return;
        val = targetHits > 0 ? (float)currentHits / targetHits : 1f;
        var hud = _uiManager;
        if (hud == null) return;
        if (hud.scoreBarDown != null) hud.scoreBarDown.FillAmount = val;
        LightStar(hud, 0, StarOne);
        LightStar(hud, 1, StarTwo);
        LightStar(hud, 2, StarThree);
    }

    // Stars light up and never go out.
    private void LightStar(UiManager hud, int index, float above)
    {
        if (val <= above || index >= hud.stars.Length) return;
        var star = hud.stars[index];
        if (star != null && !star.Enabled) star.Enabled = true;
    }

    /// <summary>A landed blow of the player: 18 for a foot, 8 for a fist, shown by the floating score.</summary>
    public void IncreaseScore(bool fromLeg)
    {
        ScoreParticle.val = fromLeg ? FootScore : FistScore;
        currentScore += ScoreParticle.val;
    }

    /// <summary>Offers to continue by watching a video once the player is nearly beaten.</summary>
    public void Levelfaildvideo()
    {
        var hud = _uiManager;
        if (hud == null || !StillUndecided) return;
        hud.levelfailvideo?.SceneObject.SetActive(true);
        hud.playAreaUi?.SetActive(false);
    }

    /// <summary>Shows the fail page without the rest of a failure.</summary>
    public void ShowLfPage()
    {
        _state = gameState.levelFailed;
        EnterPage(_uiManager?.levelFail);
    }

    private static void EnterPage(ForMenuAnimations? page)
    {
        if (page == null) return;
        page.SceneObject.SetActive(true);
        page.PlayAnimations(false);
    }
}
