/*
 * Tests the 3D scene behind the menu: the two figures, their clips, the camera and its targets,
 * and the player's stored outfit. Most tests switch the controller off and trigger clips
 * themselves, so each piece is measured alone; one lets the controller play the whole opening.
 * Time moves only through the fixture's ticks, and clip events are caught by a probe component
 * added to the animated object. Positions are compared with the constants the controller uses on
 * later visits, so the opening and a return visit must agree.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.MenuStage;

/// <summary>
/// Each fixture resets the game's static state, so these tests must not overlap with others that
/// use it. Classes in one xUnit collection do not run in parallel.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MenuStageTests
{
    /// <summary>
    /// The controller sets these parameters by name, so a renamed or retyped one would still
    /// compile; this table catches it.
    /// </summary>
    [Theory]
    [InlineData("player", "Jump", AnimatorParameterType.Trigger)]
    [InlineData("player", "Hit", AnimatorParameterType.Trigger)]
    [InlineData("player", "Idle", AnimatorParameterType.Bool)]
    [InlineData("player", "GoStandIdle", AnimatorParameterType.Bool)]
    [InlineData("enemy", "Run", AnimatorParameterType.Bool)]
    [InlineData("enemy", "Dead", AnimatorParameterType.Trigger)]
    public void The_figures_carry_the_parameters_the_menu_sets(string figure, string parameter, AnimatorParameterType type)
    {
        var stage = new MenuStageFixture();
        var animator = figure == "player" ? stage.Player : stage.Enemy;
        Assert.True(animator.Controller!.TryGetParameter(parameter, out var declared), $"{figure} has no '{parameter}'");
        Assert.Equal(type, declared.Type);
        // Each stands under a parent object of its own, which the controller detaches from or tweens.
        var parent = animator.Transform.Parent;
        Assert.NotNull(parent);
        Assert.Null(parent.Parent);
        // With no siblings, moving the parent moves this figure alone, which is how the opponent
        // is carried to the end of his run.
        Assert.Single(parent.Children);
    }

    [Fact]
    public void The_scene_hands_the_controller_its_camera_targets_effects_and_sounds()
    {
        var stage = new MenuStageFixture();
        var menu = stage.Menu;
        Transform?[] targets = [menu.defaultTarget, menu.playBtnTarget, menu.storeBtTargt, menu.settingBtnTarget, menu.upgradeTarget];
        Assert.All(targets, Assert.NotNull);
        // Catches one transform assigned to two fields: five targets with one repeated would give
        // a distinct count of 4.
        Assert.Equal(targets.Length, targets.Distinct().Count());
        Assert.Same(menu.defaultTarget, menu.target);
        Assert.NotNull(menu._hitParticle1);
        Assert.NotNull(menu._hitParticle2);
        Assert.NotNull(menu._partiPos);

        Assert.Same(menu.SceneObject, Camera.Main(stage.World)!.SceneObject);
        // A later visit switches the camera's clip off before it plays: the camera must already be framed.
        Assert.True(Vector3.Distance(CameraTargets.Default.CameraPosition, menu.Transform.Position) < 1e-3f);
        var audio = AudioManager._instance!;
        Assert.Same(menu.GetComponent<AudioSource>(), audio._camAudio);
        // The music must be playing after the fixture's single tick, with the controller switched
        // off, so it does not wait for the opening.
        Assert.True(audio._selfAudio!.IsPlaying);
        Assert.Same(audio.MenuBg, audio._selfAudio.Clip);
    }

    [Fact]
    public void The_opening_clip_sweeps_in_and_ends_on_the_main_menu_framing_with_its_event()
    {
        var stage = new MenuStageFixture(cameraClip: true);
        // The probe goes on the camera's object because the clip's animator is there, and it has a
        // method with the event's name.
        var probe = stage.Menu.SceneObject.AddComponent<ClipEventProbe>();
        var camera = stage.Menu.Transform;
        var end = CameraTargets.Default;
        Assert.True(Vector3.Distance(camera.Position, end.CameraPosition) > 20f, "the clip starts far off the set");

        // The fixture has already ticked once, so this stops just short of the clip's end, where
        // the event must not have fired yet. The further second passes the end and would also
        // reveal a second firing.
        stage.Run(CameraCinematic.Length - 2 * Clock.TickSeconds);
        Assert.Empty(probe.Heard);
        stage.Run(1f);

        Assert.Equal(nameof(MenuManager.OnCompleteAnimation), Assert.Single(probe.Heard));
        Assert.True(Vector3.Distance(camera.Position, end.CameraPosition) < 0.01f, $"the clip ends at {camera.Position}");
        // A dot product above 0.9999 allows less than one degree between the two directions.
        Assert.True(Vector3.Dot(camera.Forward, end.Forward) > 0.9999f, "the clip ends looking along the main menu's yaw");
    }

    [Fact]
    public void The_jump_carries_the_player_off_his_perch_onto_the_spot_later_visits_place_him_on()
    {
        var stage = new MenuStageFixture();
        var player = stage.Player.Transform;
        Assert.True(player.Position.Y > StageSet.FloorY + 1f, "he waits up on his perch");

        stage.Player.SetTrigger("Jump");
        // The extra 0.3 seconds leave time to pass from the jump into the idle state checked
        // below.
        stage.Run(FigureClips.Jump.Length + 0.3f);

        // The jump must end with the player detached from his parent, as PlacePlayer leaves him on
        // a later visit.
        Assert.Null(player.Parent);
        Assert.True(Vector3.Distance(MenuManager.ReturnPlacement, player.Position) < 1e-3f, $"he lands at {player.Position}");
        Assert.Equal(MenuManager.ReturnYaw, player.EulerAngles.Y, 2);
        Assert.True(stage.Player.IsInState(FigureClips.Idle.Name));
    }

    [Fact]
    public void The_flip_hit_calls_for_its_sparks_as_its_foot_meets_the_running_opponent()
    {
        var stage = new MenuStageFixture();
        // Both figures are put where the opening would have brought them, then half a second lets
        // the player settle into his idle pose before the hit.
        stage.PlacePlayer();
        stage.PlaceOpponentAtRunEnd();
        var probe = stage.Player.SceneObject.AddComponent<ClipEventProbe>();
        // The probe takes this measurement in LateUpdate of the tick in which the event fires, so
        // it gets the foot at the moment of contact and not at the end of the clip.
        probe.Measure = () => stage.Joint(stage.Player, "FootR");
        stage.Run(0.5f);

        stage.Player.SetTrigger("Hit");
        stage.Run(FigureClips.FlipHit.Length + 0.1f);

        var foot = Assert.Single(probe.Measured);
        // The chest is read after the clip has ended, while the foot was caught mid-clip, so the
        // comparison relies on the opponent having stayed in place.
        var chest = stage.Joint(stage.Enemy, "Chest");
        Assert.True(Vector3.Distance(foot, chest) < 0.45f, $"foot at {foot}, chest at {chest}");
        Assert.True(Vector3.Distance(foot, stage.Menu._partiPos!.Position) < 0.45f, $"sparks at {stage.Menu._partiPos.Position}");
        Assert.True(stage.Player.IsInState(FigureClips.Idle.Name));
    }

    [Fact]
    public void Played_by_the_controller_the_opening_floors_the_opponent_beside_the_player_under_sparks()
    {
        var stage = new MenuStageFixture(controller: true);
        var story = stage.Menu.storyUi!;
        int sparks = 0;
        // The loop stops as soon as the story text appears; 25 seconds is only a limit, so that a
        // stuck opening fails instead of running forever.
        for (int i = 0; i < 25 * Clock.TicksPerSecond && !story.ActiveSelf; i++)
        {
            stage.World.Tick();
            // Keeps the highest number seen in any one tick, since the sparks may be gone by the
            // time the story appears.
            sparks = Math.Max(sparks, stage.World.AllObjects().Count(o => o.Name is "SpecialHit" or "HitSpark"));
        }

        Assert.True(story.ActiveSelf, "the opening ends on the story text");
        Assert.Equal(2, sparks);
        Assert.True(Vector3.Distance(MenuManager.ReturnPlacement, stage.Player.Transform.Position) < 1e-3f);
        // The run moves the opponent's parent, so that position is the one to compare, not the
        // figure's own.
        Assert.True(Vector3.Distance(MenuManager.OpponentRunEnd, stage.Enemy.Transform.Parent!.Position) < 1e-3f);
        Assert.True(stage.Enemy.IsInState(FigureClips.OpponentDead.Name));
        // Every parameter, state and joint the controller reaches for is there.
        Assert.DoesNotContain(stage.Log.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains("Animator"));
    }

    /// <summary>
    /// The shop's view is a close look at the player's outfit: the opponent, lying where the flip-hit threw
    /// him, falls outside it.
    /// </summary>
    [Theory]
    [InlineData(nameof(MenuManager.defaultTarget), true)]
    [InlineData(nameof(MenuManager.playBtnTarget), true)]
    [InlineData(nameof(MenuManager.storeBtTargt), true)]
    [InlineData(nameof(MenuManager.settingBtnTarget), true)]
    [InlineData(nameof(MenuManager.upgradeTarget), false)]
    public void Each_page_target_keeps_the_player_and_the_felled_opponent_in_view_beside_the_panels(string targetName, bool opponentInView)
    {
        var stage = new MenuStageFixture();
        stage.PlacePlayer();
        stage.PlaceOpponentAtRunEnd();
        stage.Enemy.SetTrigger("Dead");
        // The fall has to finish first, because the joints are measured where he ends up lying.
        stage.Run(FigureClips.OpponentDead.Length + 0.2f);
        var target = (Transform)typeof(MenuManager).GetField(targetName)!.GetValue(stage.Menu)!;

        // Where the controller's follow settles: distance behind the target along its yaw, looking at it.
        var camera = stage.Menu.Transform;
        // The offset turns with the target: at yaw 0 the camera stands exactly distance units back
        // along z. No tick follows, so nothing moves the camera again before the measurement.
        camera.Position = target.Position + Rotations.Rotate(Rotations.Euler(0, target.EulerAngles.Y, 0), new Vector3(0, 0, -stage.Menu.distance));
        camera.LookAt(target.Position);
        var lens = stage.Menu.GetComponent<Camera>()!;

        var figures = new List<(Animator, string[])> { (stage.Player, ["Head", "FootL", "FootR", "HandL", "HandR"]) };
        // When opponentInView is false his joints are not measured, so that view puts no condition
        // on where he appears.
        if (opponentInView) figures.Add((stage.Enemy, ["Head", "Hips", "FootL", "FootR"]));
        foreach (var (figure, joints) in figures)
            foreach (var joint in joints)
            {
                var (x, y, depth) = Project(camera, lens, stage.Joint(figure, joint));
                // The pages' panels stand in the right half of the screen.
                Assert.True(depth > 1f && x > -0.95f && x < -0.02f && Math.Abs(y) < 0.95f,
                    $"{targetName}: {figure.SceneObject.Name}'s {joint} lands at ({x:0.00}, {y:0.00}) at depth {depth:0.0}");
            }
    }

    /// <summary>
    /// Jacket 0 means no jacket, while 2 and 4 show one. Of the gloves tried, 3 has spikes and 0
    /// and 1 do not. The preferences are written before the scene loads, so the figure must dress
    /// itself from storage.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, false, false)]
    [InlineData(2, 3, 1, true, true)]
    [InlineData(4, 1, 0, true, false)]
    public void The_player_figure_wears_the_stored_equipment(int jacket, int glove, int tattoo, bool jacketShown, bool spikesShown)
    {
        var stage = new MenuStageFixture(prefs =>
        {
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedJacket), jacket);
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedGlouse), glove);
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedTatoo), tattoo);
        });
        var wardrobe = stage.Player.GetComponent<FigureDress>()!.wardrobe!;

        Assert.Equal(jacketShown, wardrobe.jacket!.ActiveInHierarchy);
        Assert.Equal(spikesShown, wardrobe.spikes1!.ActiveInHierarchy);
        Assert.Equal(spikesShown, wardrobe.spikes2!.ActiveInHierarchy);
        // The textures are compared even when the jacket is hidden, so choice 0 must still set the
        // first one.
        Assert.Same(wardrobe.dressTex[jacket], wardrobe.jacketCloth!.material.Texture);
        Assert.Same(wardrobe.glouseTex[glove], wardrobe.gloves!.material.Texture);
        Assert.Same(wardrobe.tatooTex[tattoo], wardrobe.skin!.material.Texture);
    }

    /// <summary>A point in the camera's view: x and y from −1 to 1 across a 16:9 screen, and its depth.</summary>
    private static (float X, float Y, float Depth) Project(Transform camera, Camera lens, Vector3 point)
    {
        // The inverse rotation turns the offset into the camera's own axes, where z is the depth.
        // With a 60° field of view and depth 10, half the view's height is tan 30° × 10 ≈ 5.77, so
        // a point 5.77 above the axis gives y = 1.
        var local = Vector3.Transform(point - camera.Position, Quaternion.Inverse(camera.Rotation));
        float halfHeight = MathF.Tan(lens.FieldOfView * 0.5f * GameMath.Deg2Rad) * local.Z;
        return (local.X / (halfHeight * CameraTargets.Aspect), local.Y / halfHeight, local.Z);
    }
}
