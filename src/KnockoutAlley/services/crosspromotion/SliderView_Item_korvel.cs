namespace KnockoutAlley.Services.CrossPromotion;

/// <summary>One promoted game's page in the slider: its picture and its download button. Pages further from the middle of the view stand a little smaller.</summary>
public sealed class SliderView_Item_korvel : Component
{
    public const float FarScale = 0.8f;

    /// <summary>The slider's visible area.</summary>
    public RectTransform? MainView;

    /// <summary>How far the page's middle is from the view's, in canvas units.</summary>
    public float distance;

    protected override void Update()
    {
        if (MainView == null || GetComponent<RectTransform>() is not { } own) return;
        distance = MathF.Abs(own.GetCanvasRect().Centre.X - MainView.GetCanvasRect().Centre.X);
        float width = MathF.Max(1f, MainView.GetCanvasRect().Width);
        float scale = 1f - (1f - FarScale) * MathF.Min(1f, distance / width);
        Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    public void DownloadNow()
    {
        if (SliderView_Korvel.Instance is { } slider) World.Platform.Addresses.OpenAddress(StoreLinks.AppPage(slider.ShownPackage));
    }
}
