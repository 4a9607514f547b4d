using System.Numerics;

namespace KnockoutAlley.Runtime.Animation;

/// <summary>
/// Keyframed joint motion of a fixed length. Joints are named by their path below the animated object
/// ("Hips/Spine/Chest"; an empty path is the object itself). Build one in code:
/// <code>
/// new AnimationClip("Jab", 0.4f)
///     .Rotate("Hips/Spine/Chest/ArmR", 0f, 0, 0, 0)
///     .Rotate("Hips/Spine/Chest/ArmR", 0.15f, -80, 10, 0, KeyInterpolation.Smooth)
///     .Event(0.15f, "OnJabLands");
/// </code>
/// An animator binds a clip's joints when it first plays; call <see cref="Animator.Rebind"/> after adding
/// joints to a clip that is already in use.
/// </summary>
[NotRolledBack]
public sealed class AnimationClip
{
    private readonly List<JointCurve> _curves = new();
    private readonly Dictionary<string, JointCurve> _curveByPath = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float lengthSeconds, bool loop = false)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (!float.IsFinite(lengthSeconds) || lengthSeconds <= 0f)
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, $"Clip '{name}' needs a length above zero seconds.");
        Name = name;
        Length = lengthSeconds;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Events in the order they fire: by time, then as added.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal IReadOnlyList<JointCurve> Curves => _curves;

    /// <summary>Keys a local rotation given as Euler degrees (applied z, x, then y).</summary>
    public AnimationClip Rotate(string path, float time, float x, float y, float z, KeyInterpolation interpolation = KeyInterpolation.Linear)
        => Rotate(path, time, Rotations.Euler(x, y, z), interpolation);

    public AnimationClip Rotate(string path, float time, Quaternion rotation, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        CheckTime(time);
        CurveFor(path).Rotation.Set(time, Quaternion.Normalize(rotation), interpolation);
        return this;
    }

    public AnimationClip Move(string path, float time, Vector3 localPosition, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        CheckTime(time);
        CurveFor(path).Position.Set(time, localPosition, interpolation);
        return this;
    }

    public AnimationClip Scale(string path, float time, Vector3 localScale, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        CheckTime(time);
        CurveFor(path).Scale.Set(time, localScale, interpolation);
        return this;
    }

    /// <summary>Calls <paramref name="methodName"/> on the animated object's components when the play head reaches time.</summary>
    public AnimationClip Event(float time, string methodName, object? argument = null)
    {
        CheckTime(time);
        if (string.IsNullOrWhiteSpace(methodName)) throw new ArgumentException($"An event in clip '{Name}' needs a method name.", nameof(methodName));
        int i = 0;
        while (i < _events.Count && _events[i].Time <= time) i++;
        _events.Insert(i, new AnimationEvent(time, methodName, argument));
        return this;
    }

    /// <summary>Where the play head sits after a state has run this long: wrapped when looping, held at the end otherwise.</summary>
    internal float ClipTime(double elapsed)
        => Loop ? (float)(elapsed - Math.Floor(elapsed / Length) * Length) : (float)Math.Min(elapsed, Length);

    private void CheckTime(float time)
    {
        if (!float.IsFinite(time) || time < 0f || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Key time in clip '{Name}' must lie between 0 and {Length} s.");
    }

    private JointCurve CurveFor(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path = path.Trim('/');
        if (path.Contains("//")) throw new ArgumentException($"Joint path '{path}' in clip '{Name}' has an empty name in it.", nameof(path));
        if (_curveByPath.TryGetValue(path, out var curve)) return curve;
        curve = new JointCurve(path);
        _curves.Add(curve);
        _curveByPath.Add(path, curve);
        return curve;
    }
}
