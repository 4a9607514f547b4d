/*
 * Plays pointer gestures against two buttons on one canvas and checks which of them click, get
 * selected or stay silent. The test framework makes a new instance for each case, so the
 * constructor gives every test its own world, buttons and click list. Buttons write their name
 * into the shared list when clicked, and most tests simply compare that list. Positions are in
 * screen pixels with y counted upwards.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Ui;

public class ClickTests
{
    /// <summary>
    /// The centres of the two buttons, which cover 100 to 200 and 300 to 400 across, and a spot
    /// that neither of them reaches.
    /// </summary>
    private static readonly Vector2 OnOk = new(150, 150);
    private static readonly Vector2 OnCancel = new(350, 150);
    private static readonly Vector2 Empty = new(900, 600);

    private readonly World _world = new();
    private readonly List<string> _clicks = new();
    private readonly Button _ok;
    private readonly Button _cancel;

    public ClickTests()
    {
        var canvas = UiFixture.MakeCanvas(_world);
        _ok = UiFixture.MakeButton(_world, "Ok", canvas.Transform, 100, 100, 100, 100, _clicks);
        _cancel = UiFixture.MakeButton(_world, "Cancel", canvas.Transform, 300, 100, 100, 100, _clicks);
    }

    [Fact]
    public void TapQueuedInOneTickClicksOnceInsideTheTick()
    {
        bool ranInTick = false;
        // Records whether the world was ticking when the listener ran, because the flag can only
        // be seen from inside the callback.
        _ok.OnClick.AddListener(() => ranInTick = _world.IsTicking);
        UiFixture.Tap(_world, OnOk);
        _world.Tick();

        Assert.Equal(["Ok"], _clicks);
        Assert.True(ranInTick);
    }

    /// <summary>
    /// Each stroke lists where the pointer goes down, moves to and comes up: leaving the button,
    /// ending on another one, and starting outside. The second must click neither button.
    /// </summary>
    public static TheoryData<Vector2[]> StrokesThatDoNotClick => new()
    {
        new[] { OnOk, Empty, Empty },
        new[] { OnOk, OnCancel, OnCancel },
        new[] { Empty, OnOk, OnOk },
    };

    [Theory]
    [MemberData(nameof(StrokesThatDoNotClick))]
    public void ClickNeedsDownAndUpOverTheSameButton(Vector2[] stroke)
    {
        UiFixture.Down(_world, stroke[0]);
        UiFixture.MoveTo(_world, stroke[1]);
        UiFixture.Up(_world, stroke[2]);
        _world.Tick();
        Assert.Empty(_clicks);
    }

    /// <summary>
    /// Only the places of press and release count; leaving the button in between does not end the
    /// press.
    /// </summary>
    [Fact]
    public void SlidingOffAndBackStillClicks()
    {
        UiFixture.Down(_world, OnOk);
        UiFixture.MoveTo(_world, Empty);
        UiFixture.MoveTo(_world, OnOk);
        UiFixture.Up(_world, OnOk);
        Assert.Equal(["Ok"], _clicks);
    }

    [Fact]
    public void CanceledTouchDoesNotClick()
    {
        UiFixture.Down(_world, OnOk);
        // Put into the queue by hand, so the test has to tick the world itself. The position is
        // still over the button, which shows that the cancel alone prevents the click.
        _world.Input.Enqueue(new PointerEvent(0, PointerAction.Cancel, OnOk));
        _world.Tick();
        Assert.Empty(_clicks);
    }

    /// <summary>
    /// The switch may sit on the button, on a group beside it or on a group on the canvas above.
    /// All three must block both a tap and a direct call to Click.
    /// </summary>
    [Theory]
    [InlineData("button")]
    [InlineData("its own group")]
    [InlineData("a group above it")]
    public void NonInteractableButtonsDoNotClick(string switchedOff)
    {
        switch (switchedOff)
        {
            case "button": _ok.Interactable = false; break;
            case "its own group": _ok.SceneObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "a group above it": _ok.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Interactable = false; break;
        }

        UiFixture.Tap(_world, OnOk);
        _ok.Click();

        Assert.Empty(_clicks);
    }

    /// <summary>
    /// Whether the button is interactable must hold at release too, not just when the press begins.
    /// </summary>
    [Fact]
    public void ButtonTurnedOffWhileHeldDoesNotClick()
    {
        UiFixture.Down(_world, OnOk);
        _ok.Interactable = false;
        UiFixture.Up(_world, OnOk);
        Assert.Empty(_clicks);
    }

    /// <summary>
    /// The label lies over the button and takes no clicks of its own, so the press has to reach the
    /// button above it in the hierarchy.
    /// </summary>
    [Fact]
    public void TapOnALabelInsideAButtonClicksTheButton()
    {
        var label = _world.CreateObject("Label", _ok.Transform).AddComponent<Text>();
        label.Content = "OK";
        UiFixture.Tap(_world, OnOk);
        Assert.Equal(["Ok"], _clicks);
    }

    [Fact]
    public void SelectionFollowsThePressAndEmptySpaceClearsIt()
    {
        UiFixture.Down(_world, OnCancel);
        // Checked before the release: selection happens on the press and does not wait for a
        // click.
        Assert.Same(_cancel.SceneObject, _world.Ui.CurrentSelected);
        UiFixture.Up(_world, OnCancel);
        UiFixture.Tap(_world, Empty);
        Assert.Null(_world.Ui.CurrentSelected);
    }

    [Fact]
    public void FailingListenerIsLoggedAndTheOthersStillRun()
    {
        var sink = new MemoryLogSink();
        _world.Log.AddSink(sink);
        // Drops the listener that writes the button's name, so the list holds only what the second
        // listener adds.
        _ok.OnClick.RemoveAllListeners();
        _ok.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        _ok.OnClick.AddListener(() => _clicks.Add("second"));
        UiFixture.Tap(_world, OnOk);

        Assert.Equal(["second"], _clicks);
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
    }

    [Fact]
    public void ToggleFlipsOnTapAndShowsItsCheckmarkOnlyWhenOn()
    {
        var canvas = UiFixture.MakeCanvas(_world, "Settings", sortOrder: 1);
        var obj = UiFixture.MakeBox(_world, "Sound", canvas.Transform, 900, 100, 50, 50);
        obj.AddComponent<Image>();
        var toggle = obj.AddComponent<Toggle>();
        var check = _world.CreateObject("Check", obj.Transform).AddComponent<Image>();
        toggle.Checkmark = check;
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        // No tap or tick has happened yet, so assigning the checkmark must itself bring it in line
        // with the toggle, which starts switched off.
        Assert.False(check.Enabled);
        UiFixture.Tap(_world, new Vector2(925, 125));
        UiFixture.Tap(_world, new Vector2(925, 125));
        Assert.Equal([true, false], values);
        Assert.False(check.Enabled);
    }

    [Fact]
    public void TryGetButtonCentreFindsActiveInteractableButtonsInScreenPixels()
    {
        // The canvas grows with the screen: 1.5 times the width turns the centre at 150 into 225.
        // The result can be passed straight to a tap.
        _world.Input.ScreenSize = new Vector2(1920, 1080);
        Assert.True(_world.Ui.TryGetButtonCentre("Ok", out var centre));
        Assert.Equal(new Vector2(225, 225), centre);

        UiFixture.Tap(_world, centre);
        Assert.Equal(["Ok"], _clicks);

        _ok.Interactable = false;
        Assert.False(_world.Ui.TryGetButtonCentre("Ok", out _));
        _cancel.SceneObject.SetActive(false);
        Assert.False(_world.Ui.TryGetButtonCentre("Cancel", out _));
        Assert.False(_world.Ui.TryGetButtonCentre("Missing", out _));
    }
}
