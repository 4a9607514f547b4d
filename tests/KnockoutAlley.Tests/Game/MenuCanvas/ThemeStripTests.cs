/*
 * Moves the strip of four theme cards by hand and checks each card's position, opacity and whether
 * it can be tapped. The strip is moved while the page is active, and one tick then lets the cards'
 * fading and tapping catch up.
 */
namespace KnockoutAlley.Tests.Game.MenuCanvas;

/// <summary>The strip of theme cards: card t stands at the page's centre with the strip at −700 × t, and only that card is seen and tapped.</summary>
[Collection(GameCollection.Name)]
public sealed class ThemeStripTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void With_the_strip_at_minus_700_t_card_t_alone_is_in_view(int theme)
    {
        var fixture = new MenuCanvasFixture();
        var menu = fixture.Menu;
        var page = menu.themeSelctionPage!.SceneObject;
        page.SetActive(true);
        var strip = menu.scrollVal!;
        strip.Transform.LocalPosition = strip.Transform.LocalPosition with { X = -ThemeSelectionPage.CardStep * theme };
        fixture.World.Tick();

        float centre = MenuCanvasFixture.Rect(page).Centre.X;
        for (int card = 0; card < 4; card++)
        {
            string name = "ThemeCard" + (card + 1);
            var obj = strip.Transform.Find(name)!.SceneObject;
            float x = MenuCanvasFixture.Rect(obj).Centre.X;
            // Cards stand one step apart, and moving the strip left by theme steps centres that
            // card. With theme 2, the first card is two steps left of centre and the fourth one
            // step right.
            Assert.Equal(centre + ThemeSelectionPage.CardStep * (card - theme), x, 2);
            Assert.Equal(card == theme ? 1f : 0f, obj.GetComponent<CanvasGroup>()!.Alpha, 3);
            // A card that is out of view must also be missing from the button lookup, or an
            // invisible card could take a tap.
            Assert.Equal(card == theme, fixture.World.Ui.TryGetButtonCentre(name, out _));
        }
    }

    [Fact]
    public void Halfway_between_two_cards_neither_takes_a_tap_and_both_are_faded()
    {
        var fixture = new MenuCanvasFixture();
        var menu = fixture.Menu;
        menu.themeSelctionPage!.SceneObject.SetActive(true);
        var strip = menu.scrollVal!;
        // A quarter step to the left puts the first card 0.25 steps from the centre and the second
        // 0.75 steps. The first is then partly faded, the second fully transparent, and neither
        // can be tapped.
        strip.Transform.LocalPosition = strip.Transform.LocalPosition with { X = -ThemeSelectionPage.CardStep * 0.25f };
        fixture.World.Tick();

        var first = strip.Transform.Find("ThemeCard1")!.SceneObject.GetComponent<CanvasGroup>()!;
        var second = strip.Transform.Find("ThemeCard2")!.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.InRange(first.Alpha, 0.1f, 0.9f);
        Assert.Equal(0f, second.Alpha, 3);
        Assert.False(fixture.World.Ui.TryGetButtonCentre("ThemeCard1", out _));
        Assert.False(fixture.World.Ui.TryGetButtonCentre("ThemeCard2", out _));
    }
}
