/*
 * Checks which element a pointer position hits and which touches count as belonging to the UI. The
 * first tests call Raycast directly, changing order, activity, groups or canvases between calls
 * and expecting the next call to reflect the change without a tick. The touch tests instead send
 * pointer events and tick the world, because that state is kept per finger between frames.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Ui;

public class RaycastTests
{
    /// <summary>
    /// Middle of the 100..200 square that most of the elements below share, so only drawing order
    /// and filters decide the hit.
    /// </summary>
    private static readonly Vector2 Centre = new(150, 150);

    [Fact]
    public void LaterSiblingsChildrenAndHigherSortOrdersAreOnTop()
    {
        var world = new World();
        var front = UiFixture.MakeCanvas(world, "Front", sortOrder: 5);
        var back = UiFixture.MakeCanvas(world, "Back", sortOrder: 0);
        var first = UiFixture.MakeImage(world, "First", back.Transform, 100, 100, 100, 100);
        var second = UiFixture.MakeImage(world, "Second", back.Transform, 100, 100, 100, 100);
        // Placed relative to its parent, it covers 100..110 on the canvas. It misses Centre but
        // contains (105, 105).
        var child = UiFixture.MakeImage(world, "Child", first.Transform, 0, 0, 10, 10);
        var overlay = UiFixture.MakeImage(world, "Overlay", front.Transform, 100, 100, 100, 100);

        Assert.Same(overlay, world.Ui.Raycast(Centre));
        // Moves the front canvas below the back one, whose order is 0, so the overlay loses
        // although nothing else changed.
        front.SortOrder = -1;
        Assert.Same(second, world.Ui.Raycast(Centre));
        second.SceneObject.SetActive(false);
        Assert.Same(first, world.Ui.Raycast(Centre));
        Assert.Same(child, world.Ui.Raycast(new Vector2(105, 105)));
    }

    [Fact]
    public void TapsPassThroughGroupsThatDoNotBlockAndNonTargets()
    {
        var world = new World();
        var canvas = UiFixture.MakeCanvas(world);
        var under = UiFixture.MakeImage(world, "Under", canvas.Transform, 100, 100, 100, 100);
        var panel = UiFixture.MakeBox(world, "Panel", canvas.Transform, 0, 0, 400, 400);
        // The group sits on the panel, yet it governs the cover, which is a child of that panel.
        var group = panel.AddComponent<CanvasGroup>();
        var cover = UiFixture.MakeImage(world, "Cover", panel.Transform, 100, 100, 100, 100);
        var label = UiFixture.MakeBox(world, "Label", canvas.Transform, 100, 100, 100, 100).AddComponent<Text>();
        // The label is the last sibling and would otherwise be hit first at Centre.
        label.RaycastTarget = false;

        Assert.Same(cover, world.Ui.Raycast(Centre));
        group.BlocksRaycasts = false;
        Assert.Same(under, world.Ui.Raycast(Centre));
        // A disabled group has no say, so the cover blocks again even though BlocksRaycasts is
        // still false.
        group.Enabled = false;
        Assert.Same(cover, world.Ui.Raycast(Centre));
        Assert.Null(world.Ui.Raycast(new Vector2(900, 600)));
    }

    [Fact]
    public void PointerOverUiFollowsEachFinger()
    {
        var world = new World();
        var canvas = UiFixture.MakeCanvas(world);
        UiFixture.MakeImage(world, "Panel", canvas.Transform, 100, 100, 100, 100);
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, Centre));
        world.Input.Enqueue(new PointerEvent(1, PointerAction.Down, new Vector2(900, 600)));
        world.Tick();

        Assert.True(world.Ui.IsPointerOverUI(0));
        Assert.False(world.Ui.IsPointerOverUI(1));
        // Finger 7 has sent no event, and asking about it gives false.
        Assert.False(world.Ui.IsPointerOverUI(7));
    }

    [Fact]
    public void A_touch_begun_on_the_ui_stays_the_uis_until_it_lifts_and_one_begun_beside_it_never_is()
    {
        var world = new World();
        var canvas = UiFixture.MakeCanvas(world);
        UiFixture.MakeButton(world, "Pause", canvas.Transform, 100, 100, 100, 100);
        var outside = new Vector2(900, 600);

        UiFixture.Down(world, Centre);
        UiFixture.MoveTo(world, outside);
        // Ownership is settled where the touch begins, while IsPointerOverUI follows the current
        // position. After the move the two therefore disagree.
        Assert.True(world.Ui.IsTouchTakenByUI(0));
        Assert.False(world.Ui.IsPointerOverUI(0));
        UiFixture.Up(world, outside);
        // Still taken in the frame of the lift, so code that reacts to a release can tell that it
        // belongs to the UI.
        Assert.True(world.Ui.IsTouchTakenByUI(0));

        // The same finger starts a new touch, which decides ownership afresh and drops the earlier
        // answer.
        UiFixture.Down(world, outside);
        UiFixture.MoveTo(world, Centre);
        Assert.False(world.Ui.IsTouchTakenByUI(0));
        UiFixture.Up(world, Centre);
        Assert.False(world.Ui.IsTouchTakenByUI(0));
    }

    [Fact]
    public void CanvasesThatAreDisabledOrDestroyedAreNotHit()
    {
        var world = new World();
        var canvas = UiFixture.MakeCanvas(world);
        UiFixture.MakeImage(world, "Panel", canvas.Transform, 100, 100, 100, 100);
        canvas.Enabled = false;
        Assert.Null(world.Ui.Raycast(Centre));
        canvas.Enabled = true;
        Assert.NotNull(world.Ui.Raycast(Centre));
        world.Destroy(canvas.SceneObject);
        Assert.Null(world.Ui.Raycast(Centre));
        // The destroyed canvas must also leave the list of canvases, here without a tick in
        // between.
        Assert.Empty(world.Ui.Canvases);
    }
}
