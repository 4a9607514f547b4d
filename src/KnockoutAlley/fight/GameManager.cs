using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>
/// The fight level flow. For now it carries what the fighters, blows and recognisers use of it: the fight
/// state, the strength and shield of the equipment, the tutorial, the effect templates, the counters and
/// the HUD.
/// </summary>
public sealed class GameManager : Component
{
    public static GameManager? _instance;

    public Template? _hitParticle;
    public Template? _hitParticle1;
    public Template? _legRightParticle;
    public Template? _legLeftParticle;
    public Transform? particlePosForLeg;
    public Template? scorePopUpeffect;
    public Template? _specialHitEffect;
    public UiManager? _uiManager;
    public SceneObject? jacket;
    public SceneObject? spikes1;
    public SceneObject? spikes2;
    public int currentTargetCount;
    public int currentHits;
    public int currentScore;
    public int currentStrength;
    public int currentShield;
    public gameState _state;
    public TutorialManager? _tutoManager;
    public MeshRenderer? tatoo;
    public MeshRenderer? dress;
    public MeshRenderer? glouse;
    public Texture2D[] dressTex = [];
    public Texture2D[] glouseTex = [];
    public Texture2D[] tatooTex = [];

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    public const int FootScore = 18;
    public const int FistScore = 8;

    /// <summary>A landed blow of the player: 18 for a foot, 8 for a fist, shown by the floating score.</summary>
    public void IncreaseScore(bool fromLeg)
    {
        ScoreParticle.val = fromLeg ? FootScore : FistScore;
        currentScore += ScoreParticle.val;
    }

    /// <summary>No opponent is left: the level is won.</summary>
    public void OnlevelComplete()
    {
        World.Log.Info("Level complete");
    }

    /// <summary>Offers to continue by watching a video once the player is nearly beaten.</summary>
    public void Levelfaildvideo()
    {
    }
}
