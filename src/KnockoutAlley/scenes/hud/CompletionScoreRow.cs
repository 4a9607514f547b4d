using System.Globalization;
using KnockoutAlley.Runtime;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>
/// The completion page's score row: the fight's score is paid in coins beside the reward, so the page shows
/// both and its rows add up to the coins it adds.
/// </summary>
public sealed class CompletionScoreRow : Component
{
    protected override void OnEnable()
    {
        var text = SceneObject.GetComponent<Text>();
        if (text != null && GameManager._instance is { } level)
            text.Content = level.currentScore.ToString(CultureInfo.InvariantCulture);
    }
}
