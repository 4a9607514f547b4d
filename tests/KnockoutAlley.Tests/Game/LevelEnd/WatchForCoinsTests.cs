/*
 * Tests the offer of coins for a video, first as a bare watchvideo component and then as opened
 * from a fight's fail page. Offer builds the component over reset static state with a log sink,
 * and the tests tick its world frame by frame, because the countdown is measured in frames.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.LevelEnd;

[Collection(GameCollection.Name)]
public sealed class WatchForCoinsTests
{
    /// <summary>The offer on its own, as its scene sets it up: the ring and two buttons, shown and counting.</summary>
    private static (World World, watchvideo Offer, MemoryLogSink Log) Offer()
    {
        GameStaticState.Reset();
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        var world = new World(new WorldOptions { Log = log });
        var offer = world.CreateObject("WatchVideoPopUp").AddComponent<watchvideo>();
        offer.RoundBar = world.CreateObject("RoundBar", offer.Transform).AddComponent<Image>();
        offer.AllButtons = [world.CreateObject("Watch", offer.Transform), world.CreateObject("Close", offer.Transform)];
        // The ring and the buttons are assigned before ShowBar starts the showing that animates
        // them.
        offer.ShowBar();
        return (world, offer, sink);
    }

    /// <summary>
    /// 199 and 200 bracket the closing frame. A press at frame 150 that merely restarted the
    /// countdown would close the offer at about frame 350, so still being open at 400 means that it
    /// stopped.
    /// </summary>
    [Theory]
    // frames run, frame the watch button is pressed (0: never) → still open
    [InlineData(199, 0, true)]
    [InlineData(200, 0, false)]
    [InlineData(400, 150, true)]
    public void The_ring_closes_the_offer_after_200_frames_unless_the_video_was_asked_for(int frames, int watchAt, bool open)
    {
        var (world, offer, log) = Offer();

        for (int frame = 1; frame <= frames; frame++)
        {
            // Frames count from 1, so a watchAt of 0 never matches.
            if (frame == watchAt) offer.ShowVideo();
            world.Tick();
        }

        Assert.Equal(open, offer.SceneObject.ActiveSelf);
        Assert.Equal(watchAt > 0, log.Contains(PluginManager.NoAdsMessage));
        // Each frame takes 1/200 off the ring, which leaves one step of 0.005 after 199 frames.
        if (frames == 199) Assert.Equal(0.005f, offer.RoundBar!.FillAmount, 3);
    }

    [Fact]
    public void The_buttons_grow_in_one_after_another()
    {
        var (world, offer, _) = Offer();
        world.Tick();
        var first = offer.AllButtons[0]!.Transform;
        var second = offer.AllButtons[1]!.Transform;

        for (int i = 0; i < 9; i++) world.Tick();

        // Ten ticks in, the first button is about half grown and the second has not started; 30
        // more ticks finish both.
        Assert.InRange(first.LocalScale.X, 0.3f, 0.7f);
        Assert.Equal(Vector3.Zero, second.LocalScale);
        for (int i = 0; i < 30; i++) world.Tick();
        Assert.Equal((Vector3.One, Vector3.One), (first.LocalScale, second.LocalScale));
    }

    [Fact]
    public void The_fail_page_offers_coins_for_a_video_and_the_offer_can_be_closed()
    {
        var fight = new LevelEndFight(level: 3, unlocked: 5);
        fight.Level.OnLevelFail();
        fight.Run(3f);

        fight.Click("FreeCoinsButton");
        fight.Run(1f);
        Assert.True(fight.Showing("WatchVideoPopUp"));
        fight.Click("CloseCoinsPopUpButton");

        Assert.False(fight.Showing("WatchVideoPopUp"));
    }
}
