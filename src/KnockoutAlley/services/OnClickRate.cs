namespace KnockoutAlley.Services;

/// <summary>One star of the rate panel: its object's name is its zero-based position ("0" to "4").</summary>
public sealed class OnClickRate : Component
{
    public Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(Clicked);
    }

    private void Clicked()
    {
        if (int.TryParse(Name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int position))
            RatePopUp_Korvel.Instance?.OnStarClicked(position);
        else World.Log.Warning($"Rate PopUp:::: the star {LogText.Quote(Name)} is not named by its position.");
    }
}
