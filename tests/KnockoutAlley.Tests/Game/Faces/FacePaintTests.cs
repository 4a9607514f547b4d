/*
 * Shoots rays at a look's head kit and compares the colour found there with what each mood should
 * show. Front aims at the face from ahead, while the back and ear rays are built in their own
 * test; all of them go through HeadProbe, which finds the nearest triangle and samples the mood's
 * texture at that point. Distance is the largest difference in a single colour channel, so the
 * limits below are per channel. The last test checks which of these resources two figures of one
 * look share.
 */
using System.Numerics;
using static KnockoutAlley.Tests.Game.Faces.HeadProbe;

namespace KnockoutAlley.Tests.Game.Faces;

/// <summary>
/// The faces are painted by head position and drawn through the mesh's own texture coordinates, so a ray
/// at a feature's place on the head must show that feature: eyes in front at eye height, never on the
/// back of the skull or on the ears.
/// </summary>
[Collection(GameCollection.Name)]
public class FacePaintTests
{
    private static readonly Color EyeWhite = Color.Hex("#F4F1EA");

    public static TheoryData<string> LookNames => HeadProbe.LookNames;

    /// <summary>
    /// The ray starts at z = 1 and runs toward negative z, so the first surface it meets is the
    /// front of the face.
    /// </summary>
    private static Color Front(FighterHead.HeadKit kit, FaceMood mood, float x, float y) =>
        Seen(kit, mood, new Vector3(x, y, 1f), -Vector3.UnitZ);

    [Theory]
    [MemberData(nameof(LookNames))]
    public void The_eyes_and_mouth_of_each_mood_land_on_the_front_of_the_head(string name)
    {
        var look = Look(name);
        var kit = FighterHead.KitFor(look);
        const float eye = FaceFeatures.EyeX, height = FaceFeatures.EyeY;
        // The side mirrors x, so both eyes are tested and the 0.016 offset points outward from the
        // pupil on either one.
        foreach (int side in new[] { -1, 1 })
        {
            Assert.True(Brightness(Front(kit, FaceMood.Neutral, side * eye, height)) < 0.3f, "an open eye shows its pupil");
            Assert.True(Distance(Front(kit, FaceMood.Neutral, side * (eye + 0.016f), height), EyeWhite) < 0.08f, "an open eye shows its white");
            Assert.True(Distance(Front(kit, FaceMood.Hurt, side * (eye + 0.016f), height), EyeWhite) > 0.15f, "a hurt eye is squeezed shut");
            Assert.True(Brightness(Front(kit, FaceMood.KnockedOut, side * eye, height)) < 0.3f, "a knocked-out eye is crossed out");
            Assert.True(Distance(Front(kit, FaceMood.KnockedOut, side * (eye + 0.016f), height), EyeWhite) > 0.15f, "a knocked-out eye shows no white");
        }
        // The sample sits slightly below the mouth line, where an open mouth is dark but a shut
        // one still shows skin.
        float mouth = FaceFeatures.MouthY - 0.008f;
        Assert.True(Distance(Front(kit, FaceMood.Neutral, 0f, mouth), look.Skin) < 0.2f, "the mouth is shut at rest");
        Assert.True(Brightness(Front(kit, FaceMood.Hurt, 0f, mouth)) < 0.25f, "a hurt mouth gapes");
        Assert.True(Distance(Front(kit, FaceMood.KnockedOut, 0f, mouth), look.Skin) > 0.2f, "a knocked-out mouth hangs open");
        Assert.True(Distance(Front(kit, FaceMood.Neutral, 0.062f, 0.1f), look.Skin) < 0.1f, "the cheek is the look's skin");
    }

    [Theory]
    [MemberData(nameof(LookNames))]
    public void No_feature_is_painted_on_the_back_of_the_skull_or_the_ears(string name)
    {
        var look = Look(name);
        var kit = FighterHead.KitFor(look);
        foreach (var mood in Enum.GetValues<FaceMood>())
            foreach (int side in new[] { -1, 1 })
            {
                var from = new Vector3(side * FaceFeatures.EyeX, FaceFeatures.EyeY, -1f);
                var back = Seen(kit, mood, from, Vector3.UnitZ);
                // Seen gives only a colour, so the same ray is cast again to learn where it landed
                // and whether hair covers that point.
                var point = Cast(kit.Skull, from, Vector3.UnitZ)!.Value.Point;
                var bare = kit.Sculpt.HairCover(point) > 0.5f ? look.Hair : look.Skin;
                Assert.True(Distance(back, bare) < 0.2f, $"the back of the skull shows {back} when {mood}");

                var ear = Seen(kit, mood, new Vector3(side, 0.128f, -0.012f), new Vector3(-side, 0f, 0f));
                // Ears may be painted lighter or darker than the plain skin, so the skin is scaled
                // to the ear's brightness before comparing. With a skin brightness of 0.6 and an
                // ear at 0.45, shade is 0.75, and the ear passes if each channel is within 0.08 of
                // three quarters of the skin.
                float shade = Brightness(ear) / Brightness(look.Skin);
                Assert.True(shade > 0.5f && shade < 1.1f && Distance(ear, look.Skin * shade) < 0.08f, $"the ear shows {ear} when {mood}");
            }
    }

    [Fact]
    public void Each_look_paints_its_faces_once_and_every_figure_shares_them()
    {
        var world = new World();
        var first = FighterFigure.Build(world, world.CreateObject("A"), OpponentLooks.Kicker);
        var second = FighterFigure.Build(world, world.CreateObject("B"), OpponentLooks.Kicker);
        var a = first.Head.GetComponent<FaceExpression>()!;
        var b = second.Head.GetComponent<FaceExpression>()!;
        Assert.Same(a.faces, b.faces);
        Assert.Same(a.face!.Custom, b.face!.Custom);
        // The material must differ between figures, since it carries the texture of the current
        // mood; a shared one would make both wince together.
        Assert.NotSame(a.face.Material, b.face.Material);
        Assert.Contains(a.face, first.Renderers);
        // Three different textures are needed, or a check that a mood shows its own texture could
        // pass with the wrong mood.
        Assert.Equal(3, a.faces.Distinct().Count());
    }
}
