/*
 * Builds a world holding one page and gives the tests a few verbs to drive it: Enter, Exit and
 * Run. The constructor resets static state, makes the world and, where needed, the menu
 * controller, lays out the elements, and only then adds the page component and hands them over.
 * The homes used for the layout are public, so that checks compare against the same numbers.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Motion;

/// <summary>
/// One page with the elements its kind animates, laid out on a canvas with every element anchored at its
/// parent's centre. The page is built switched off, as pages wait in a scene; <see cref="Enter"/> does
/// what the menu controller and the level flow do: switch it on and play its entrance.
/// </summary>
internal sealed class PageFixture
{
    public static readonly Vector2 TitleHome = new(0f, 260f);
    public static readonly Vector2 DownBarHome = new(0f, -300f);
    public static readonly Color CaptionColour = new(1f, 0.8f, 0.2f, 1f);

    public readonly World World;
    /// <summary>
    /// Collects the world's log lines, which lets a test check that no warning was written.
    /// </summary>
    public readonly MemoryLogSink Log = new();
    public readonly ForMenuAnimations Page;
    /// <summary>Present on the menu scene's pages only; the result pages live in a fight.</summary>
    public readonly MenuManager? Menu;
    public readonly Image Title;
    public readonly Image TitleBG;
    public readonly Image Board;
    public readonly Animator BoardAnimator;
    public readonly SceneObject DownBar;
    public readonly SceneObject PopUp;
    public readonly SceneObject[] Buttons;
    public readonly Text[] Texts;

    public PageFixture(Pages kind, int buttonCount = 3, int textCount = 2)
    {
        GameStaticState.Reset();
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldOptions { Log = log });
        if (kind is not (Pages.levelComplete or Pages.levelFail))
        {
            Menu = World.CreateObject("MenuManager").AddComponent<MenuManager>();
            // Starts on a page other than the one under test, so that finding the tested kind
            // there later shows that the entrance set it.
            Menu._currentPage = kind == Pages.Store ? Pages.Menu : Pages.Store;
        }

        var canvas = UiBuilder.Canvas(World, "Canvas");
        var pageObject = World.CreateObject(kind + "Page", canvas.Transform);
        // Switched off before it gets any component, so the page is complete before it is first
        // shown.
        pageObject.SetActive(false);
        pageObject.AddComponent<RectTransform>().Stretch();
        var root = pageObject.Transform;

        Board = UiBuilder.Panel(World, "bgBoard", root, Centre, Vector2.Zero, new Vector2(900f, 560f), Color.White);
        BoardAnimator = Board.SceneObject.AddComponent<Animator>();
        // Declares the one trigger that the exit sets, so that tests can ask the animator whether
        // it was set.
        BoardAnimator.Controller = new AnimatorController().AddTrigger("Reverse");
        TitleBG = UiBuilder.Panel(World, "titleBG", root, Centre, TitleHome, new Vector2(700f, 90f), Color.White);
        TitleBG.FillMethod = FillMethod.Horizontal;
        Title = UiBuilder.Panel(World, "title", root, Centre, TitleHome, new Vector2(500f, 80f), Color.White);
        DownBar = UiBuilder.Panel(World, "downBar", root, Centre, DownBarHome, new Vector2(1280f, 120f), Color.White).SceneObject;
        PopUp = UiBuilder.Panel(World, "UpgaradePopUp", root, Centre, Vector2.Zero, new Vector2(400f, 300f), Color.White).SceneObject;
        PopUp.SetActive(false);

        Buttons = new SceneObject[buttonCount];
        for (int i = 0; i < buttonCount; i++)
        {
            var button = UiBuilder.Panel(World, "button" + i, root, Centre, ButtonHome(i), new Vector2(220f, 80f), Color.White);
            button.SceneObject.AddComponent<Button>();
            Buttons[i] = button.SceneObject;
        }
        Texts = new Text[textCount];
        for (int i = 0; i < textCount; i++)
            Texts[i] = UiBuilder.Label(World, "caption" + i, root, "Caption " + i, 28f, CaptionColour);

        Page = pageObject.AddComponent<ForMenuAnimations>();
        Page._page = kind;
        Page.title = Title;
        Page.titleBG = TitleBG;
        Page.bgBoard = Board;
        Page.downBar = DownBar;
        // The lists are copies, so a test can change the page's references while the fixture still
        // knows every element.
        Page.buttons = [.. Buttons];
        Page.texts = [.. Texts];
        // The pop-up exists on every fixture but is handed only to the upgrades page.
        if (kind == Pages.Upgrades) Page.UpgaradePopUp = PopUp;
    }

    /// <summary>
    /// Homes are 300 units apart in a row: indexes 0, 1 and 2 give x = -300, 0 and 300.
    /// </summary>
    public static Vector2 ButtonHome(int index) => new(-300f + 300f * index, -60f);

    public bool Shown => Page.SceneObject.ActiveSelf;

    /// <summary>
    /// The object must be active before its entrance is played. Returns the fixture so that
    /// building and entering fit in one expression.
    /// </summary>
    public PageFixture Enter()
    {
        Page.SceneObject.SetActive(true);
        Page.PlayAnimations(false);
        return this;
    }

    /// <summary>
    /// Only starts the exit; the page switches itself off later, while Run is ticking.
    /// </summary>
    public void Exit() => Page.PlayAnimations(true);

    public void Run(float seconds)
    {
        // Rounds to the nearest whole tick, so a span shorter than half a tick runs nothing.
        int ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond);
        for (int i = 0; i < ticks; i++) World.Tick();
    }

    /// <summary>
    /// The element must have a RectTransform. As the elements are anchored at their parent's
    /// centre, the result is the offset from there.
    /// </summary>
    public static Vector2 Anchored(SceneObject element) => element.GetComponent<RectTransform>()!.AnchoredPosition;

    private static readonly Vector2 Centre = new(0.5f);
}
