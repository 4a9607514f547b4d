namespace KnockoutAlley.Scenes.Loading;

/// <summary>
/// What a background load of a scene does before building it: the slow work of its builder whose
/// results are kept for the run (sounds, pictures, clips, outfit textures), so the builder finds them
/// ready and the switch itself is short. Each step is pure; a step done before costs nothing.
/// </summary>
public static class ScenePreparation
{
    private static readonly Action<World> Sounds = _ => GC.KeepAlive(GameSounds.Library);
    private static readonly Action<World> PlayerClips = _ => GC.KeepAlive(PlayerAnimator.Controller);
    private static readonly Action<World> OpponentClips = _ => GC.KeepAlive(OpponentAnimator.Controller);
    private static readonly Action<World> PlayerOutfit = _ => WardrobeTextures.For(FighterLook.Player);
    private static readonly Action<World> StoryPanels = _ => StoryPictures.All();
    private static readonly Action<World> MenuClips = _ =>
    {
        GC.KeepAlive(FigureAnimators.Player);
        GC.KeepAlive(FigureAnimators.Opponent);
        GC.KeepAlive(CameraCinematic.Controller);
    };

    public static readonly Action<World>[] Fight = [Sounds, PlayerClips, OpponentClips, PlayerOutfit, StoryPanels];

    /// <summary>The menu's figures are the fight's, dressed the same way, with clips of their own; its music is the game's.</summary>
    public static readonly Action<World>[] Menu = [Sounds, MenuClips, PlayerOutfit];
}
