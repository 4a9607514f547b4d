/*
 * Samples one joint's keys at a clip time by blending the two neighbours that KeyTrack.Locate
 * finds; PoseBinding passes in the rest values and writes the results.
 */
using System.Numerics;

namespace KnockoutAlley.Runtime.Animation;

/// <summary>The keyed rotation, position and scale of one joint in a clip; a channel without keys is left alone.</summary>
internal sealed class JointCurve(string path)
{
    public string Path { get; } = path;
    public KeyTrack<Quaternion> Rotation { get; } = new();
    public KeyTrack<Vector3> Position { get; } = new();
    public KeyTrack<Vector3> Scale { get; } = new();

    public Quaternion SampleRotation(float time, Quaternion rest)
    {
        // Locate reads the first key unconditionally, so an empty track must leave here.
        if (Rotation.Count == 0) return rest;
        Rotation.Locate(time, out var from, out var to, out float t);
        return Quaternion.Slerp(from, to, t);
    }

    public Vector3 SamplePosition(float time, Vector3 rest) => Sample(Position, time, rest);

    public Vector3 SampleScale(float time, Vector3 rest) => Sample(Scale, time, rest);

    private static Vector3 Sample(KeyTrack<Vector3> track, float time, Vector3 rest)
    {
        if (track.Count == 0) return rest;
        track.Locate(time, out var from, out var to, out float t);
        // t is already eased: a quarter past a Smooth key it is 0.15625, so 0 to 8 gives 1.25.
        return Vector3.Lerp(from, to, t);
    }
}
