using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>
/// An impact effect: its pieces fly out, change size and fade over <see cref="lifetime"/>, then the
/// effect removes itself.
/// </summary>
public sealed class BurstEffect : Component
{
    public float lifetime = 0.4f;
    public Ease spreadEase = Ease.EaseOutExpo;
    public BurstPiece[] pieces = [];

    protected override void Start()
    {
        var tweens = World.Tweens;
        var spread = TweenOptions.Over(lifetime, spreadEase);
        var shrink = TweenOptions.Over(lifetime, Ease.EaseInQuad);
        foreach (var piece in pieces)
        {
            tweens.Move(piece.Piece, piece.Piece.Transform.LocalPosition + piece.Travel, spread);
            tweens.Scale(piece.Piece, piece.EndScale, shrink);
            tweens.Fade(piece.Material, 0f, shrink, boundTo: piece.Piece);
        }
        World.Destroy(SceneObject, lifetime);
    }
}
