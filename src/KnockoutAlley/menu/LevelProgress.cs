using System.Collections;

namespace KnockoutAlley.Menu;

/// <summary>
/// The loading scene's controller: a random background picture and hint panel, and a bar that follows
/// the background load of the next scene until that scene replaces this one.
/// </summary>
public sealed class LevelProgress : Component
{
    public const string SceneName = "Loading";
    public const string DefaultScene = "Menu";
    /// <summary>From this progress on the bar shows full: the rest of the load is the switch itself.</summary>
    public const float FullFrom = 0.8f;

    public Text? loadingText;
    public Image? ProgressBar;
    public Image? loadingBG;
    public SceneLoadOperation? async;

    /// <summary>The scene the loading scene loads next; kept for the whole run of the game. Empty means the menu.</summary>
    public static string loadLevelName = "";

    public SceneObject?[] textDisplay = [];
    public Texture2D?[] _images = [];

    protected override void Start()
    {
        if (_images.Length > 0 && loadingBG != null) loadingBG.Sprite = _images[World.Random.Range(0, _images.Length)];
        if (textDisplay.Length > 0) textDisplay[World.Random.Range(0, textDisplay.Length)]?.SetActive(true);
        World.Time.TimeScale = 1f;
        if (ProgressBar != null) ProgressBar.FillAmount = 0f;
        StartRoutine(LoadNext(string.IsNullOrEmpty(loadLevelName) ? DefaultScene : loadLevelName));
    }

    private IEnumerator LoadNext(string sceneName)
    {
        // A name the scene list does not hold (logged by the loader) would leave the player here for good.
        async = World.Scenes.LoadSceneAsync(sceneName) ?? World.Scenes.LoadSceneAsync(DefaultScene);
        yield return async;
    }

    protected override void Update()
    {
        if (async == null) return;
        float fill = BarFill(async.Progress);
        if (ProgressBar != null)
        {
            ProgressBar.FillAmount = fill;
            fill = ProgressBar.FillAmount;
        }
        if (loadingText != null) loadingText.Content = Caption(Math.Min(fill, 1f));
    }

    /// <summary>The bar's fill for a load's progress; past <see cref="FullFrom"/> it is well over 1, which the bar clamps.</summary>
    public static float BarFill(float progress) => progress < FullFrom ? progress : progress * 10f;

    public static string Caption(float fill) => LocalizedText.Of("Loading ") + (int)(fill * 100f) + "%";
}
