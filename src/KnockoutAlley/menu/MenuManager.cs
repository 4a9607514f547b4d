using System.Numerics;

namespace KnockoutAlley.Menu;

/// <summary>
/// The menu controller, on the menu camera: owns the six pages, routes a player back from a fight, plays
/// the opening cinematic once a launch, glides the camera to each page's target, and handles sound,
/// credits and the back action. Theme and level selection live in MenuManager.Themes/Levels, the shop in
/// its own files.
/// </summary>
public sealed partial class MenuManager : Component
{
    public static MenuManager? _instance;

    public Animator? enemy;
    public Animator? player;
    public Transform? target;
    public Transform? defaultTarget;
    public Transform? playBtnTarget;
    public Transform? storeBtTargt;
    public Transform? settingBtnTarget;
    public Transform? upgradeTarget;
    public float smooth = 0.3f;
    public float distance = 5f;
    public Template? _hitParticle1;
    public Template? _hitParticle2;
    public Transform? _partiPos;
    public float yVelocity;
    public float followSpeed;
    public float tVelocity;
    public bool moveTosecond;
    public bool increase;
    public ForMenuAnimations? menuPage;
    public ForMenuAnimations? themeSelctionPage;
    public ForMenuAnimations? storePage;
    public ForMenuAnimations? settingsPage;
    public ForMenuAnimations? upgradePage;
    public ForMenuAnimations? levelSelPage;
    public Image? upgradeFill;
    public Image?[] levelNumbers = [];
    public Image?[] upgradeElements = new Image?[5];
    public SceneObject? watchtounlockbtn;
    public Text? videocount;
    public Button? playFromLevelSel;
    public Button? nextTheme;
    public Button? preTheme;
    public Button? nextLevel;
    public Button? preLevel;
    public SceneObject? playText;
    public Texture2D?[] tatooUpgrades = new Texture2D?[5];
    public Texture2D?[] glouseUpgrades = new Texture2D?[5];
    public Texture2D?[] jacketUpgrades = new Texture2D?[5];
    public Texture2D?[] bodyUpgrades = new Texture2D?[5];
    public upgradePageList _currentUpgradePage;
    public Image? settignImage;
    public Text? CreditText;
    public Text? levelNo;
    public SceneObject? scrollVal;
    public Text?[] _levelInfoTexts = new Text?[4];
    public bool creditClicked;
    public MenuUnlockElementCheck? _menuUnlock;
    public Image?[] stars = new Image?[3];
    public bool onfromUpgradePage;
    public Text? upgradeCost;
    public Text? totalScore;
    public Text? equipText;
    public Text? totalscore_menu;
    public SceneObject? upgradeBtn;
    public SceneObject? equipBtn;
    public SceneObject? levelInfoPlay;
    public Text? themeName;
    public Text? theme2LockText;
    public Text? theme3LockText;
    public Text? theme4LockText;
    public Image? theme2LockTex;
    public Image? theme3Tex;
    public Image? theme4Tex;
    /// <summary>The page whose entrance ran last; the page choreography writes it.</summary>
    public Pages _currentPage;
    public SceneObject? exitPopUp;
    public SceneObject? moreSettingsPopUp;
    public SceneObject? controlsPopUp;
    /// <summary>The story text shown once after the first cinematic.</summary>
    public SceneObject? storyUi;
    public SceneObject? accessibilityPopUp;
    public SceneObject? fbsharepopup;
    public float lastVal;
    public int displayingTheme;

    // Where the next menu start opens, set by a fight scene just before it leaves.
    public static bool gotoLevelSelction;
    public static bool gotoUpgradePage;
    public static bool gotostore;

    public Image? soundTarget;
    public Texture2D? soundOff;
    public Texture2D? soundOn;
    public Text? Text_GPlus;
    public SceneObject? FConnectBtn;
    public SceneObject? Btn_Buy;

    /// <summary>Where a later menu visit puts the player figure, skipping the cinematic.</summary>
    public static readonly Vector3 ReturnPlacement = new(-2.29f, 30f, 16.5f);
    public const float ReturnYaw = 338.89f;
    /// <summary>Where the opponent figure's run in the cinematic ends.</summary>
    public static readonly Vector3 OpponentRunEnd = new(-3.65f, 29.879f, 18.077f);

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }
}
