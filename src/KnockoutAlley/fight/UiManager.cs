using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The fight HUD: health and score bars, stars, figures, the story panel and the result pages.</summary>
public sealed class UiManager : Component
{
    public static UiManager? mee;

    public Image? playerHealth;
    public Image? scoreBarDown;
    public ForMenuAnimations? levelComplete;
    public ForMenuAnimations? levelFail;
    public ForMenuAnimations? levelfailvideo;
    public Text? score;
    public Text? hits;
    public Text? target;
    public Image?[] stars = new Image?[3];
    public Image?[] levelCompleteStars = new Image?[3];
    public SceneObject? playAreaUi;
    public SceneObject? pauseUi;
    public SceneObject? exitUi;
    public SceneObject? storyUi;
    public Text? levlCompTarget;
    public Text? levlCompTime;
    public Text? levelCompHits;
    public Text? levelCompreward;
    public SceneObject?[] levelsStartText = [];
    public Text? targetTextforLevelstart;
    public Text? totalScoreVal;
    public Image?[] _allImages = [];
    public Image? soundTarget;
    public Texture2D? soundOff;
    public Texture2D? soundOn;

    /// <summary>The pause, quit or story panel is up: game time stands still.</summary>
    public bool HoldsTime =>
        pauseUi is { ActiveInHierarchy: true } || exitUi is { ActiveInHierarchy: true } || storyUi is { ActiveInHierarchy: true };
}
