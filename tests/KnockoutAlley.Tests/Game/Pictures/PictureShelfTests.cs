/*
 * Tests how long PictureShelf keeps a painted picture across scene loads. Ask counts each call of
 * the painter, and SceneLoaded on the shared clock marks the change of scene.
 */
using KnockoutAlley.Scenes.Hud;

namespace KnockoutAlley.Tests.Game.Pictures;

public class PictureShelfTests
{
    private readonly SceneClock _clock = new();
    private readonly PictureShelf<string> _shelf;

    public PictureShelfTests() => _shelf = new PictureShelf<string>(_clock);
    private int _painted;

    private Texture2D Ask(string name) => _shelf.Get(name, n =>
    {
        _painted++;
        return new Texture2D(n, 2, 2);
    });

    [Fact]
    public void APictureIsPaintedOnceWhileScenesAskForIt()
    {
        var first = Ask("board");
        Assert.Same(first, Ask("board"));
        _clock.SceneLoaded();
        Assert.Same(first, Ask("board"));
        _clock.SceneLoaded();
        Assert.Same(first, Ask("board"));
        Assert.Equal(1, _painted);
    }

    [Fact]
    public void WhatTheLastSceneAskedForStaysAndWhatOnlyEarlierOnesWantedGoes()
    {
        var menuBoard = Ask("menu board");
        _clock.SceneLoaded(); // the loading scene: it prepares the fight's board
        var fightBoard = Ask("fight board");
        _clock.SceneLoaded(); // the fight
        Assert.Same(fightBoard, Ask("fight board"));
        // The menu board went unasked for a whole scene, so it is painted again: menu, fight and
        // menu make three paintings.
        Assert.NotSame(menuBoard, Ask("menu board"));
        Assert.Equal(3, _painted);
    }
}
