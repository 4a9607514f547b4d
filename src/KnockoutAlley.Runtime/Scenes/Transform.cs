/*
 * Keeps a tree of local position, rotation and scale, and works out world matrices and rotations
 * only when they are read. Local setters store a value and flag the subtree, world setters convert
 * to local values through the parent, and world getters call Refresh, which pulls fresh values up
 * the chain first. SetParent also tells the owning SceneObject, which updates its scene's root
 * list and its active state; SetParentSilently changes only the links.
 */
using System.Numerics;

namespace KnockoutAlley.Runtime.Scenes;

/// <summary>
/// Placement of a scene object relative to its parent. World values are derived from the chain of parents
/// and cached until something in the chain moves.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// When this is true it is true for the whole subtree too, because refreshing a child refreshes
    /// its parents first. MarkDirty relies on that to stop early.
    /// </summary>
    private bool _dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    /// <summary>
    /// A live view of the list, so a loop whose body reparents or destroys children has to walk a
    /// copy.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized because building a rotation matrix from a quaternion assumes unit length.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _localToWorld; }
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var toParent);
            LocalPosition = Vector3.Transform(value, toParent);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // Concatenate applies its first argument first, so this undoes the parent's turn after the
        // wanted one. Under a parent turned 90 degrees about Y, asking for that same world
        // rotation stores identity.
        set => LocalRotation = Parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>
    /// A per-axis product up the chain that ignores rotations between levels.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var toLocal);
        return Vector3.Transform(world, toLocal);
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 up) => Rotation = Rotations.LookRotation(worldTarget - Position, up);

    /// <summary>Moves this transform under a new parent (or to the root with null).</summary>
    /// <param name="worldPositionStays">keep the world placement rather than the local values</param>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so parenting to itself throws as well. It runs before
        // any link changes; a cycle would leave the recursive walks without an end.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");

        // Read before relinking, since these values come from the old chain.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 2 under a parent of scale 4 stores 0.5, which LossyScale multiplies back
            // to 2.
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        // Needed when the local values were kept: they are unchanged, but the chain above them is
        // not.
        MarkDirty();
        SceneObject.OnParentChanged();
    }

    /// <summary>
    /// Used during destruction, where OnParentChanged would list the detached object as a scene
    /// root and refresh its components.
    /// </summary>
    internal void SetParentSilently(Transform? parent)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkDirty();
    }

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Hips/Spine/Head".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins, with no return to a later namesake if the rest
            // of the path fails.
            foreach (var child in current._children)
                if (child.SceneObject.Name == name) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree for a name.</summary>
    public Transform? FindDeep(string name)
    {
        // An earlier child's whole subtree is searched before the next sibling's name is checked.
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Also true for the transform itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.Parent) if (p == other) return true;
        return false;
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world value is kept as the local one.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Row-vector order, local first and then parent: local (1,0,0) under an unrotated
            // parent at (5,0,0) with scale 2 lands at (7,0,0).
            _localToWorld = local * Parent.LocalToWorld;
            // Chained separately from the matrix so that scale does not enter it, and normalized
            // to stop rounding drift down the chain.
            _worldRotation = Quaternion.Normalize(Quaternion.Concatenate(_localRotation, Parent.Rotation));
        }
        _dirty = false;
    }
}
