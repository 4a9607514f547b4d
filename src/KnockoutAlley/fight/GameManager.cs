using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>
/// The fight level flow. For now it carries what the fighter and the recognisers read of it: the fight
/// state, the strength and shield of the equipment, the tutorial, the side-kick effects and the HUD.
/// </summary>
public sealed class GameManager : Component
{
    public static GameManager? _instance;

    public Template? _legRightParticle;
    public Template? _legLeftParticle;
    public Transform? particlePosForLeg;
    public UiManager? _uiManager;
    public int currentStrength;
    public int currentShield;
    public gameState _state;
    public TutorialManager? _tutoManager;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Offers to continue by watching a video once the player is nearly beaten.</summary>
    public void Levelfaildvideo()
    {
    }
}
