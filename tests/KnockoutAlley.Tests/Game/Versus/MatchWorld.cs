
namespace KnockoutAlley.Tests.Game.Versus;

/// <summary>The two-player scene in a world of its own, past the lobby and the first round's caption.</summary>
internal sealed class MatchWorld
{
    public readonly World World;

    public MatchWorld(VersusDevice host = VersusDevice.KeysLeft, VersusDevice guest = VersusDevice.KeysRight)
    {
        GameStaticState.Reset();
        StaticVariables.tutoShown = TutorialFlag.Done;
        VersusSetup.hostDevice = host;
        VersusSetup.guestDevice = guest;
        var scenes = new SceneList().Add(MultiPlayerScene.Name, MultiPlayerScene.Build);
        World = new World(new WorldOptions { Scenes = scenes });
        World.Input.PadsFight = FightInput.PadsFight;
        World.Scenes.LoadScene(MultiPlayerScene.Name);
        World.Tick();
        Press(Key.Enter);
        Run(MultiPlayerMatch.IntroSeconds + 0.05f);
    }

    public MultiPlayerMatch Match => MultiPlayerMatch._instance!;
    public CharacterControl Host => Match.hostFighter!;
    public CharacterControl Guest => Match.guestFighter!;

    /// <summary>Both fighters where they meet: a blow reaches, a step toward the other does not.</summary>
    public void StandClose()
    {
        var at = Host.Transform.Position with { X = Guest.Transform.Position.X - 1.15f };
        Host.Transform.Position = Host.target = at;
        Tick();
    }

    /// <summary>A key pressed for one tick and released on the next, as the window delivers it.</summary>
    public void Press(Key key)
    {
        World.Input.EnqueueKey(key, true);
        Tick();
        World.Input.EnqueueKey(key, false);
    }

    public void Tick() => World.Tick();

    public void Run(float seconds, Action? everyTick = null)
    {
        int ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond);
        for (int i = 0; i < ticks; i++)
        {
            World.Tick();
            everyTick?.Invoke();
        }
    }
}
