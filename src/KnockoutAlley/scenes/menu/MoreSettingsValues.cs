namespace KnockoutAlley.Scenes.Menu;

/// <summary>Shows each row's value again after every change, in the current language.</summary>
public sealed class MoreSettingsValues : Component
{
    public List<(Text Value, Func<string> Show)> rows = [];

    protected override void OnEnable()
    {
        Refresh();
        PlayerSettings.Changed += Refresh;
    }

    protected override void OnDisable() => PlayerSettings.Changed -= Refresh;

    private void Refresh()
    {
        foreach (var (value, show) in rows) LocalizedText.Show(value, show());
    }
}
