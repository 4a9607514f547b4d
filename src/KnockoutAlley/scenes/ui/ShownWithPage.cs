namespace KnockoutAlley.Scenes.Ui;

/// <summary>Shows its content only while a page is up: for widgets that stand beside a page rather than on it.</summary>
public sealed class ShownWithPage : Component
{
    public SceneObject? page;
    public SceneObject? content;

    protected override void LateUpdate()
    {
        bool shown = page is { ActiveSelf: true };
        if (content != null && content.ActiveSelf != shown) content.SetActive(shown);
    }
}
