
namespace KnockoutAlley.Menu;

/// <summary>The menu controller. For now it carries what the page choreography writes: the current page.</summary>
public sealed class MenuManager : Component
{
    public static MenuManager? _instance;

    // Where the next menu start opens, set by a fight scene just before it leaves.
    public static bool gotoLevelSelction;
    public static bool gotoUpgradePage;
    public static bool gotostore;

    /// <summary>The page whose entrance ran last.</summary>
    public Pages _currentPage;

    /// <summary>The main menu page, which comes in once the story text is closed.</summary>
    public ForMenuAnimations? menuPage;
    /// <summary>The story text shown once after the first cinematic.</summary>
    public SceneObject? storyUi;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The story text is closed: the main menu page comes in.</summary>
    public void OnStoryNextClick()
    {
        if (menuPage == null) return;
        menuPage.SceneObject.SetActive(true);
        menuPage.PlayAnimations(false);
    }

    /// <summary>Mutes or unmutes the whole game from the menu; the choice lasts until the game closes.</summary>
    public void OnSoundClick()
    {
        bool mute = World.Audio.ListenerVolume != 0f;
        World.Audio.ListenerVolume = mute ? 0f : 1f;
        StaticVariables.soundVal = mute;
    }
}
