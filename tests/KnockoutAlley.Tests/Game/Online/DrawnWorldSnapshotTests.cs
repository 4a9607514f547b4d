using System.Numerics;
using KnockoutAlley.Runtime.Rollback;
using KnockoutAlley.Tests.Game.Versus;

namespace KnockoutAlley.Tests.Game.Online;

[Collection(GameCollection.Name)]
public sealed class DrawnWorldSnapshotTests
{
    /// <summary>A window's painter, which keeps native memory of its own (fonts, atlases).</summary>
    private sealed unsafe class NativePainter : IUiPainter
    {
        private readonly byte* _glyphs = null;

        public bool HasGlyphs => _glyphs != null;
        public void FillRect(ScreenRect rect, Color color) { }
        public void DrawTexture(Texture2D texture, ScreenRect source, ScreenRect destination, Color tint) { }
        public void DrawRadial(Texture2D? texture, ScreenRect destination, float fillAmount, float startDegrees, bool clockwise, Color tint) { }
        public void DrawText(string text, Vector2 topLeft, float pixelSize, Color color) { }
        public Vector2 MeasureText(string text, float pixelSize) => new(text.Length * pixelSize * 0.5f, pixelSize);
    }

    /// <summary>An online match in the window saves a tick whose texts were drawn: the painter they remember is not the match's.</summary>
    [Fact]
    public void A_match_drawn_in_a_window_saves_and_restores_its_ticks()
    {
        var match = new MatchWorld();
        match.StandClose();
        var painter = new NativePainter();
        match.World.Ui.Draw(painter);
        var snapshots = new WorldSnapshots(match.World, 2, GameStaticState.Types);

        snapshots.Save(1);
        match.Press(Key.D);
        match.Run(0.5f);
        Assert.True(match.Match.score.guestHealth < MatchScore.FullHealth, "the punch landed");
        snapshots.Restore(1);

        Assert.Equal(MatchScore.FullHealth, match.Match.score.guestHealth);
        Assert.False(painter.HasGlyphs);
    }
}
