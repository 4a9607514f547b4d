/*
 * Exercises a three-option dropdown through simulated touches: opening it, choosing a row,
 * dismissing it, placing the list and drawing it. The constructor builds a fresh world for each
 * test, with a button behind the dropdown, and two lists collect the value changes and the clicks
 * that leak through. Tests tap at canvas positions and then check the dropdown's state against
 * those lists.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Ui;

public class DropdownTests
{
    private readonly World _world = new();
    private readonly Dropdown _dropdown;
    private readonly Text _caption;
    private readonly List<int> _changes = new();
    private readonly List<string> _clicks = new();

    // The dropdown spans x 100..300, y 500..540, so its rows lie 40 units apart below it.
    public DropdownTests()
    {
        var canvas = UiFixture.MakeCanvas(_world);
        // Spans y 380..580, so it lies under both the dropdown and its open rows. Being created
        // first, it is the lower sibling, and any entry in _clicks means a tap went through the
        // list.
        UiFixture.MakeButton(_world, "Behind", canvas.Transform, 100, 380, 200, 200, _clicks);
        var obj = UiFixture.MakeBox(_world, "Difficulty", canvas.Transform, 100, 500, 200, 40);
        obj.AddComponent<Image>();
        _dropdown = obj.AddComponent<Dropdown>();
        _dropdown.Options.AddRange(["Easy", "Normal", "Hard"]);
        _caption = _world.CreateObject("Caption", obj.Transform).AddComponent<Text>();
        _dropdown.CaptionText = _caption;
        _dropdown.OnValueChanged.AddListener(_changes.Add);
    }

    /// <summary>
    /// Centre of a row: row 0 covers y 460..500, so its centre is 480, and row 2 is at 400.
    /// </summary>
    private static Vector2 Row(int index) => new(200, 480 - 40 * index);

    [Fact]
    public void TappingAnOptionChoosesItAndCloses()
    {
        UiFixture.Tap(_world, new Vector2(200, 520));
        Assert.True(_dropdown.IsExpanded);

        UiFixture.Tap(_world, Row(2));
        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(2, _dropdown.Value);
        Assert.Equal([2], _changes);
        Assert.Equal("Hard", _caption.Content);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void TappingElsewhereClosesWithoutChoosingOrClickingWhatIsBehind()
    {
        UiFixture.Tap(_world, new Vector2(200, 520));
        UiFixture.Tap(_world, new Vector2(1000, 100));
        Assert.False(_dropdown.IsExpanded);

        UiFixture.Tap(_world, new Vector2(200, 520));
        Assert.True(_world.Ui.IsPointerOverUI(0));
        // Press and release land on different rows, which must neither choose an option nor close
        // the list.
        UiFixture.Down(_world, Row(0));
        UiFixture.Up(_world, Row(1));
        Assert.True(_dropdown.IsExpanded);
        Assert.Empty(_changes);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void ListOpensAboveWhenThereIsNoRoomBelow()
    {
        // Three rows need 120 units but only 60 remain below. The list therefore starts at the top
        // edge, y 100, with row 0 still uppermost at 180.
        _dropdown.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(100, 60);
        Assert.Equal(new UiRect(100, 180, 200, 40), _dropdown.GetItemRect(0));
        Assert.Equal(new UiRect(100, 100, 200, 40), _dropdown.GetItemRect(2));
    }

    [Fact]
    public void ValueStaysWithinTheOptionsAndListDrawsOverEverything()
    {
        // Index 9 is past the end and is clamped to 2, the last of three options.
        _dropdown.Value = 9;
        Assert.Equal(2, _dropdown.Value);
        _dropdown.Show();
        var painter = new RecordingPainter();
        _world.Ui.Draw(painter);
        Assert.Equal(["Easy", "Normal", "Hard"], painter.Texts.Select(t => t.Text).TakeLast(3));
        // The last call overall must be the last row's text, so nothing is painted over the list.
        Assert.Equal("text Hard", painter.Calls[^1]);
    }
}
