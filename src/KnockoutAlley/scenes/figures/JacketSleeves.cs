
namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The jacket's sleeves ride on the arm joints, away from the jacket's own object; this keeps them shown
/// exactly while the jacket is.
/// </summary>
public sealed class JacketSleeves : Component
{
    public readonly List<SceneObject> sleeves = new();

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    private void Show(bool shown)
    {
        foreach (var sleeve in sleeves) sleeve.SetActive(shown);
    }
}
