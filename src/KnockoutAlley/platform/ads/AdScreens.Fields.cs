/*
 * Holds the widget references that showing and animating an advertisement write to; a null one is
 * skipped, not an error.
 */
namespace KnockoutAlley.Platform.Ads;

/// <summary>The advertisement's widgets, set by <see cref="AdScreensBuilder"/>.</summary>
public sealed partial class AdScreens
{
    public SceneObject? screen;
    public Image? poster, spark;
    public Transform? titlePlate;
    public Text? title, tagline, badge, timeLeft;
    public Button? close;
    public SceneObject? progress;
    public Image? progressFill;
}
