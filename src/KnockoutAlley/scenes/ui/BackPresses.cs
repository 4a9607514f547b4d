namespace KnockoutAlley.Scenes.Ui;

/// <summary>
/// The Back key (Escape, a pad's B) on a page or pop-up: it presses the page's way out, as a
/// tap on it would, or with none hides the page. Only while the page shows, and only a Back press nothing
/// else has answered.
/// </summary>
public sealed class BackPresses : Component
{
    public Button? button;

    protected override void Update()
    {
        if (!World.Input.BackPressed) return;
        World.Input.AnswerBack();
        if (button != null) button.Click();
        else SceneObject.SetActive(false);
    }

    public static void Add(SceneObject page, Button? button) => page.AddComponent<BackPresses>().button = button;
}
