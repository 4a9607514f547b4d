namespace KnockoutAlley.Services;

/// <summary>
/// The in-game rate panel: five stars, then a Rate button for a high rating (it opens the store page) or
/// a thank-you for a low one. Either button ends the rate prompt for good. A rating can only be raised.
/// </summary>
public sealed class RatePopUp_Korvel : Component
{
    public const string StarRatingPage = "Star_Rating";
    public const int StarCount = 5;

    /// <summary>From this many stars the player is sent to the store; fewer are only thanked.</summary>
    public const int StoreRating = 4;

    public int selectedStars;

    /// <summary>The five stars in order; the first child of each is its lit picture.</summary>
    public List<SceneObject> Stars = [];

    public static RatePopUp_Korvel? Instance;
    public SceneObject? RateButton;
    public SceneObject? ThankYouButton;

    // Each showing starts a fresh rating, with no button until a star is tapped.
    protected override void OnEnable()
    {
        Instance = this;
        foreach (var star in Stars) Lit(star)?.SetActive(false);
        selectedStars = 0;
        RateButton?.SetActive(false);
        ThankYouButton?.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    // The keyboard's way: Right adds a star (a rating only rises), Enter presses the button it brought.
    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Right)) OnStarClicked(selectedStars);
        else if (World.Input.GetKeyDown(Key.Enter) || World.Input.GetKeyDown(Key.Space))
        {
            if (RateButton is { ActiveSelf: true }) RateButtonClicked(SceneObject);
            else if (ThankYouButton is { ActiveSelf: true }) ThankYouButtonClicked(SceneObject);
        }
    }

    /// <summary>The star at zero-based <paramref name="position"/> was tapped.</summary>
    public void OnStarClicked(int position)
    {
        if (selectedStars >= position + 1) return;
        selectedStars = Math.Min(position + 1, StarCount);
        if (selectedStars < StoreRating) EnableThankYou();
        else EnableRate();
        for (int i = 0; i < Stars.Count; i++) Lit(Stars[i])?.SetActive(i < selectedStars);
    }

    public void EnableRate()
    {
        RateButton?.SetActive(true);
        ThankYouButton?.SetActive(false);
    }

    public void EnableThankYou()
    {
        ThankYouButton?.SetActive(true);
        RateButton?.SetActive(false);
    }

    public void RateButtonClicked(SceneObject obj)
    {
        Finish(obj);
        World.Platform.Addresses.OpenAddress(StoreLinks.AppPage(World.Platform.Device.PackageId));
    }

    public void ThankYouButtonClicked(SceneObject obj) => Finish(obj);

    private void Finish(SceneObject obj)
    {
        obj.SetActive(false);
        if (GameDataHandler.Instance?.GameData is { } record) record.isRated = true;
        PluginManager.Instance?.SetReachedPage(StarRatingPage);
    }

    private static SceneObject? Lit(SceneObject star) => star.Transform.ChildCount > 0 ? star.Transform.Children[0].SceneObject : null;
}
