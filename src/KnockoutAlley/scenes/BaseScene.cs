/*
 * Lays out a title card, a full-screen picture with the game's name on a plate, and then creates
 * the object whose FirstSceneHandOff component takes over from there.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>"BaseScene", build index 1: a title card over the rooftop while the game's first scene loads.</summary>
public static class BaseScene
{
    public const string Name = "BaseScene";

    public static void Build(World world)
    {
        var root = UiBuilder.Canvas(world, "TitleCard").Transform;
        var picture = UiBuilder.Element(world, "TitlePicture", root, HudWidgets.Centre, Vector2.Zero, Vector2.Zero);
        picture.Stretch();
        var image = picture.SceneObject.AddComponent<Image>();
        // Takes the last of the loading pictures; an empty list would throw here, before the
        // hand-off object exists.
        image.Sprite = LoadingPictures.All()[^1];
        image.RaycastTarget = false;
        var plate = HudWidgets.Plate(world, "TitlePlate", root, HudWidgets.Centre, new Vector2(0f, 60f), new Vector2(780f, 140f), HudArt.Gold, HudArt.Ink, 24f);
        UiBuilder.Label(world, "TitleCaption", plate.Transform, "KNOCKOUT ALLEY", 84f, HudArt.Ink);
        world.CreateObject("FirstSceneLoader").AddComponent<FirstSceneHandOff>();
    }
}
