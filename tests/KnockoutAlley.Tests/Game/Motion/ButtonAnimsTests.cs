/*
 * Runs a group of widgets through its life: shown with its backdrop at start, hidden a moment
 * later, brought in by CallAllAnims and sent away by ReverseAll. Each test builds its own Group
 * and steps its fixture's clock, then reads the group's active flag, the backdrop's enabled flag
 * and the widgets' positions and scales. Tests that call the group first run 0.3 seconds, so that
 * the hide at start is already behind them.
 */
using System.Numerics;
using EffectType = KnockoutAlley.Motion.MoveUiBaseCanvas.EffectType;

namespace KnockoutAlley.Tests.Game.Motion;

[Collection(GameCollection.Name)]
public sealed class ButtonAnimsTests
{
    private static readonly Vector2 LeftEdge = new(0f, 0.5f);

    /// <summary>A group of a left slider, a child without a mover and a pop-in, over a dark backdrop.</summary>
    private sealed class Group
    {
        public readonly WidgetFixture Fixture = new();
        public readonly ButtonAnims Anims;
        public readonly Image Backdrop;
        public readonly MoveUiBaseCanvas Slider;
        public readonly SceneObject Plain;
        public readonly MoveUiBaseCanvas Pop;

        /// <summary>
        /// The children are made in the order slider, plain, pop, which is the order the _buttons
        /// assertion expects. The backdrop starts disabled, so seeing it enabled later shows that
        /// the group switched it on.
        /// </summary>
        public Group()
        {
            Backdrop = Fixture.Panel("Backdrop", new Vector2(0.5f), Vector2.Zero, size: new Vector2(1280f, 720f));
            Backdrop.Color = new Color(0f, 0f, 0f, 0.6f);
            Backdrop.Enabled = false;
            var obj = Fixture.World.CreateObject("Group", Fixture.Canvas.Transform);
            obj.AddComponent<RectTransform>().Stretch();
            Slider = Fixture.Mover(EffectType.left, LeftEdge, new Vector2(100f, 50f), obj.Transform);
            Plain = Fixture.Panel("Plain", new Vector2(0.5f), Vector2.Zero, obj.Transform).SceneObject;
            Pop = Fixture.Mover(EffectType.scale, new Vector2(0.5f), new Vector2(0f, -100f), obj.Transform);
            Anims = obj.AddComponent<ButtonAnims>();
            Anims.blackScreen = true;
            Anims._blackTexture = Backdrop;
        }

        public bool Shown => Anims.SceneObject.ActiveSelf;
    }

    [Fact]
    public void AGroupShowsItsBackdropAtStartAndHidesWithItAFifthOfASecondLater()
    {
        var group = new Group();

        // The checks at 0.15 and 0.25 seconds bracket the hide at 0.2.
        group.Fixture.Run(0.15f);
        Assert.True(group.Shown);
        Assert.True(group.Backdrop.Enabled);

        group.Fixture.Run(0.1f);
        Assert.False(group.Shown);
        Assert.False(group.Backdrop.Enabled);
    }

    [Fact]
    public void CallAllAnimsPlaysEveryMoverInChildOrderPassingOverAChildWithout()
    {
        var group = new Group();
        group.Fixture.Run(0.3f);

        group.Anims.CallAllAnims();
        group.Fixture.Run(0.6f);

        // The child without a mover keeps a null slot, so indexes in _buttons still match child
        // indexes.
        Assert.Equal([group.Slider, null, group.Pop], group.Anims._buttons);
        Assert.True(group.Shown);
        Assert.True(group.Backdrop.Enabled);
        WidgetFixture.Near(new Vector2(100f, 50f), WidgetFixture.Anchored(group.Slider.SceneObject));
        Assert.Equal(Vector3.One, group.Pop.Transform.LocalScale);
        Assert.Equal(Vector2.Zero, WidgetFixture.Anchored(group.Plain));
    }

    [Fact]
    public void ReverseAllSendsEveryMoverBackAndHidesTheGroupASecondLater()
    {
        var group = new Group();
        group.Fixture.Run(0.3f);
        group.Anims.CallAllAnims();
        group.Fixture.Run(0.6f);

        group.Anims.ReverseAll();
        group.Fixture.Run(0.95f);
        Assert.True(group.Shown);
        // The slider goes back to 300 left of its home: 100 - 300 = -200, with y unchanged.
        WidgetFixture.Near(new Vector2(-200f, 50f), WidgetFixture.Anchored(group.Slider.SceneObject));
        Assert.Equal(Vector3.Zero, group.Pop.Transform.LocalScale);

        group.Fixture.Run(0.1f);
        Assert.False(group.Shown);
        Assert.False(group.Backdrop.Enabled);
    }

    [Fact]
    public void AGroupCalledBackBeforeItHidesStaysShown()
    {
        var group = new Group();
        group.Fixture.Run(0.3f);
        group.Anims.CallAllAnims();
        group.Fixture.Run(0.6f);
        group.Anims.ReverseAll();
        group.Fixture.Run(0.5f);

        // This call comes half a second into the exit. The second that follows runs to 1.5 seconds
        // after ReverseAll, past the moment when the group would have hidden.
        group.Anims.CallAllAnims();
        group.Fixture.Run(1f);

        Assert.True(group.Shown);
        WidgetFixture.Near(new Vector2(100f, 50f), WidgetFixture.Anchored(group.Slider.SceneObject));
    }
}
