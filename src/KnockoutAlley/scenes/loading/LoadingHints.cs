namespace KnockoutAlley.Scenes.Loading;

/// <summary>The hints the loading scene shows, one at random: the controls first, then how fights are won.</summary>
public static class LoadingHints
{
    public static readonly (string Heading, string Text)[] All =
    [
        ("PUNCH", "Tap the left or right half of the screen to punch to that side."),
        ("KICK", "Swipe left or right to kick; swipe diagonally up for a high kick."),
        ("FLY AND DUCK", "Swipe up for a flying kick, swipe down to duck under a blow."),
        ("KEYBOARD", "A and D punch, Left and Right kick, Q and E kick high, W flies, S ducks."),
        ("FINISHER", "The blow that knocks out the last opponent turns into a slow-motion finish."),
        ("GEAR UP", "Gloves and strength hit harder; a jacket softens the blows you take."),
    ];
}
