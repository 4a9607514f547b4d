using System.Numerics;

namespace KnockoutAlley.Runtime.Animation;

/// <summary>
/// An animator's joints, resolved once from the paths its controller's clips name. A joint channel no clip
/// keys is never written; a channel some clips key but the playing one does not returns to the joint's
/// rest pose (its local values when bound). Cross-fades blend from a snapshot of the pose at their start.
/// </summary>
internal sealed class PoseBinding
{
    [Flags]
    private enum Channels { None = 0, Rotation = 1, Position = 2, Scale = 4 }

    private struct JointPose
    {
        public Quaternion Rotation;
        public Vector3 Position;
        public Vector3 Scale;
    }

    private Transform[] _joints = [];
    private Channels[] _channels = [];
    private JointPose[] _rest = [];
    private JointPose[] _blendFrom = [];
    // Per state index: which curve of the state's clip drives each joint, or -1.
    private int[][] _curveOfJoint = [];
    private AnimatorController? _boundTo;
    private int _boundStateCount;

    public bool IsBoundTo(AnimatorController controller) => _boundTo == controller && _boundStateCount == controller.States.Count;

    public void Invalidate() => _boundTo = null;

    public void Bind(Transform root, AnimatorController controller, Log log)
    {
        var jointIndex = new Dictionary<string, int>();
        var joints = new List<Transform>();
        var channels = new List<Channels>();
        var missing = new HashSet<string>();
        foreach (var state in controller.States)
        {
            foreach (var curve in state.Clip.Curves)
            {
                if (missing.Contains(curve.Path)) continue;
                if (!jointIndex.TryGetValue(curve.Path, out int index))
                {
                    var joint = curve.Path.Length == 0 ? root : root.Find(curve.Path);
                    if (joint == null)
                    {
                        missing.Add(curve.Path);
                        log.Warning($"Animator on '{root.SceneObject.Path}': clip '{state.Clip.Name}' moves joint '{curve.Path}', which is not there.");
                        continue;
                    }
                    index = joints.Count;
                    jointIndex.Add(curve.Path, index);
                    joints.Add(joint);
                    channels.Add(Channels.None);
                }
                channels[index] |= ChannelsOf(curve);
            }
        }

        var earlierRest = new Dictionary<Transform, JointPose>();
        for (int j = 0; j < _joints.Length; j++) earlierRest[_joints[j]] = _rest[j];
        _joints = joints.ToArray();
        _channels = channels.ToArray();
        _rest = new JointPose[_joints.Length];
        _blendFrom = new JointPose[_joints.Length];
        Capture(_rest);
        // A rebind mid-animation keeps the rest pose it found first, not the animated one.
        for (int j = 0; j < _joints.Length; j++)
            if (earlierRest.TryGetValue(_joints[j], out var rest)) _rest[j] = rest;
        _curveOfJoint = new int[controller.States.Count][];
        for (int s = 0; s < controller.States.Count; s++)
        {
            var map = new int[_joints.Length];
            Array.Fill(map, -1);
            var curves = controller.States[s].Clip.Curves;
            for (int c = 0; c < curves.Count; c++)
                if (jointIndex.TryGetValue(curves[c].Path, out int j)) map[j] = c;
            _curveOfJoint[s] = map;
        }
        _boundTo = controller;
        _boundStateCount = controller.States.Count;
    }

    /// <summary>Takes the joints' current local values as the start of a cross-fade.</summary>
    public void BeginBlend() => Capture(_blendFrom);

    /// <summary>Writes the state's pose at a clip time, mixed with the cross-fade start by weight (1 = all state).</summary>
    public void Apply(AnimationState state, float clipTime, float weight)
    {
        if (state.Index >= _curveOfJoint.Length) return;
        var map = _curveOfJoint[state.Index];
        var curves = state.Clip.Curves;
        bool blending = weight < 1f;
        for (int j = 0; j < _joints.Length; j++)
        {
            var joint = _joints[j];
            var channels = _channels[j];
            var rest = _rest[j];
            var curve = map[j] >= 0 ? curves[map[j]] : null;
            if ((channels & Channels.Rotation) != 0)
            {
                var rotation = curve?.SampleRotation(clipTime, rest.Rotation) ?? rest.Rotation;
                joint.LocalRotation = blending ? Quaternion.Slerp(_blendFrom[j].Rotation, rotation, weight) : rotation;
            }
            if ((channels & Channels.Position) != 0)
            {
                var position = curve?.SamplePosition(clipTime, rest.Position) ?? rest.Position;
                joint.LocalPosition = blending ? Vector3.Lerp(_blendFrom[j].Position, position, weight) : position;
            }
            if ((channels & Channels.Scale) != 0)
            {
                var scale = curve?.SampleScale(clipTime, rest.Scale) ?? rest.Scale;
                joint.LocalScale = blending ? Vector3.Lerp(_blendFrom[j].Scale, scale, weight) : scale;
            }
        }
    }

    private void Capture(JointPose[] into)
    {
        for (int j = 0; j < _joints.Length; j++)
        {
            var joint = _joints[j];
            into[j] = new JointPose { Rotation = joint.LocalRotation, Position = joint.LocalPosition, Scale = joint.LocalScale };
        }
    }

    private static Channels ChannelsOf(JointCurve curve)
    {
        var channels = Channels.None;
        if (curve.Rotation.Count > 0) channels |= Channels.Rotation;
        if (curve.Position.Count > 0) channels |= Channels.Position;
        if (curve.Scale.Count > 0) channels |= Channels.Scale;
        return channels;
    }
}
