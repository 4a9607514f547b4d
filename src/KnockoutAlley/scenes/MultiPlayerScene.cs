using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// The two-player scene: the lobby, then two fighters facing each other in the back alley, each with a
/// health slider and its own device, best of three rounds.
/// </summary>
public static class MultiPlayerScene
{
    public const string Name = "MultiPlayer";
    public const string GuestName = "Guest";
    /// <summary>Each fighter's corner, from the middle: a few steps apart, so the first blows close in.</summary>
    public const float StartGap = 0.9f;
    /// <summary>How far ahead a fighter's line test looks: the other fighter this near stops its steps.</summary>
    public const float MeetDistance = 0.95f;

    public static void Build(World world)
    {
        BackAlleyArena.Build(world);
        BackAlleyArena.AddLights(world);
        var host = Fighter(world, -StartGap);
        var guest = Fighter(world, StartGap);
        guest.SceneObject.Name = GuestName;
        guest.Transform.Rotation = Rotations.Euler(0, CharacterControl.FacingLeft, 0);

        var centre = world.CreateObject("MatchCentre");
        var camera = FightCamera.Create(world, centre.Transform);
        camera.Transform.Position = new Vector3(0f, FightCamera.Height, -FightCamera.Distance);
        var audio = world.CreateObject("AudioManager").AddComponent<AudioManager>();
        audio._camAudio = camera.GetComponent<AudioSource>();

        var match = world.CreateObject("MultiPlayerMatch").AddComponent<MultiPlayerMatch>();
        match.hostFighter = host;
        match.guestFighter = guest;
        match.centre = centre.Transform;
        match.hitSpark = ImpactEffects.HitSpark();
        match.blockSpark = ImpactEffects.BlockBurst();

        var input = world.CreateObject("GestureInput");
        var online = VersusSetup.online;
        if (online == null)
        {
            input.AddComponent<NewSwipeScript>();
            var keys = input.AddComponent<VersusKeys>();
            keys.hostFighter = host;
            keys.guestFighter = guest;
        }
        else
        {
            var fighters = input.AddComponent<OnlineFighters>();
            fighters.hostFighter = host;
            fighters.guestFighter = guest;
        }
        MatchHudBuilder.Build(world, match);
        var padPause = match.SceneObject.AddComponent<LostPadPause>();
        padPause.match = match;
        padPause.hud = match.hud;
        if (online == null) return;
        if (online.Role == OnlineRole.Join && match.hud?.SceneObject.GetComponent<UIManagerMultiPlayer>() is { } sliders)
        {
            // p1 is this device's own fighter; the guest's stands on the right, under its slider.
            sliders.itisServer = false;
            (sliders.p1, sliders.p2) = (sliders.p2, sliders.p1);
        }
        // The step buttons move this device's fighter outside the match's inputs: the other device would never know.
        foreach (var name in (ReadOnlySpan<string>)["MoveLeftButton", "MoveRightButton"]) match.hud!.Transform.FindDeep(name)?.SceneObject.SetActive(false);
        var status = HudWidgets.Label(world, OnlineMatchDriver.StatusName, match.hud!.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f),
            new Vector2(700f, 40f), "", 22f, HudArt.Cream);
        OnlineMatchDriver.Begin(world, online).status = status;
    }

    private static CharacterControl Fighter(World world, float x)
    {
        var fighter = PlayerFighter.Create(world, new Vector3(x, 0f, 0f));
        fighter.showIntro = false;
        fighter.lineCastTarget!.LocalPosition = fighter.lineCastTarget.LocalPosition with { Z = MeetDistance };
        // Each side's gestures go out to the other device through its link.
        fighter.SceneObject.AddComponent<MatchLink>();
        return fighter;
    }
}
