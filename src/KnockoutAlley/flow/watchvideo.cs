
namespace KnockoutAlley.Flow;

/// <summary>
/// The watch-a-video-for-coins pop-up: its buttons grow in one after another, and a ring counts down
/// 200 frames before the offer closes by itself unless the video was asked for.
/// </summary>
public sealed class watchvideo : Component
{
    public const float CountDownStep = 0.005f;
    public const float GrowSeconds = 0.3f;
    public const float GrowStagger = 0.2f;

    public SceneObject?[] AllButtons = [];
    public bool watch_video;
    public Image? RoundBar;
    public SceneObject? Ship;
    public SceneObject? ShipPosi;
    public SceneObject? ShipRot;
    public static watchvideo? Instance;
    public bool ispopupOpen;
    public float fillamount = 1f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        for (int i = 0; i < AllButtons.Length; i++)
        {
            if (AllButtons[i] is not { } button) continue;
            var own = button.Transform.LocalScale;
            button.Transform.LocalScale = System.Numerics.Vector3.Zero;
            World.Tweens.Scale(button, own, new TweenOptions { Duration = GrowSeconds, Delay = i * GrowStagger, Ease = Ease.Linear });
        }
    }

    public void ShowBar()
    {
        ispopupOpen = true;
        fillamount = 1f;
    }

    protected override void Update()
    {
        if (!ispopupOpen) return;
        fillamount -= CountDownStep;
        // Two hundred float steps of 0.005 leave a crumb above 0; half a step counts as run out, so the
        // offer closes on the 200th frame as its ring shows.
        if (fillamount > CountDownStep * 0.5f)
        {
            if (RoundBar != null) RoundBar.FillAmount = fillamount;
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>The ring stops and a rewarded video that pays coins is asked for.</summary>
    public void ShowVideo()
    {
        ispopupOpen = false;
        var services = PluginManager.Instance;
        if (services == null) Toast.Show(World, PluginManager.NoAdsMessage);
        else services.ShowRewardedVideoAd(RewardType_Korvel.Coins);
    }

    public void CloseThePage() => SceneObject.SetActive(false);
}
