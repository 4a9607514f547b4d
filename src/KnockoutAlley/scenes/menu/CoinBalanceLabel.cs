namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// Shows the coin balance on a page the controller does not write to: the controller re-reads the stored
/// balance every frame, and this label shows what it read.
/// </summary>
public sealed class CoinBalanceLabel : Component
{
    private Text? _text;

    protected override void OnEnable() => Show();

    protected override void LateUpdate() => Show();

    private void Show()
    {
        _text ??= GetComponent<Text>();
        _text?.SetNumber(StaticVariables.totalScore);
    }
}
