/*
 * Checks at several screen sizes and shapes that the HUD's top row and the boards of its pages
 * stay on the canvas. Rect looks up an element by name, and Inside and Overlap compare the
 * rectangles. Only the top row is tested for overlaps; the page boards need only fit.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class HudLayoutTests
{
    private static readonly string[] TopRow = ["HealthPlate", "ScoreBarPlate", "ScorePlate", "SoundButton", "PauseButton"];

    private static readonly string[] PageBoards =
        ["StoryBoard", "PauseBoard", "ExitBoard", "ContinueBoard", "NextButton", "ReplayButton", "CompleteMenuButton", "RetryButton",
         "FreeCoinsButton", "SkipLevelBoard", "GameOverBoard", "FactBoard", "RewardBoard", "WatchVideoBoard"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1440, 900)]
    [InlineData(800, 600)]
    public void The_play_area_and_the_pages_fit_the_screen_without_overlapping(int width, int height)
    {
        var fight = new HudFixture();
        // The size changes after the HUD is built, so the layout has to follow the screen. Bounds
        // come from the canvas size, since canvas units need not be pixels.
        fight.World.Input.ScreenSize = new Vector2(width, height);
        var screen = new UiRect(0f, 0f, fight.World.Ui.CanvasSize.X, fight.World.Ui.CanvasSize.Y);

        var rects = TopRow.Select(name => Rect(fight.World, name)).ToArray();
        foreach (var rect in rects) Assert.True(Inside(screen, rect), $"{rect} leaves the {screen} screen");
        // Starting j at i + 1 compares each pair once and never an element with itself.
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(Overlap(rects[i], rects[j]), $"{TopRow[i]} overlaps {TopRow[j]}");

        foreach (var name in PageBoards)
            Assert.True(Inside(screen, Rect(fight.World, name)), $"{name} leaves the screen at {width} × {height}");
    }

    private static UiRect Rect(World world, string name)
    {
        var obj = world.AllObjects().First(o => o.Name == name);
        return obj.GetComponent<RectTransform>()!.GetCanvasRect();
    }

    /// <summary>
    /// Half a unit of slack keeps rounding in the layout from counting as leaving the screen.
    /// </summary>
    private static bool Inside(UiRect outer, UiRect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    /// <summary>
    /// Strict comparisons let neighbours touch: spans 0 to 10 and 10 to 20 do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
