namespace KnockoutAlley.Bench;

/// <summary>
/// One picture of the game: a world built and driven to its moment (null when the moment never came),
/// whether the picture is of the scene alone, without the canvases over it, and whether the same paused
/// moment is pictured again from close by.
/// </summary>
internal sealed record ScreenShot(string Name, Func<World?> Stage, bool SceneOnly = false, bool AlsoClose = false);
