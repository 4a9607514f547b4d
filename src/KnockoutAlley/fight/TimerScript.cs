
namespace KnockoutAlley.Fight;

/// <summary>
/// Play time, counted in scaled game time so it stands still while the game is paused, and kept across
/// scene loads; the fight-fact screen reads it and starts it again from 0.
/// </summary>
public sealed class TimerScript : Component
{
    public static TimerScript? myScript;

    public float TimerTimeInSec;
    public int min;
    public int sec;
    public Text? Text_Time;

    /// <summary>The running timer, made and kept across loads the first time a scene asks for one.</summary>
    public static TimerScript Ensure(World world)
    {
        if (myScript is { IsDestroyed: false } timer) return timer;
        return world.CreateObject("TimerScript").AddComponent<TimerScript>();
    }

    protected override void Awake()
    {
        // One clock counts the play time; a second one would only count it again.
        if (myScript is { IsDestroyed: false } && myScript != this)
        {
            World.Destroy(SceneObject);
            return;
        }
        myScript = this;
        World.Scenes.DontDestroyOnLoad(SceneObject);
    }

    protected override void Update()
    {
        TimerTimeInSec += World.Time.DeltaTime;
        min = (int)MathF.Ceiling(TimerTimeInSec / 60f);
        sec = (int)MathF.Ceiling(TimerTimeInSec % 60f);
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
