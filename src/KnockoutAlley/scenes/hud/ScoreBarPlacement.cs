using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>
/// The score bar shares the top row with the health bar and the buttons; from <see cref="CrowdedFrom"/>
/// of UI scale the three no longer fit side by side, so the bar steps down beside the score board.
/// </summary>
public sealed class ScoreBarPlacement : Component
{
    public const float CrowdedFrom = 1.3f;

    public Vector2 roomy;
    public Vector2 crowded;

    protected override void LateUpdate()
    {
        var rect = SceneObject.GetComponent<RectTransform>()!;
        var wanted = PlayerSettings.fightUiScale >= CrowdedFrom * 100f ? crowded : roomy;
        if (rect.AnchoredPosition != wanted) rect.AnchoredPosition = wanted;
    }
}
