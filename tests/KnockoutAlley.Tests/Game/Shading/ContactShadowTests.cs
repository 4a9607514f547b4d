/*
 * Checks the shadow disc under a figure: its place on the floor, its size and its alpha while the
 * figure stands, is moved, jumps, lies knocked out or returns from a pool. The tests advance a
 * stage in ticks, then compare the disc's mesh renderer with the figure's joints. ShadowOf finds
 * the one shadow, Joint and Flat give floor positions, and AssertStandingShadow holds the limits
 * shared by figures on their feet. After a figure is moved, spawned or released by hand, the world
 * must tick before the shadow is read.
 */
using System.Numerics;
using KnockoutAlley.Tests.Game.MenuStage;
using KnockoutAlley.Tests.Game.Opponents;

namespace KnockoutAlley.Tests.Game.Shading;

[Collection(GameCollection.Name)]
public class ContactShadowTests
{
    /// <summary>
    /// Names rather than enum values, because the player is no enemyType: the theory parses only
    /// the other names. The loop over the enum brings a new opponent kind under test without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Fighters()
    {
        var data = new TheoryData<string> { PlayerFighter.ObjectName };
        foreach (var kind in Enum.GetValues<enemyType>()) data.Add(kind.ToString());
        return data;
    }

    [Theory]
    [MemberData(nameof(Fighters))]
    public void Every_fighter_has_a_round_shadow_on_the_floor_under_his_hips_that_follows_him(string who)
    {
        var fight = new OpponentFight();
        var root = who == PlayerFighter.ObjectName
            ? fight.Fight.Fighter.SceneObject
            : fight.Spawn(2f, Enum.Parse<enemyType>(who)).SceneObject;
        fight.Run(0.5f);
        AssertStandingShadow(root, floor: 0f);

        root.Transform.Position += new Vector3(1.5f, 0f, 0.6f);
        fight.World.Tick();
        AssertStandingShadow(root, floor: 0f);
    }

    [Fact]
    public void The_shadow_shrinks_and_pales_as_the_flying_kick_lifts_the_fighter_and_stays_on_the_floor()
    {
        var fight = new FightFixture().Ready();
        var shadow = ShadowOf(fight.Fighter.SceneObject);
        var disc = shadow.GetComponent<MeshRenderer>()!;
        // The standing width has to be read before the swipe, as it is the base of the ratio
        // below. With highest at 0, the other two change only once both feet are above that
        // height.
        float standingWidth = disc.Size.X, smallest = 1f, highest = 0f, palest = 1f;

        fight.Fighter.TakeInputSwipe(swipes.up);
        for (int i = 0; i < Clock.TicksPerSecond; i++)
        {
            fight.World.Tick();
            // The lower foot counts, because in a kick one foot may be high while the other still
            // stands.
            float lowestFoot = MathF.Min(Joint(fight.Fighter.SceneObject, "FootL").Y, Joint(fight.Fighter.SceneObject, "FootR").Y);
            if (lowestFoot > highest)
            {
                // Width and alpha are taken together at each new peak, so they end up as those of
                // the highest tick, not as the extremes of the whole flight.
                highest = lowestFoot;
                smallest = disc.Size.X / standingWidth;
                palest = disc.Material.Alpha;
            }
            Assert.Equal(ContactShadow.Lift, shadow.Transform.Position.Y, 4);
        }

        Assert.True(highest > 0.4f, $"the kick lifts the feet only {highest} m");
        Assert.InRange(smallest, 0.2f, 0.8f);
        Assert.True(palest < ContactShadow.Darkness * 0.6f, $"alpha {palest} at the top of the kick");
    }

    [Theory]
    [InlineData((int)kicks.LegMiddle3)]
    [InlineData((int)kicks.BackFlipHit)]
    [InlineData((int)kicks.ToCenterPoint)]
    public void A_knocked_out_opponent_lies_on_a_long_shadow_that_fades_with_his_body(int kick)
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(OpponentFigure.FightingDistance, selected: true);
        opponent.GotHit(kick, 100f);
        fight.Run(1.8f);

        var shadow = ShadowOf(opponent.SceneObject);
        var disc = shadow.GetComponent<MeshRenderer>()!;
        var head = Flat(Joint(opponent.SceneObject, "Head"));
        var feet = (Flat(Joint(opponent.SceneObject, "FootL")) + Flat(Joint(opponent.SceneObject, "FootR"))) / 2f;
        Assert.True(disc.Size.Z > 1.6f * disc.Size.X, $"shadow {disc.Size.Z} long and {disc.Size.X} wide");
        Assert.True(disc.Size.Z > Vector2.Distance(head, feet), "the shadow is shorter than the body");
        // Its long side lies along the body, and its middle between head and feet.
        var along = Flat(shadow.Transform.Forward);
        // The absolute value lets the shadow's forward point to the head or to the feet. At 0.95
        // the two directions may be about 18 degrees apart.
        Assert.True(MathF.Abs(Vector2.Dot(Vector2.Normalize(along), Vector2.Normalize(head - feet))) > 0.95f);
        Assert.True(Vector2.Distance(Flat(shadow.Transform.Position), (head + feet) / 2f) < 0.25f);
        Assert.Equal(ContactShadow.Darkness, disc.Material.Alpha, 2);

