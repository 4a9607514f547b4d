using System.Numerics;

namespace KnockoutAlley.Scenes.Ui;

/// <summary>
/// An arrow on an image that follows its object's rotation. The UI draws images upright, so the arrow is
/// painted pointing the way the rotation would turn it; at rotation (0, 0, 0) it points left. Each heading
/// is painted once and kept.
/// </summary>
public sealed class ArrowImage : Component
{
    public const int TextureSize = 128;

    public Color fill = Color.Hex("#FFD23C");
    public Color outline = Color.Hex("#2A1A05");

    private readonly List<(int Degrees, Texture2D Texture)> _painted = new();
    private Image? _image;
    private Quaternion _paintedFor;

    protected override void OnEnable() => Follow(force: true);

    protected override void LateUpdate() => Follow(force: false);

    /// <summary>Where an arrow pointing left points once turned: whole degrees anticlockwise from screen right.</summary>
    public static int ScreenDegrees(Quaternion rotation)
    {
        var tip = Vector3.Transform(-Vector3.UnitX, rotation);
        float degrees = MathF.Atan2(tip.Y, tip.X) * GameMath.Rad2Deg;
        return (int)MathF.Round(GameMath.Repeat(degrees, 360f)) % 360;
    }

    private void Follow(bool force)
    {
        var rotation = Transform.LocalRotation;
        if (!force && rotation == _paintedFor) return;
        _image ??= GetComponent<Image>();
        if (_image == null) return;
        _paintedFor = rotation;
        _image.Sprite = TextureFor(ScreenDegrees(rotation));
    }

    private Texture2D TextureFor(int degrees)
    {
        foreach (var (painted, texture) in _painted)
            if (painted == degrees) return texture;
        var made = Paint(degrees, fill, outline);
        _painted.Add((degrees, made));
        return made;
    }

    /// <summary>A shaft and a wide head with a dark rim, pointing the given degrees anticlockwise from right.</summary>
    public static Texture2D Paint(int degrees, Color fill, Color outline)
    {
        var texture = new Texture2D("Arrow" + degrees, TextureSize, TextureSize);
        float radians = degrees * GameMath.Deg2Rad;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        const float rim = 0.045f;
        texture.Paint((u, v) =>
        {
            // Texture rows run down; turn the pixel back into the frame of an arrow pointing right.
            float x = u - 0.5f;
            float y = 0.5f - v;
            float along = x * cos + y * sin;
            float across = MathF.Abs(-x * sin + y * cos);
            if (Inside(along, across, 0f)) return fill;
            return Inside(along, across, rim) ? outline : Color.Clear;
        });
        return texture;
    }

    private static bool Inside(float along, float across, float grow)
    {
        const float tail = -0.4f, neck = 0.02f, tip = 0.42f, shaftHalf = 0.09f, headHalf = 0.3f;
        bool shaft = along >= tail - grow && along <= neck && across <= shaftHalf + grow;
        float headWidth = (tip - along) / (tip - neck) * headHalf;
        bool head = along >= neck - grow && along <= tip + grow && across <= headWidth + grow;
        return shaft || head;
    }
}
