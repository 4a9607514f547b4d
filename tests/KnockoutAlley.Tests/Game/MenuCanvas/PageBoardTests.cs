/*
 * Takes each of five pages through entrance, exit and second entrance, reading the board's
 * vertical scale after each: 1 is open, 0 is folded flat.
 */
namespace KnockoutAlley.Tests.Game.MenuCanvas;

/// <summary>A page's board folds flat as the page leaves, and stands open again the next time the page comes in.</summary>
[Collection(GameCollection.Name)]
public sealed class PageBoardTests
{
    [Theory]
    [InlineData("themeSelctionPage")]
    [InlineData("levelSelPage")]
    [InlineData("upgradePage")]
    [InlineData("storePage")]
    [InlineData("settingsPage")]
    public void The_board_folds_on_the_exit_and_stands_open_on_the_next_entrance(string field)
    {
        var fixture = new MenuCanvasFixture();
        var page = (ForMenuAnimations)typeof(MenuManager).GetField(field)!.GetValue(fixture.Menu)!;
        var board = page.bgBoard!.Transform;
        page.SceneObject.SetActive(true);
        // The argument is true for an exit and false for an entrance.
        page.PlayAnimations(false);
        Run(fixture, 2.5f);
        Assert.Equal(1f, board.LocalScale.Y, 3);

        page.PlayAnimations(true);
        Run(fixture, PageBoardClosing.CloseSeconds + 0.05f);
        Assert.Equal(0f, board.LocalScale.Y, 3);

        // The board is flat before the page switches itself off, hence the extra second.
        Run(fixture, 1f);
        Assert.False(page.SceneObject.ActiveSelf);
        page.SceneObject.SetActive(true);
        page.PlayAnimations(false);
        // A single tick is enough here: the board must be open from the start, not unfold again
        // from the scale the exit left.
        fixture.World.Tick();
        Assert.Equal(1f, board.LocalScale.Y, 3);
    }

    private static void Run(MenuCanvasFixture fixture, float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds * Clock.TicksPerSecond); i++) fixture.World.Tick();
    }
}
