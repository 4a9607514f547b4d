/*
 * Builds a column of three buttons whose clicks go to one SocialButtonsHandler, which also
 * receives the finished button array. Build makes a holder for the components and a row under it
 * for the visuals, then calls SocialButton once per index. That index picks the name, tag, colour
 * and action from parallel arrays, so all four must keep the same order and length.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The like, subscribe and follow buttons, in the screen's lower left corner beside the main menu and shown
/// with it: each in its network's colour, its caption the bonus it pays.
/// </summary>
public static class SocialButtonsPanel
{
    public const string Name = "SocialButtons";
    public static readonly string[] ButtonNames = ["LikeButton", "SubscribeButton", "FollowButton"];
    private static readonly string[] Tags = ["LIKE", "SUBSCRIBE", "FOLLOW"];
    private static readonly Color[] Colours = [DesktopFacebookService.Blue, Color.Hex("#D32F2F"), DesktopTwitterKit.Blue];
    private static readonly Vector2 Size = new(330f, 60f);

    public static SocialButtonsHandler Build(World world, Transform canvas, SceneObject? mainPage)
    {
        var holder = UiBuilder.Element(world, Name, canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Three buttons of 60 and two gaps of 12 give the column its height of 204.
        var row = UiBuilder.Element(world, "SocialButtonsColumn", holder.Transform, Vector2.Zero, new Vector2(24f, 24f), new Vector2(Size.X, 3 * Size.Y + 24f));
        var handler = holder.SceneObject.AddComponent<SocialButtonsHandler>();
        var buttons = new Button[3];
        // The delegates are bound to this handler, so it has to exist before the buttons are made.
        Action[] actions = [handler.LikeGame, handler.Subscribe, handler.Follow];
        for (int i = 0; i < buttons.Length; i++) buttons[i] = SocialButton(world, row.Transform, i, actions[i]);
        handler.socialButtons = buttons;
        // Without a main page no follower is added and the row's active state is left alone.
        if (mainPage != null)
        {
            var follower = holder.SceneObject.AddComponent<ShownWithPage>();
            follower.page = mainPage;
            follower.content = row.SceneObject;
            // Matches the row to the page's state at build time; the holder carrying the handler
            // and follower is not switched.
            row.SceneObject.SetActive(mainPage.ActiveSelf);
        }
        return handler;
    }

    /// <summary>The caption comes first among the button's texts: it is the label the handler writes the bonus into.</summary>
    private static Button SocialButton(World world, Transform row, int index, Action onClick)
    {
        // Counts up from the bottom: index 0 sits at 144, index 1 at 72 and index 2 at 0.
        var position = new Vector2(0f, (2 - index) * (Size.Y + 12f));
        var plate = HudWidgets.Plate(world, ButtonNames[index], row, Vector2.Zero, position, Size, Colours[index], HudArt.Ink, 10f, catchesTaps: true);
        var button = plate.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        HudWidgets.Label(world, ButtonNames[index] + "Caption", plate.Transform, new Vector2(1f, 0.5f), new Vector2(-14f, 0f),
            new Vector2(170f, Size.Y), "", 24f, Color.White, TextAlignment.MiddleRight, shadow: false);
        var tag = HudWidgets.Plate(world, ButtonNames[index] + "Tag", plate.Transform, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(138f, 44f),
            HudArt.Ink with { A = 0.45f }, HudArt.Ink with { A = 0.45f }, 8f);
        UiBuilder.Label(world, ButtonNames[index] + "TagText", tag.Transform, Tags[index], 22f, HudArt.Cream);
        return button;
    }
}
