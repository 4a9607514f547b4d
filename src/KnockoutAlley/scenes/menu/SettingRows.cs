using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The rows of a settings pop-up: a caption, then arrows either side of the value. Each arrow steps its
/// setting; <see cref="MoreSettingsValues"/> shows every value again after a change.
/// </summary>
public sealed class SettingRows(World world, Transform board, float top, float rowHeight = 66f)
{
    private float _y = top;

    public List<(Text Value, Func<string> Show)> Rows { get; } = [];

    public void Add(string key, string caption, Action<int> step, Func<string> show)
    {
        MenuPageParts.Caption(world, key + "Caption", board, new Vector2(-220f, _y), new Vector2(320f, 56f), caption, 30f, HudArt.Cream,
            TextAlignment.MiddleLeft);
        MenuPageParts.Arrow(world, key + "Down", board, new Vector2(70f, _y), pointsLeft: true, () => step(-1), 56f);
        var value = MenuPageParts.Caption(world, key + "Value", board, new Vector2(210f, _y), new Vector2(220f, 56f), show(), 30f, HudArt.Gold);
        MenuPageParts.Arrow(world, key + "Up", board, new Vector2(350f, _y), pointsLeft: false, () => step(1), 56f);
        Rows.Add((value, show));
        _y -= rowHeight;
    }

    /// <summary>A switch: either arrow turns it over.</summary>
    public void Switch(string key, string caption, Action<GameSettingsData> flip, Func<GameSettingsData, bool> read)
        => Add(key, caption, _ => PlayerSettings.Change(flip), () => OnOff(read(PlayerSettings.Current)));

    public static string OnOff(bool on) => on ? "ON" : "OFF";
}
