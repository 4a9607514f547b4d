namespace KnockoutAlley.Scenes.Figures.Face;

/// <summary>
/// Swaps a fighter's painted face: hurt for a moment after each blow it takes, knocked out once it is
/// beaten, and neutral whenever the figure comes back into play. The fight calls <see cref="Hurt"/> and
/// <see cref="KnockOut"/>; nothing here allocates, so a busy fight stays free of garbage.
/// </summary>
public sealed class FaceExpression : Component
{
    /// <summary>Game seconds the hurt face holds after a blow (a flurry keeps it on).</summary>
    public const float HurtSeconds = 0.6f;

    public MeshRenderer? face;
    /// <summary>The painted faces, indexed by <see cref="FaceMood"/>; shared by every figure of the look.</summary>
    public Texture2D[] faces = [];
    public FaceMood current;
    public float hurtUntil;

    protected override void OnEnable() => Show(FaceMood.Neutral);

    protected override void Update()
    {
        if (current == FaceMood.Hurt && World.Time.Time >= hurtUntil) Show(FaceMood.Neutral);
    }

    /// <summary>A blow landed; a knocked-out face stays as it is.</summary>
    public void Hurt()
    {
        if (current == FaceMood.KnockedOut) return;
        hurtUntil = World.Time.Time + HurtSeconds;
        Show(FaceMood.Hurt);
    }

    public void KnockOut() => Show(FaceMood.KnockedOut);

    public void Neutral() => Show(FaceMood.Neutral);

    private void Show(FaceMood expression)
    {
        current = expression;
        if (face != null && (int)expression < faces.Length) face.Material.Texture = faces[(int)expression];
    }
}
