using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The achievements and leaderboard buttons, in the screen's upper left corner beside the main menu and
/// shown with it; each signs in to the games service and opens its screen.
/// </summary>
public static class GamesButtonsPanel
{
    public const string Name = "GamesButtons";
    public const string AchievementsButton = "AchievementsButton";
    public const string LeaderboardButton = "LeaderboardButton";
    private static readonly Vector2 Size = new(300f, 60f);

    public static void Build(World world, Transform canvas, BtnAct_AdsRelated actions, SceneObject mainPage)
    {
        var holder = UiBuilder.Element(world, Name, canvas, HudWidgets.TopLeft, Vector2.Zero, Vector2.Zero);
        var column = UiBuilder.Element(world, "GamesButtonsColumn", holder.Transform, HudWidgets.TopLeft, new Vector2(24f, -24f), new Vector2(Size.X, 2 * Size.Y + 12f));
        HudWidgets.ActionButton(world, AchievementsButton, column.Transform, HudWidgets.TopLeft, Vector2.Zero, Size, "ACHIEVEMENTS", HudArt.GoldDark, actions.Call_Ach);
        HudWidgets.ActionButton(world, LeaderboardButton, column.Transform, HudWidgets.TopLeft, new Vector2(0f, -(Size.Y + 12f)), Size, "LEADERBOARD", HudArt.Steel, actions.Call_Lb);
        var follower = holder.SceneObject.AddComponent<ShownWithPage>();
        follower.page = mainPage;
        follower.content = column.SceneObject;
        column.SceneObject.SetActive(mainPage.ActiveSelf);
    }
}
