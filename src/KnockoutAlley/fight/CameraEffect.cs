using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The fight camera; the fighter writes its framing and its punch impulse.</summary>
public sealed class CameraEffect : Component
{
    public static CameraEffect? _instance;

    public float yOffset;
    public float distance;
    public float camDistanceVal;
    public float rotZVal;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }
}
