using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The fight HUD: the fighter reads its health bar and the panels that hold time still.</summary>
public sealed class UiManager : Component
{
    public static UiManager? mee;

    public Image? playerHealth;
    public SceneObject? pauseUi;
    public SceneObject? exitUi;
    public SceneObject? storyUi;

    /// <summary>The pause, quit or story panel is up: game time stands still.</summary>
    public bool HoldsTime =>
        pauseUi is { ActiveInHierarchy: true } || exitUi is { ActiveInHierarchy: true } || storyUi is { ActiveInHierarchy: true };
}
