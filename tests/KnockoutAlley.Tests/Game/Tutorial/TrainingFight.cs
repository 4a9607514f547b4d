using System.Numerics;

namespace KnockoutAlley.Tests.Game.Tutorial;

/// <summary>
/// A first fight with the training switched on: the fighter, the level, an opponent queue, the tutorial
/// object from its builder and the touch recogniser of the fight scenes, past the fighter's opening lock.
/// </summary>
internal sealed class TrainingFight
{
    public const string TapRight = "tap right";
    public const string TapLeft = "tap left";
    public const float OutOfReach = 5f;

    public readonly FightFixture Fight;
    public readonly GameManager Level;
    public readonly EnemyManager Manager;
    public readonly TutorialManager Tutorial;

    public TrainingFight(params (bool FromLeft, float Health)[] opponents)
    {
        Fight = new FightFixture(tutorial: "false");
        Level = Fight.AddLevel();
        Manager = Fight.AddOpponents(opponents);
        // Standing still out of reach of the training blows and of the fighter's line test, so only the
        // queue selects and nothing but the queue reports their health.
        foreach (var opponent in Manager._enemies)
        {
            opponent.Transform.Position = new Vector3(opponent.fromLeft ? -OutOfReach : OutOfReach, 0, 0);
            opponent.Enabled = false;
        }
        Tutorial = TutorialBoard.Create(World);
        Tutorial.SceneObject.SetActive(true);
        Fight.Add<NewSwipeScript>("Gestures");
        Fight.Ready();
    }

    public World World => Fight.World;
    public CharacterControl Fighter => Fight.Fighter;
    public float Now => World.Time.Time;
    public string Board => Tutorial.textTuto!.Content;
    public bool BoardShown => Tutorial._textBoard!.SceneObject.ActiveInHierarchy;
    public bool ArrowShown => Tutorial._arrow!.SceneObject.ActiveInHierarchy;

    /// <summary>Shows a step at once, as if the ones before it had been done.</summary>
    public void ShowStep(int number)
    {
        Tutorial.number = number;
        Tutorial.ShowTuto();
        World.Tick();
    }

    /// <summary>A finger on the screen: a tap on one half, or a stroke at an angle (degrees anticlockwise from right).</summary>
    public void Touch(string gesture)
    {
        if (gesture is TapRight or TapLeft)
        {
            float x = gesture == TapRight ? 900f : 300f;
            Finger(PointerAction.Down, new Vector2(x - 4, 300));
            Finger(PointerAction.Up, new Vector2(x, 300));
            return;
        }
        float radians = float.Parse(gesture, System.Globalization.CultureInfo.InvariantCulture) * MathF.PI / 180f;
        var from = new Vector2(640, 300);
        var to = from + 120f * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        Finger(PointerAction.Down, from);
        Finger(PointerAction.Move, to);
        Finger(PointerAction.Up, to);
    }

    public void Run(float seconds) => Fight.Run(seconds);

    /// <summary>Ticks until the condition holds, at most the given seconds; the time it took.</summary>
    public float RunUntil(Func<bool> condition, float seconds)
    {
        float start = Now;
        for (int i = 0; i < seconds * Clock.TicksPerSecond && !condition(); i++) World.Tick();
        return Now - start;
    }

    private void Finger(PointerAction action, Vector2 at)
    {
        World.Input.Enqueue(new PointerEvent(0, action, at));
        World.Tick();
    }
}
