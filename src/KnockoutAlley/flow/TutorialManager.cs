using System.Collections;
using System.Numerics;

namespace KnockoutAlley.Flow;

/// <summary>
/// The training fight: seven gestures taught one at a time on a text board, swipes with an arrow. The
/// fighter carries out only the gesture the current step expects and reports it here; after the last step
/// the tutorial is done for good and the level's regular fight goes on.
/// </summary>
public sealed class TutorialManager : Component
{
    public const float FirstStepDelay = 2f;
    public const float NextStepDelay = 1f;
    public const float ClosingTextSeconds = 1f;
    public const int LastStep = 7;
    public const string CompletedText = "Training Completed";
    public const string StartFightText = "Lets Start Fight!!! ";

    /// <summary>Between steps: the player's gestures are ignored until the next step shows.</summary>
    public static bool tutoDone;

    public direcctionForTuto _direction;
    /// <summary>The next step to show.</summary>
    public int number;
    /// <summary>Points left at rotation (0, 0, 0).</summary>
    public Image? _arrow;
    public Image? _textBoard;
    public string[] texts = [];
    public Text? textTuto;
    public SceneObject? perfectBoard;

    private readonly record struct Step(direcctionForTuto Direction, string Text, Vector3? Arrow);

    private static readonly Step[] Steps =
    [
        new(direcctionForTuto.tap, "Tap On Screen Right To Hit", null),
        new(direcctionForTuto.right, "Swipe Right", new Vector3(0, 180, 0)),
        new(direcctionForTuto.rightUp, "Swipe RightUp", new Vector3(0, 0, -125)),
        new(direcctionForTuto.tapLeft, "Tap On Screen Left To Hit", null),
        new(direcctionForTuto.left, "Swipe Left", new Vector3(0, 0, 0)),
        new(direcctionForTuto.leftUp, "Swipe LeftUp", new Vector3(0, 0, -45)),
        new(direcctionForTuto.up, "Swipe Up", new Vector3(0, 0, -90)),
    ];

    /// <summary>The step that brings the opponent on the left into the fight.</summary>
    private const int TapLeftStep = 3;
    /// <summary>A step shows once the selected opponent stands this close along the lane, so its gesture lands.</summary>
    public const float StepReach = 1.4f;
    /// <summary>An opponent that has not come within reach by then is not waited for any longer.</summary>
    public const float MostReadyWait = 3f;
    private const float ReadyCheckInterval = 0.05f;

    private bool _waitingForOpponent;
    private float _waitStarted;

    public direcctionForTuto direction => _direction;

    protected override void Start()
    {
        // A gesture made before the first step shows would schedule a second ShowTuto and skip a step.
        tutoDone = true;
        var level = GameManager._instance;
        if (level != null) level._tutoManager = this;
        else World.Log.Warning("Tutorial:::: no fight level in the scene; the training gestures go unchecked.");
        Invoke(nameof(ShowTuto), FirstStepDelay);
    }

    /// <summary>Shows step <see cref="number"/> and moves on to the next; the step after the last ends the training.</summary>
    public void ShowTuto()
    {
        if (number < Steps.Length)
        {
            if (!_waitingForOpponent)
            {
                _waitingForOpponent = true;
                _waitStarted = World.Time.Time;
                if (number == TapLeftStep) BringInTheLeftOpponent();
            }
            // The opponent just brought in is still walking up: the step waits so its gesture does not strike air.
            if (!OpponentInReach() && World.Time.Time - _waitStarted < MostReadyWait)
            {
                Invoke(nameof(ShowTuto), ReadyCheckInterval);
                return;
            }
            _waitingForOpponent = false;
            if (number == 0) HideThemeCaption();
            ShowStep(Steps[number]);
        }
        else if (number == LastStep)
        {
            Finish();
            return;
        }
        number++;
    }

    /// <summary>The expected gesture was made: clear the board and show the next step a second later.</summary>
    public void ClearTextAndImage()
    {
        tutoDone = true;
        SetShown(_arrow, false);
        SetText("");
        SetShown(_textBoard, false);
        Invoke(nameof(ShowTuto), NextStepDelay);
    }

    /// <summary>The closing words, a second each, then the level's regular fight.</summary>
    public IEnumerator After()
    {
        var wait = new WaitForSeconds(ClosingTextSeconds);
        // The board went away with the last gesture; the closing words need it back.
        SetShown(_textBoard, true);
        SetText(CompletedText);
        yield return wait;
        SetText(StartFightText);
        yield return wait;
        SetText("");
        SetShown(_textBoard, false);
        EnemyManager._instance?.SetNext();
    }

    /// <summary>
    /// The left opponent takes the fight, and the fighter turns to meet it: facing right, his line test
    /// would hand the fight straight back to the opponent in front of him.
    /// </summary>
    private static void BringInTheLeftOpponent()
    {
        EnemyManager._instance?.SetNextTuto();
        if (CharacterControl._instance is { } fighter) fighter.Transform.Rotation = Rotations.Euler(0f, CharacterControl.FacingLeft, 0f);
    }

    /// <summary>The selected opponent stands within reach, or there is none that could come (none selected, dead or switched off).</summary>
    private static bool OpponentInReach()
    {
        var opponent = EnemyManager._instance?.selectedEnemy;
        var fighter = CharacterControl._instance;
        if (opponent == null || fighter == null || opponent.dead || !opponent.IsActiveAndEnabled) return true;
        return MathF.Abs(opponent.Transform.Position.X - fighter.Transform.Position.X) <= StepReach;
    }

    /// <summary>The board takes the place of the theme's start caption, which would show through it.</summary>
    private static void HideThemeCaption()
    {
        var hud = UiManager.mee;
        if (hud == null) return;
        foreach (var caption in hud.levelsStartText) caption?.SetActive(false);
    }

    private void ShowStep(in Step step)
    {
        _direction = step.Direction;
        SetText(step.Text);
        if (step.Arrow is { } rotation && _arrow != null)
        {
            _arrow.Transform.LocalRotation = Rotations.Euler(rotation);
            SetShown(_arrow, true);
        }
        else
        {
            SetShown(_arrow, false);
        }
        tutoDone = false;
        SetShown(_textBoard, true);
    }

    private void Finish()
    {
        StaticVariables.tutoShown = TutorialFlag.Done;
        World.Platform.Prefs.SetString(nameof(playerprefsStrings.tutoComplete), TutorialFlag.Done);
        SetShown(_arrow, false);
        StartRoutine(After());
    }

    private void SetText(string content)
    {
        if (textTuto != null) LocalizedText.Show(textTuto, content);
    }

    private static void SetShown(Component? part, bool shown) => part?.SceneObject.SetActive(shown);
}
