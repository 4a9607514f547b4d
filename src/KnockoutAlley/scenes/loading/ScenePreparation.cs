namespace KnockoutAlley.Scenes.Loading;

/// <summary>
/// What a background load of a scene does before building it: first the slow shared work its builder
/// would start with (sounds, state machines, outfit textures, the fighters' heads and faces, story
/// pictures), then a rehearsal of the builder itself, which paints whatever else it paints once per run
/// (the pages' plates above all). The switch then only puts objects together. Each step is pure; a step
/// done before costs little.
/// </summary>
public static class ScenePreparation
{
    private static readonly Action<World> Sounds = _ => GC.KeepAlive(GameSounds.Library);
    private static readonly Action<World> PlayerClips = _ => GC.KeepAlive(PlayerAnimator.Controller);
    private static readonly Action<World> OpponentClips = _ => GC.KeepAlive(OpponentAnimator.Controller);
    private static readonly Action<World> PlayerOutfit = _ => WardrobeTextures.For(FighterLook.Player);
    private static readonly Action<World> FighterHeads = _ => FighterHead.PrepareAll();
    private static readonly Action<World> StoryPanels = _ => StoryPictures.All();
    private static readonly Action<World> MenuClips = _ =>
    {
        GC.KeepAlive(FigureAnimators.Player);
        GC.KeepAlive(FigureAnimators.Opponent);
        GC.KeepAlive(CameraCinematic.Controller);
    };

    public static Action<World>[] Fight(Action<World> build) =>
        [Sounds, PlayerClips, OpponentClips, PlayerOutfit, FighterHeads, StoryPanels, SceneRehearsal.Of(build)];

    /// <summary>The menu's figures are the fight's, dressed the same way, with clips of their own; its music is the game's.</summary>
    public static Action<World>[] Menu(Action<World> build) => [Sounds, MenuClips, PlayerOutfit, FighterHeads, SceneRehearsal.Of(build)];
}
