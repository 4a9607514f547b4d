using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// Where the menu camera looks on each page. The controller holds the camera <see cref="MenuManager.distance"/>
/// behind a target, turned by its yaw and level with it, so a target is placed from what the page should
/// show: the figures seen from the yaw, pushed toward one side of the screen clear of the page's panels.
/// </summary>
public static class CameraTargets
{
    /// <summary>The menu camera's vertical field of view.</summary>
    public const float FieldOfView = 50f;
    /// <summary>The window's shape the framing is worked out for; a wider window only shows more at the sides.</summary>
    public const float Aspect = 16f / 9f;

    /// <summary>One page's view.</summary>
    /// <param name="Focus">The point of the set the view is about, on the floor.</param>
    /// <param name="Yaw">The camera's heading, in degrees.</param>
    /// <param name="Beyond">How much farther than the target the focus lies from the camera.</param>
    /// <param name="Shift">Where the focus sits across the screen: −1 the left edge, 1 the right.</param>
    /// <param name="Height">Eye height above the floor; the camera looks level.</param>
    public readonly record struct Framing(Vector3 Focus, float Yaw, float Beyond, float Shift, float Height)
    {
        public Vector3 Forward => Rotations.Rotate(Rotations.Euler(0, Yaw, 0), Vector3.UnitZ);
        public Vector3 Right => Rotations.Rotate(Rotations.Euler(0, Yaw, 0), Vector3.UnitX);

        public Vector3 TargetPosition
        {
            get
            {
                float depth = Distance + Beyond;
                float halfWidth = depth * MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad) * Aspect;
                return Focus - Forward * Beyond - Right * (Shift * halfWidth) + new Vector3(0, Height, 0);
            }
        }

        /// <summary>Where the controller puts the camera for this target once it has caught up.</summary>
        public Vector3 CameraPosition => TargetPosition - Forward * Distance;
    }

    public const float Distance = 5f;

    /// <summary>Between the player on his spot and the opponent where he falls.</summary>
    public static Vector3 Pair => MenuManager.ReturnPlacement + FigurePlayer.Facing * 1.8f;

    // Every page's panels stand in the right half of the screen, so every view holds the figures in the
    // left half. The headings stay within a few degrees of each other: the controller's follow turns the
    // camera round its target only slowly, so pages differ mostly by where the camera stands.

    /// <summary>The main menu: the pair side on, the player facing his felled opponent.</summary>
    public static Framing Default => new(Pair, 240f, 1.8f, -0.4f, 1f);
    /// <summary>Theme and level selection: stepped back a little, over more of the roof.</summary>
    public static Framing Play => new(Pair, 250f, 2.5f, -0.42f, 1.1f);
    /// <summary>The store: a little more from the player's front.</summary>
    public static Framing Store => new(Pair, 232f, 2f, -0.44f, 1.1f);
    /// <summary>Settings: from the opponent's side.</summary>
    public static Framing Settings => new(Pair, 248f, 2f, -0.42f, 1.05f);
    /// <summary>The shop: close on the player, three-quarter front, full length.</summary>
    public static Framing Upgrade => new(MenuManager.ReturnPlacement, 220f, -1.5f, -0.5f, 1f);

    /// <summary>Puts the five targets into the scene and hands them to the controller; the camera starts on the main menu's.</summary>
    public static void Place(World world, MenuManager menu)
    {
        var targets = world.CreateObject("CameraTargets");
        Transform Target(string name, Framing framing)
        {
            var target = world.CreateObject(name, targets.Transform);
            target.Transform.Position = framing.TargetPosition;
            target.Transform.Rotation = Rotations.Euler(0, framing.Yaw, 0);
            return target.Transform;
        }
        menu.defaultTarget = Target(nameof(MenuManager.defaultTarget), Default);
        menu.playBtnTarget = Target(nameof(MenuManager.playBtnTarget), Play);
        menu.storeBtTargt = Target(nameof(MenuManager.storeBtTargt), Store);
        menu.settingBtnTarget = Target(nameof(MenuManager.settingBtnTarget), Settings);
        menu.upgradeTarget = Target(nameof(MenuManager.upgradeTarget), Upgrade);
        menu.target = menu.defaultTarget;
    }
}