        var body = opponent.mat!;
        fight.RunUntil(() => body.IsTransparent && body.Alpha < 0.5f, 6f);
        Assert.True(body.Alpha < 0.5f, "the body never faded");
        // The two alphas multiply: with the body at 0.4, the shadow must be at 40 percent of
        // Darkness.
        Assert.Equal(ContactShadow.Darkness * body.Alpha, disc.Material.Alpha, 2);
    }

    [Fact]
    public void A_pooled_opponent_brings_his_shadow_back_under_him_wherever_he_is_spawned_again()
    {
        var fight = new OpponentFight();
        var template = OpponentTemplates.For(enemyType._enemy3);
        var first = fight.World.Pools.Spawn(template, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        fight.Run(0.2f);
        fight.World.Pools.Release(first);
        fight.World.Tick();
        Assert.False(ShadowOf(first).SceneObject.ActiveInHierarchy);

        var again = fight.World.Pools.Spawn(template, new Vector3(-4f, 0f, 1f), Quaternion.Identity);
        // Proves that the pool handed back the same object; with a fresh one, the check below
        // would say nothing about reuse.
        Assert.Same(first, again);
        fight.World.Tick();
        AssertStandingShadow(again, floor: 0f);
    }

    [Fact]
    public void The_menus_figures_have_shadows_on_the_roof_and_the_floored_punk_lies_on_a_long_one()
    {
        var menu = new MenuStageFixture(controller: true);
        menu.Run(20f);

        var player = menu.Player.SceneObject;
        var punk = menu.Enemy.SceneObject;
        AssertStandingShadow(player, StageSet.FloorY);
        var punkShadow = ShadowOf(punk).GetComponent<MeshRenderer>()!;
        Assert.Equal(StageSet.FloorY + ContactShadow.Lift, punkShadow.Transform.Position.Y, 3);
        Assert.True(punkShadow.Size.Z > 1.6f * punkShadow.Size.X, $"shadow {punkShadow.Size.Z} long and {punkShadow.Size.X} wide");
    }

    /// <summary>The fighter's one shadow, found from any object of his figure.</summary>
    private static ContactShadow ShadowOf(SceneObject figure)
    {
        // Climbs until the shadow is found beneath the object, so any part of the figure may be
        // passed in. Inactive shadows count, as a released opponent is searched too. With no
        // shadow at all the climb ends at the top and Single fails.
        var root = figure.Transform;
        while (root.Parent != null && root.SceneObject.GetComponentInChildren<ContactShadow>(includeInactive: true) == null) root = root.Parent;
        var shadows = root.SceneObject.GetComponentsInChildren<ContactShadow>(includeInactive: true);
        return Assert.Single(shadows);
    }

    private static void AssertStandingShadow(SceneObject figure, float floor)
    {
        var shadow = ShadowOf(figure);
        var disc = shadow.GetComponent<MeshRenderer>()!;
        Assert.True(disc.IsActiveAndEnabled, "the shadow is not drawn");
        var at = shadow.Transform.Position;
        Assert.Equal(floor + ContactShadow.Lift, at.Y, 3);
        var hips = Flat(Joint(figure, "Hips"));
        Assert.True(Vector2.Distance(Flat(at), hips) < 0.2f, $"shadow at {at}, hips over {hips}");
        float longest = MathF.Max(disc.Size.X, disc.Size.Z), shortest = MathF.Min(disc.Size.X, disc.Size.Z);
        Assert.InRange(shortest, 0.6f, 1.4f);
        // Round is meant loosely: with a short side of 0.7, the long side must stay under 0.98.
        Assert.True(longest < 1.4f * shortest, $"a standing fighter's shadow is {disc.Size}");
        Assert.InRange(disc.Material.Alpha, ContactShadow.Darkness * 0.8f, ContactShadow.Darkness);
    }

    private static Vector3 Joint(SceneObject figure, string name)
    {
        var root = figure.Transform;
        while (root.Parent != null) root = root.Parent;
        return root.FindDeep(name)!.Position;
    }

    /// <summary>
    /// Drops the height, so z becomes the result's Y: (1.5, 0, 0.6) gives (1.5, 0.6).
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
