/*
 * Films a FightFixture's fighter with the camera that FightCamera.Create builds, and checks the
 * CameraEffect on it as frames pass. The tests cover how fast it follows, where it settles, the
 * punch impulse and the closing shot of a won level. Framing is checked by moving world points
 * into the camera's local space and comparing their slope with the edge of a 16:9 view.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.CameraWork;

[Collection(GameCollection.Name)]
public class FightCameraTests
{
    private static (FightFixture Fight, CameraEffect Camera) Filmed()
    {
        var fight = new FightFixture();
        var camera = FightCamera.Create(fight.World, fight.Fighter.Transform).GetComponent<CameraEffect>()!;
        return (fight, camera);
    }

    [Fact]
    public void The_camera_trails_slowly_at_first_and_follows_at_full_rate_after_one_point_eight_seconds()
    {
        var (fight, camera) = Filmed();
        var start = camera.Transform.Position;
        fight.Fighter.Transform.Position = new Vector3(2f, 0f, 0f);
        fight.Fighter.target = fight.Fighter.Transform.Position;

        // Each frame the rate rises by half the frame time, then the camera closes that share of the gap.
        fight.World.Tick();
        // The rate is 0.1 + 0.5 / 60 = 0.1083, so with a gap of 2 the camera moves 2 * 0.1083 / 60
        // = 0.0036 in this frame.
        float firstRate = 0.1f + 0.5f / 60f;
        Assert.Equal(firstRate, camera.speedOfCamMovement, 5);
        Assert.Equal(start.X + 2f * firstRate / 60f, camera.Transform.Position.X, 5);

        // From 0.1 the rate needs 108 frames to reach 1. One has passed and these are 106 more,
        // which gives 0.1 + 107 / 120 = 0.992; the next tick is the 108th.
        fight.Run(1.8f - 2f / 60f);
        Assert.True(camera.speedOfCamMovement < 0.995f);
        fight.World.Tick();
        Assert.Equal(1f, camera.speedOfCamMovement, 4);
        fight.Run(1f);
        // Without a cap, another second would have brought the rate to 1.5.
        Assert.Equal(1f, camera.speedOfCamMovement);
    }

    /// <summary>
    /// The expected offset is (0, height, -distance) turned about Z by the roll. A roll of 180
    /// flips Y and keeps Z, so height 2 and distance 3 give (0, -2, -3).
    /// </summary>
    public static TheoryData<float, float, float, Vector3> Framings => new()
    {
        // height, distance, roll, where the camera settles relative to the fighter
        { 2.2f, 6.5f, 0f, new Vector3(0f, 2.2f, -6.5f) },
        { 4f, 0f, 0f, new Vector3(0f, 4f, 0f) },
        { 0f, 1f, 180f, new Vector3(0f, 0f, -1f) },
        { 2f, 3f, 180f, new Vector3(0f, -2f, -3f) },
    };

    [Theory]
    [MemberData(nameof(Framings))]
    public void The_camera_settles_at_the_rolled_offset_and_looks_above_the_fighter(float height, float distance, float roll, Vector3 offset)
    {
        var (fight, camera) = Filmed();
        camera.yOffset = height;
        camera.distance = distance;
        camera.rotZVal = roll;

        fight.Run(20f);

        var fighter = fight.Fighter.Transform.Position;
        Assert.True(Vector3.Distance(fighter + offset, camera.Transform.Position) < 0.01f, $"camera at {camera.Transform.Position}");
        // The camera aims at a point lookOffset above the fighter's position, not at the position
        // itself. A dot product above 0.999 allows an error of about 2.6 degrees.
        var towardFocus = Vector3.Normalize(fighter + new Vector3(0f, camera.lookOffset, 0f) - camera.Transform.Position);
        Assert.True(Vector3.Dot(camera.Transform.Forward, towardFocus) > 0.999f);
    }

    [Fact]
    public void A_punch_bumps_the_impulse_which_eases_back_to_nothing()
    {
        var (fight, camera) = Filmed();
        fight.Fighter.OnPunch();
        Assert.Equal(0.5f, camera.camDistanceVal);

        fight.Run(0.3f);
        // Both ends of the range matter: below 0.45 the impulse has begun to fade, and above 0.05
        // it has not simply been dropped.
        Assert.InRange(camera.camDistanceVal, 0.05f, 0.45f);
        fight.Run(3f);
        Assert.Equal(0f, camera.camDistanceVal, 3);
    }

    [Fact]
    public void The_opponents_waiting_on_either_side_are_in_view()
    {
        var (fight, camera) = Filmed();
        fight.World.Tick();
        var view = camera.GetComponent<Camera>()!;
        // The tangent of half the field of view is the half height of the view at depth 1; times
        // the aspect ratio it is the half width, which X / Z is held against.
        float halfHeight = MathF.Tan(view.FieldOfView * GameMath.Deg2Rad / 2f);
        const float wideScreen = 16f / 9f;

        foreach (float x in new[] { -8.4f, 8.4f })
        {
            var local = camera.Transform.InverseTransformPoint(new Vector3(x, 1f, 0f));
            Assert.True(MathF.Abs(local.X / local.Z) < halfHeight * wideScreen, $"x = {x} is outside the view");
        }
    }

    [Theory]
    [InlineData(false, 1.3f)]
    [InlineData(true, -1.3f)]
    [InlineData(false, 2.6f)]
    public void A_won_level_closes_in_on_the_winner_and_the_fallen_opponent_with_the_backdrop_behind(bool fromLeft, float opponentX)
    {
        var (fight, camera) = Filmed();
        var level = fight.AddLevel();
        var manager = fight.Add<EnemyManager>("EnemyManager");
        var opponent = fight.World.CreateObject("Opponent").AddComponent<RecordingOpponent>();
        opponent.fromLeft = fromLeft;
        opponent.Transform.Position = new Vector3(opponentX, 0f, 0f);
        manager.selectedEnemy = opponent;
        camera.yOffset = 4f;
        camera.distance = 0f;
        // This tick runs while selectedEnemy is still set. The closing shot is then tested with
        // that field already null, so the opponent must be framed without it.
        fight.World.Tick();
        manager.selectedEnemy = null;
        level._state = gameState.levelCompleted;

        fight.Run(3f);

        var view = camera.GetComponent<Camera>()!;
        float halfWidth = MathF.Tan(view.FieldOfView * GameMath.Deg2Rad / 2f) * 16f / 9f;
        float side = fromLeft ? -1f : 1f;
        // The points are the winner's feet, the far end of the fallen opponent, and a spot 1.9
        // above the winner. An opponent from the left falls further left, so the reach is added
        // with the sign of its side: -1.3 goes further below zero.
        foreach (var point in new[] { Vector3.Zero, new Vector3(opponentX + side * CameraEffect.VictoryFallReach, 0.3f, 0f), new Vector3(0f, 1.9f, 0f) })
        {
            // Z must be positive as well, because a point behind the camera can have the same X /
            // Z ratio as one in front.
            var local = camera.Transform.InverseTransformPoint(point);
            Assert.True(local.Z > 0f && MathF.Abs(local.X / local.Z) < halfWidth, $"{point} is outside the view");
        }
        // Looking nearly level, the frame above the fighters is the backdrop, not the floor or the sky's edge.
        Assert.InRange(camera.Transform.Forward.Y, -0.25f, 0f);
        // Backing far away would also fit the points in view; the limit on the distance makes the
        // camera really close in.
        Assert.True(Vector3.Distance(camera.Transform.Position, fight.Fighter.Transform.Position) < 5.5f);
    }
}
