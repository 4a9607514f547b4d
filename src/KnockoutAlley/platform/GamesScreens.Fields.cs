/*
 * Holds the references through which the screens' logic reaches its widgets: they start null or as
 * empty arrays, which that logic tolerates by null checks and by looping over array lengths, until
 * the builder fills them.
 */
namespace KnockoutAlley.Platform;

/// <summary>The games service's widgets, set by <see cref="GamesScreensBuilder"/>.</summary>
public sealed partial class GamesScreens
{
    public SceneObject? blocker;

    public SceneObject? signIn;
    public Text? signInProblem, nameText, passwordText;
    public Image? nameField, passwordField;
    /// <summary>
    /// KeyboardChoice hands these four out in the sign-in dialog, so the two fields need buttons as
    /// well.
    /// </summary>
    public Button? nameButton, passwordButton, signInCancel, signInConfirm;

    public SceneObject? achievements;
    public Text? achievementsSummary;
    public AchievementRow[] achievementRows = [];
    public Button? achievementsClose;

    public SceneObject? leaderboard;
    public Text? leaderboardTitle, leaderboardOwn;
    public LeaderboardLine[] leaderboardLines = [];
    public Image? leaderboardOwnPlate;
    public Button? leaderboardClose;

    /// <summary>One achievement's row: its badge, texts and progress bar.</summary>
    public sealed class AchievementRow
    {
        /// <summary>
        /// Switched off by the Show methods when the list is shorter than the rows.
        /// </summary>
        public required SceneObject Root;
        public required Image Plate, Badge, Bar;
        public required Text Name, Description, Percent;
    }

    /// <summary>One place of the leaderboard's top ten.</summary>
    public sealed class LeaderboardLine
    {
        public required SceneObject Root;
        public required Image Plate;
        public required Text Rank, Name, Difficulty, Score;
    }
}
