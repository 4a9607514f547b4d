using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The player's name beside the main menu, at the foot of the screen next to the social buttons, with his Facebook picture
/// once it has come (a plain figure until then, and for a guest or a Twitter login).
/// </summary>
public sealed class ProfileBadge : Component
{
    public const string ObjectName = "ProfileBadge";
    private const float NameWidth = 196f;
    private const float NameFontSize = 24f;

    public Text? playerName;
    public Image? picture;

    private bool _pictured;

    public static void Build(World world, Transform canvas, SceneObject? mainPage)
    {
        var holder = UiBuilder.Element(world, ObjectName, canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var plate = HudWidgets.Plate(world, "ProfilePlate", holder.Transform, Vector2.Zero, new Vector2(366f, 24f), new Vector2(280f, 60f),
            HudArt.Steel with { A = 0.9f }, HudArt.Ink, 12f);
        // It stands against the page on the right: grown at all it would reach it, so it moves up over the social buttons.
        CrowdedPlacement.Add(plate.SceneObject, new Vector2(24f, 240f), crowdedFrom: 110);
        var badge = holder.SceneObject.AddComponent<ProfileBadge>();
        badge.picture = HudWidgets.Picture(world, "ProfilePicture", plate.Transform, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(46f), Figure());
        badge.playerName = HudWidgets.Label(world, "ProfileName", plate.Transform, new Vector2(0f, 0.5f), new Vector2(66f, 0f), new Vector2(NameWidth, 44f),
            "", NameFontSize, HudArt.Cream, TextAlignment.MiddleLeft);
        if (mainPage == null) return;
        var follower = holder.SceneObject.AddComponent<ShownWithPage>();
        follower.page = mainPage;
        follower.content = plate.SceneObject;
        plate.SceneObject.SetActive(mainPage.ActiveSelf);
    }

    protected override void Start()
    {
        if (playerName != null)
        {
            var name = LoginHandler.Instance?.GetName() ?? LoginHandler.GuestName;
            playerName.Content = name;
            // A name of up to 24 letters still fits its line: a long one is set smaller.
            playerName.FontSize = MathF.Min(NameFontSize, NameWidth / (0.46f * Math.Max(1, name.Length)));
            // A guest's name is the game's word for a player, in the player's language; a social name stays as it is.
            if (LoginHandler.Instance?.isAuthenticated() != true) LocalizedText.Observe(playerName);
        }
        // The picture of a Facebook login may still be on its way.
        _pictured = LoginHandler.Instance?.getAuthenticatedType() != LoginHandler.LoginType.FACEBOOK;
    }

    protected override void Update()
    {
        if (_pictured || FacebookHandler_Korvel.Instance?.PlayerProfilePic is not { } profile) return;
        if (picture != null) picture.Sprite = LoginHandler.ConvertToSprite(profile);
        _pictured = true;
    }

    private static Texture2D Figure() => HudArt.Cached("ProfileFigure", () =>
    {
        const int Size = 96;
        var figure = new Texture2D("ProfileFigure", Size, Size);
        figure.Paint((u, v) =>
        {
            float dx = u - 0.5f;
            float disc = Math.Clamp((0.5f - MathF.Sqrt(dx * dx + (v - 0.5f) * (v - 0.5f))) * Size, 0f, 1f);
            bool head = dx * dx + (v - 0.38f) * (v - 0.38f) < 0.028f;
            bool shoulders = v > 0.66f && dx * dx / 0.09f + (v - 0.95f) * (v - 0.95f) / 0.09f < 1f;
            return (head || shoulders ? HudArt.Cream : HudArt.Ink) with { A = disc };
        });
        return figure;
    });
}
