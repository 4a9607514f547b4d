
/*
 * Holds the finished state that the page tests compare against. The small rules by kind say which
 * buttons, captions and bars an entrance brings in, and AssertEntered applies them to a whole
 * page; elements that a kind does not bring in must still be folded or transparent.
 */
namespace KnockoutAlley.Tests.Game.Motion;

/// <summary>Where each kind of page leaves its elements once its entrance has played.</summary>
internal static class PageExpectations
{
    /// <summary>Longer than the slowest entrance (the level-failed page's button, 2.25 s + 1 s).</summary>
    public const float EntranceSeconds = 3.5f;

    public static IEnumerable<Pages> AllKinds => Enum.GetValues<Pages>();

    /// <summary>
    /// Counts from the front of the button list. Math.Min keeps the count within the list when a
    /// page has fewer buttons.
    /// </summary>
    public static int AnimatedButtons(Pages kind, int buttonCount) => kind switch
    {
        Pages.levelComplete => Math.Min(2, buttonCount),
        Pages.levelFail => Math.Min(1, buttonCount),
        _ => buttonCount,
    };

    public static bool FadesTexts(Pages kind) => kind is not (Pages.Menu or Pages.levelFail);

    public static bool ShowsDownBar(Pages kind) => kind != Pages.Menu;

    /// <summary>Checks every element the page still refers to; missing references are passed over.</summary>
    public static void AssertEntered(PageFixture fixture)
    {
        // Elements are read through the page, not the fixture, so a test may clear or reorder the
        // page's references and still use this check.
        var page = fixture.Page;
        var kind = page._page;
        Assert.True(fixture.Shown);
        if (page.title != null)
        {
            AssertScale(1f, page.title.SceneObject);
            AssertAt(PageFixture.TitleHome, page.title.SceneObject);
            Assert.True(page.title.SceneObject.ActiveSelf);
            Assert.Equal(1f, page.title.Alpha, 3);
        }
        if (page.titleBG != null) Assert.Equal(1f, page.titleBG.FillAmount, 3);
        if (page.downBar != null)
        {
            AssertScale(ShowsDownBar(kind) ? 1f : 0f, page.downBar);
            AssertAt(PageFixture.DownBarHome, page.downBar);
        }
        if (page.bgBoard != null) AssertScale(1f, page.bgBoard.SceneObject);
        int animated = AnimatedButtons(kind, page.buttons.Length);
        for (int i = 0; i < page.buttons.Length; i++)
        {
            // An empty slot is skipped but keeps its index, so it still uses up one of the
            // animated places.
            if (page.buttons[i] is not { } button) continue;
            var scale = button.Transform.LocalScale;
            // A button left out of the entrance has no width but keeps its full height.
            Assert.Equal(i < animated ? 1f : 0f, scale.X, 3);
            Assert.Equal(1f, scale.Y, 3);
            // The home comes from the button's place in the fixture's own array, which stays right
            // even if the page lists its buttons in another order.
            AssertAt(PageFixture.ButtonHome(Array.IndexOf(fixture.Buttons, button)), button);
        }
        foreach (var text in page.texts)
        {
            if (text == null) continue;
            Assert.Equal(FadesTexts(kind) ? 1f : 0f, text.Alpha, 3);
            // Only the alpha may change; the caption's red, green and blue must be untouched.
            Assert.Equal(PageFixture.CaptionColour with { A = text.Alpha }, text.Color);
        }
        Assert.DoesNotContain(fixture.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    public static void AssertScale(float expected, SceneObject element)
    {
        Assert.Equal(expected, element.Transform.LocalScale.X, 3);
        Assert.Equal(expected, element.Transform.LocalScale.Y, 3);
    }

    public static void AssertAt(System.Numerics.Vector2 expected, SceneObject element)
    {
        var at = PageFixture.Anchored(element);
        Assert.Equal(expected.X, at.X, 2);
        Assert.Equal(expected.Y, at.Y, 2);
    }
}
