using System.Numerics;

namespace KnockoutAlley.Fight.Effects;

/// <summary>
/// An impact effect: its pieces fly out, change size and fade over <see cref="lifetime"/>, then the
/// effect goes back to its pool. It animates itself rather than through tweens, and restarts each time
/// the pool hands it out, so a fight full of blows allocates nothing for its sparks.
/// </summary>
public sealed class BurstEffect : Component
{
    public float lifetime = 0.4f;
    public Ease spreadEase = Ease.EaseOutExpo;
    public BurstPiece[] pieces = [];

    private Vector3[] _startPositions = [];
    private Vector3[] _startScales = [];
    private float[] _startAlphas = [];
    private float _elapsed;

    protected override void Awake()
    {
        _startPositions = new Vector3[pieces.Length];
        _startScales = new Vector3[pieces.Length];
        _startAlphas = new float[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            _startPositions[i] = pieces[i].Piece.Transform.LocalPosition;
            _startScales[i] = pieces[i].Piece.Transform.LocalScale;
            _startAlphas[i] = pieces[i].Material.Alpha;
        }
    }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Pose(0f, 0f);
    }

    protected override void Update()
    {
        _elapsed += World.Time.DeltaTime;
        float t = lifetime > 0f ? GameMath.Clamp01(_elapsed / lifetime) : 1f;
        Pose(Easing.Evaluate(spreadEase, t), Easing.EaseInQuad(t));
        if (t >= 1f) World.Pools.Release(SceneObject);
    }

    private void Pose(float spread, float shrink)
    {
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var transform = piece.Piece.Transform;
            transform.LocalPosition = _startPositions[i] + piece.Travel * spread;
            transform.LocalScale = Vector3.Lerp(_startScales[i], piece.EndScale, shrink);
            piece.Material.Alpha = _startAlphas[i] * (1f - shrink);
        }
    }
}
