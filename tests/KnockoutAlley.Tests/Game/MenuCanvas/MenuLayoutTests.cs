/*
 * Lays the menu out at seven window sizes and checks ten pages and pop-ups: drawn parts must stay
 * inside the canvas, and buttons must not overlap unless they are nested or known to share a
 * place. Each page's descendants are gathered recursively, stopping at parts that are checked
 * separately or sit off screen by design. Rectangles are compared in canvas units throughout.
 */
namespace KnockoutAlley.Tests.Game.MenuCanvas;

/// <summary>Every page and pop-up fits the screen at the window sizes players use, and no two of its buttons cover each other.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuLayoutTests
{
    /// <summary>
    /// The sizes run from 4:3 (1024 × 768) to about 2.37:1 (2560 × 1080), so both narrow and very
    /// wide canvases are covered.
    /// </summary>
    public static TheoryData<int, int> ScreenSizes => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 1440, 900 }, { 800, 600 }, { 2560, 1080 }, { 1280, 540 } };

    [Theory]
    [MemberData(nameof(ScreenSizes))]
    public void Every_page_fits_the_screen_and_its_buttons_lie_apart(int width, int height)
    {
        var fixture = new MenuCanvasFixture(width, height);
        var menu = fixture.Menu;
        // Built from the canvas size and not from width and height, because GetCanvasRect reports
        // canvas units, which need not equal window pixels.
        var screen = new UiRect(0f, 0f, fixture.World.Ui.CanvasSize.X, fixture.World.Ui.CanvasSize.Y);
        SceneObject[] pages =
        [
            menu.menuPage!.SceneObject, menu.themeSelctionPage!.SceneObject, menu.levelSelPage!.SceneObject, menu.upgradePage!.SceneObject,
            menu.storePage!.SceneObject, menu.settingsPage!.SceneObject, menu.exitPopUp!, menu.storyUi!, menu.fbsharepopup!,
            menu.upgradePage.UpgaradePopUp!,
        ];
        // Cards beside the one in view and a pop-up over its page are laid out on purpose where they are.
        var apart = new HashSet<SceneObject>(pages);
        // ThemeCard1 is left out of the set, so the card in view is still checked along with its
        // page.
        for (int card = 2; card <= 4; card++) apart.Add(menu.scrollVal!.Transform.Find("ThemeCard" + card)!.SceneObject);

        foreach (var page in pages)
        {
            // The test neither activates the page nor ticks again, so the fit is applied by hand
            // before measuring. Pages without the component are measured as they are.
            page.GetComponent<SidePageFit>()?.Fit();
            // Objects without a Graphic draw nothing themselves, so plain containers may reach
            // past the screen.
            var parts = Below(page, apart).Where(o => o.GetComponent<Graphic>() != null && o.GetComponent<RectTransform>() != null).ToList();
            foreach (var part in parts)
            {
                var rect = MenuCanvasFixture.Rect(part);
                Assert.True(Inside(screen, rect), $"{page.Name}/{part.Name} {rect} leaves the {screen} screen at {width} × {height}");
            }
            var buttons = parts.Where(o => o.GetComponent<Button>() != null).ToList();
            // Starting j at i + 1 visits each pair once: four buttons give six comparisons.
            for (int i = 0; i < buttons.Count; i++)
                for (int j = i + 1; j < buttons.Count; j++)
                {
                    if (IsAbove(buttons[i], buttons[j]) || IsAbove(buttons[j], buttons[i])) continue;
                    if (UpgradesPage.ShareOnePlace(buttons[i].Name, buttons[j].Name)) continue;
                    Assert.False(Overlap(MenuCanvasFixture.Rect(buttons[i]), MenuCanvasFixture.Rect(buttons[j])),
                        $"{buttons[i].Name} overlaps {buttons[j].Name} on {page.Name}");
                }
        }
    }

    /// <summary>The objects under a page, not looking into the parts set apart.</summary>
    private static IEnumerable<SceneObject> Below(SceneObject page, HashSet<SceneObject> apart)
    {
        foreach (var child in page.Transform.Children)
        {
            // Skipping a child drops its whole subtree. The starting page is in the set too, but
            // only children are tested against it, so its own walk still runs.
            if (apart.Contains(child.SceneObject)) continue;
            yield return child.SceneObject;
            foreach (var below in Below(child.SceneObject, apart)) yield return below;
        }
    }

    private static bool IsAbove(SceneObject ancestor, SceneObject obj)
    {
        // The walk starts at the parent, so an object does not count as above itself.
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
            if (t.SceneObject == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Half a unit of slack absorbs rounding: a left edge at −0.4 passes, one at −0.6 fails.
    /// </summary>
    private static bool Inside(UiRect outer, UiRect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    /// <summary>
    /// Strict comparisons let buttons touch: one spanning 0 to 100 and a neighbour starting at 100
    /// do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
