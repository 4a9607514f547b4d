namespace KnockoutAlley.Services.CrossPromotion;

/// <summary>
/// The menu's cross-promotion: one random icon of the promoted games not installed, which opens the
/// slider on its own game. Nothing shows until a complete list has been downloaded.
/// </summary>
public sealed class SliderMenuAdHandler : Component
{
    /// <summary>The slider's panel, switched off while it is not shown.</summary>
    public SceneObject? SliderMenuAd;

    /// <summary>The icon's picture, on the icon object that shows it.</summary>
    public Image? SliderMenuAdIcon;
    public static SliderMenuAdHandler? Instance;
    public int iconIndex;

    /// <summary>The promoted games not installed, in list order, without repeats.</summary>
    public List<string> pkgs = [];

    private SliderView_Korvel? Slider => SliderMenuAd?.GetComponent<SliderView_Korvel>();

    protected override void OnEnable()
    {
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => ShowMenuAdIcon();

    public void ShowMenuAdIcon()
    {
        if (CrossPromotionList.Complete() is not { } games) return;
        foreach (var (package, _) in CrossPromotionList.NotInstalled(games))
            if (!pkgs.Contains(package)) pkgs.Add(package);
        LoadIcon(games);
    }

    public void ShowMenuAdSlider()
    {
        if (CrossPromotionList.Complete() != null) SliderMenuAd?.SetActive(true);
    }

    public void OnIconClick()
    {
        SliderMenuAd?.SetActive(true);
        if (Slider is { } slider) slider.ShowingItem = iconIndex;
    }

    public void OnSliderAdClose()
    {
        SliderMenuAd?.SetActive(false);
        if (CrossPromotionList.Complete() is { } games) LoadIcon(games);
    }

    private void LoadIcon(List<string> games)
    {
        var icon = SliderMenuAdIcon?.SceneObject;
        if (pkgs.Count == 0 || SliderMenuAdIcon == null)
        {
            icon?.SetActive(false);
            return;
        }
        iconIndex = World.Random.Range(0, pkgs.Count);
        int position = games.IndexOf(pkgs[iconIndex]);
        var picture = PictureFiles.Load(PromoFiles.GameIcon(position), "AD" + position + "_I", World.Log);
        if (picture != null) SliderMenuAdIcon.Sprite = picture;
        icon!.SetActive(picture != null);
    }
}
