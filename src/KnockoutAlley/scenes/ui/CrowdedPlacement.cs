using System.Numerics;

namespace KnockoutAlley.Scenes.Ui;

/// <summary>
/// An element that shares its row with others: from <see cref="crowdedFrom"/> of the UI scale of fights
/// and menus they no longer fit side by side, so this one moves to a place of its own.
/// </summary>
public sealed class CrowdedPlacement : Component
{
    public Vector2 roomy;
    public Vector2 crowded;
    /// <summary>In percent.</summary>
    public int crowdedFrom;

    protected override void LateUpdate()
    {
        var rect = SceneObject.GetComponent<RectTransform>()!;
        var wanted = PlayerSettings.fightUiScale >= crowdedFrom ? crowded : roomy;
        if (rect.AnchoredPosition != wanted) rect.AnchoredPosition = wanted;
    }

    public static void Add(SceneObject element, Vector2 crowded, int crowdedFrom)
    {
        var placement = element.AddComponent<CrowdedPlacement>();
        placement.roomy = element.GetComponent<RectTransform>()!.AnchoredPosition;
        placement.crowded = crowded;
        placement.crowdedFrom = crowdedFrom;
    }
}
