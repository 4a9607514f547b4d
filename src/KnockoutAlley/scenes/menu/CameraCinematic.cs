using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The menu camera's opening clip: down out of the night sky over the towers, in over the roof's edge, low
/// past the player on his perch as he leaps, and out to the main menu's framing, where its last frame
/// calls <see cref="MenuManager.OnCompleteAnimation"/>.
/// </summary>
public static class CameraCinematic
{
    public const string StateName = "Opening";
    public const float Length = 4.4f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    /// <summary>The clip's key views: when, where the camera is, and what it looks at.</summary>
    public static IEnumerable<(float Time, Vector3 Position, Vector3 LookAt)> Keys()
    {
        var centre = StageSet.Centre;
        var perch = FigurePlayer.Perch;
        var spot = MenuManager.ReturnPlacement;
        yield return (0f, centre + new Vector3(34f, 24f, 38f), centre + new Vector3(0, 2f, 0));
        yield return (1.3f, centre + new Vector3(17f, 8f, 2f), centre + new Vector3(-1f, 1.5f, -1f));
        yield return (2.4f, perch + new Vector3(4.2f, 0.9f, 2.2f), perch + new Vector3(0, 0.9f, 0));
        yield return (3.3f, spot + new Vector3(4.2f, 1.3f, 2.6f), spot + new Vector3(0, 1f, 0));
        var end = CameraTargets.Default;
        yield return (Length, end.CameraPosition, end.TargetPosition);
    }

    private static AnimatorController Build()
    {
        var clip = new AnimationClip(StateName, Length);
        foreach (var (time, position, lookAt) in Keys())
        {
            clip.Move("", time, position, KeyInterpolation.Smooth);
            clip.Rotate("", time, Rotations.LookRotation(lookAt - position, Vector3.UnitY), KeyInterpolation.Smooth);
        }
        clip.Event(Length, nameof(MenuManager.OnCompleteAnimation));
        var controller = new AnimatorController();
        controller.AddState(StateName, clip);
        return controller;
    }
}
