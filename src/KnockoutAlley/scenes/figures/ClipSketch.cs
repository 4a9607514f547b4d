/*
 * Collects a clip's poses and method calls through chained At and Calls, then ToClip writes them
 * into a new AnimationClip. The sketch itself is left unchanged by that, so it can be converted
 * again.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>A clip written as key poses over time, plus the method names its frames call.</summary>
public sealed class ClipSketch(string name, float length, bool loop = false)
{
    private readonly List<(float Time, Pose Pose)> _keys = new();
    private readonly List<(float Time, string Method)> _events = new();

    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public IReadOnlyList<(float Time, Pose Pose)> Keys => _keys;
    public IReadOnlyList<(float Time, string Method)> Events => _events;

    public ClipSketch At(float time, Pose pose)
    {
        if (time < 0 || time > Length) throw new ArgumentOutOfRangeException(nameof(time), $"{Name}: key at {time} s lies outside its {Length} s.");
        // Strictly later than the last key: after a key at 0.2, another at 0.2 is refused as well
        // as one at 0.1. ToClip relies on this order and does no sorting.
        if (_keys.Count > 0 && time <= _keys[^1].Time) throw new ArgumentException($"{Name}: keys must go forward in time.", nameof(time));
        _keys.Add((time, pose));
        return this;
    }

    public ClipSketch Calls(float time, string method)
    {
        _events.Add((time, method));
        return this;
    }

    /// <summary>The playable clip: every joint keyed at every key pose, eased between them.</summary>
    public AnimationClip ToClip()
    {
        var clip = new AnimationClip(Name, Length, Loop);
        // A pose holds only the hips' offset from standing, while the clip takes a full local
        // position, so the rest height is added back; without it the hips would drop to the
        // model's origin.
        var hipsRest = new Vector3(0, FighterFigure.HipsHeight, 0);
        foreach (var (time, pose) in _keys)
        {
            foreach (var joint in Pose.Joints)
            {
                var euler = pose[joint];
                clip.Rotate(Pose.PathOf(joint), time, euler.X, euler.Y, euler.Z, KeyInterpolation.Smooth);
            }
            clip.Move("Hips", time, hipsRest + pose.HipsOffset, KeyInterpolation.Smooth);
        }
        foreach (var (time, method) in _events) clip.Event(time, method);
        return clip;
    }
}
