/*
 * Stores each object's local placement and derives its world placement on demand. A setter only
 * stores the local value and calls MarkDirty, which spreads down the tree; the next world read
 * calls Refresh, which climbs to the nearest clean ancestor and recomputes on the way back. World
 * setters go the other way, turning the value into local terms through the parent. SetParent joins
 * both halves, since it relinks the tree and may recompute the local values. X and Y go through a
 * 2D matrix, while Z is summed apart from it as a plain depth.
 */
using System.Numerics;

namespace PandaPipes.Engine.Scene;

/// <summary>
/// Placement of a scene object: local position, rotation about the view axis (degrees, counter-clockwise)
/// and scale, relative to the parent; world values are derived and cached until something above changes.
/// </summary>
public sealed class Transform
{
    readonly SceneObject _owner;
    Transform _parent;
    /// <summary>
    /// List order is sibling order, and World walks and edits this list too when it destroys
    /// objects.
    /// </summary>
    internal readonly List<Transform> _children = new();

    Vector3 _localPosition;
    float _localRotation;
    Vector3 _localScale = Vector3.One;

    /// <summary>
    /// The world fields below hold good only while this is false. A dirty transform has only dirty
    /// descendants, because Refresh cleans the parent before the child; MarkDirty relies on that to
    /// stop early.
    /// </summary>
    bool _dirty = true;
    Matrix3x2 _localToWorld;
    float _worldRotation;
    Vector3 _lossyScale;
    float _worldZ;

    internal Transform(SceneObject owner) => _owner = owner;

    public SceneObject sceneObject => _owner;
    public string name { get => _owner.name; set => _owner.name = value; }
    public Transform parent => _parent;
    public int childCount => _children.Count;
    public Transform GetChild(int i) => _children[i];
    public IReadOnlyList<Transform> children => _children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int GetSiblingIndex() => _parent == null ? 0 : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        // The index counts positions after this transform has been taken out. With siblings A, B,
        // C, moving A to 1 gives B, A, C. Clamping happens after the removal too, so int.MaxValue
        // lands at the end.
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    // ---- local values ----

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation about the view axis in degrees, counter-clockwise, relative to the parent.</summary>
    public float localRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles; only z is meaningful in this 2D world.</summary>
    public Vector3 localEulerAngles
    {
        get => new(0, 0, _localRotation);
        // X and Y are dropped, so setting them has no effect.
        set => localRotation = value.Z;
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    // ---- world values ----

    public Vector3 position
    {
        get
        {
            Refresh();
            return new Vector3(_localToWorld.M31, _localToWorld.M32, _worldZ);
        }
        set
        {
            if (_parent == null) { localPosition = value; return; }
            // The parent's inverse undoes its scale, rotation and offset, and takes its world
            // depth off Z.
            var p = _parent.InverseTransformPoint(value);
            localPosition = p;
        }
    }

    /// <summary>World rotation about the view axis in degrees.</summary>
    public float rotation
    {
        get { Refresh(); return _worldRotation; }
        // Rotations add up along the parent chain, so a world angle of 90 under a parent at 30 is
        // stored as 60.
        set => localRotation = _parent == null ? value : value - _parent.rotation;
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, rotation);
        set => rotation = value.Z;
    }

    /// <summary>The world scale, ignoring any skew that rotated parents with uneven scales would add.</summary>
    public Vector3 lossyScale
    {
        get { Refresh(); return _lossyScale; }
    }

    public Matrix3x2 localToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Vector3 right
    {
        get { var r = rotation * MathF.PI / 180f; return new Vector3(MathF.Cos(r), MathF.Sin(r), 0); }
    }

    public Vector3 up
    {
        get { var r = rotation * MathF.PI / 180f; return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0); }
    }

    public Vector3 forward => new(0, 0, 1);

    // ---- conversions ----

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), _localToWorld);
        // Z is shifted by the world depth but not scaled, so Z scale changes lossyScale and
        // nothing about position.
        return new Vector3(p.X, p.Y, _worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        Matrix3x2.Invert(_localToWorld, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p.X, p.Y, world.Z - _worldZ);
    }

    /// <summary>
    /// Rotates only: neither scale nor position enters, so the length of the vector is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local)
    {
        var r = rotation * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(local.X * c - local.Y * s, local.X * s + local.Y * c, local.Z);
    }

    public Vector3 InverseTransformDirection(Vector3 world)
    {
        var r = -rotation * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(world.X * c - world.Y * s, world.X * s + world.Y * c, world.Z);
    }

    /// <summary>
    /// With Space.Self the delta is turned by the world rotation but not scaled: at 90 degrees, a
    /// delta of (1, 0, 0) moves the object by (0, 1, 0) in the world.
    /// </summary>
    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        if (space == Space.World) position += delta;
        else position += TransformDirection(delta);
    }

    // ---- hierarchy ----

    public void SetParent(Transform newParent) => SetParent(newParent, true);

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null for the root). With
    /// <paramref name="worldPositionStays"/> the world placement is kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform newParent, bool worldPositionStays)
    {
        if (newParent == _parent) return;
        // Checked before anything is changed, so a refused move leaves the tree as it was. A loop
        // would make the parent walks here and in root endless.
        for (var t = newParent; t != null; t = t._parent)
            if (t == this) throw new InvalidOperationException("A transform cannot be parented under itself.");

        Vector3 worldPos = default; float worldRot = 0; Vector3 worldScale = default;
        // Must be read while the old parent is still linked, since these values are derived
        // through it.
        if (worldPositionStays) { worldPos = position; worldRot = rotation; worldScale = lossyScale; }

        // Taken before relinking, because the new parent may be inactive; HierarchyActiveChanged
        // gets the old state at the end.
        bool wasActive = _owner.activeInHierarchy;
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        _owner.OnParentChanged();

        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Under an unrotated parent at (4, 0) with scale 2, an object at world (10, 0) with
            // scale 1 gets local position (3, 0) and local scale 0.5. The fields are written
            // directly so that one MarkDirty below covers all three.
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            _localRotation = newParent == null ? worldRot : worldRot - newParent.rotation;
            _localPosition = newParent == null ? worldPos : newParent.InverseTransformPoint(worldPos);
        }
        // Needed in both modes: even with unchanged local values, the world values now depend on
        // another parent.
        MarkDirty();
        _owner.HierarchyActiveChanged(wasActive);
    }

    /// <summary>
    /// A parent scale of zero has no inverse, so the world scale is kept as the local one instead
    /// of becoming infinite or NaN.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    public Transform Find(string childName) => Find(childName.AsSpan());

    // Walks "a/b" paths on slices of the name, so a lookup made every frame allocates nothing.
    Transform Find(ReadOnlySpan<char> childName)
    {
        // The whole text is tried as a child's name before it is split, so a direct child whose
        // name contains a slash is found first.
        foreach (var c in _children)
            if (childName.SequenceEqual(c.name)) return c;
        int slash = childName.IndexOf('/');
        if (slash > 0)
        {
            // For "a/b/c" this finds "a" and then looks for "b/c" under it. Only the first child
            // named "a" is searched; a later sibling of that name is not tried. A path that starts
            // with a slash is not split.
            var first = Find(childName[..slash]);
            return first?.Find(childName[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    internal void MarkDirty()
    {
        // Descendants of a dirty transform are dirty already, so repeated writes in one frame cost
        // one walk of the subtree.
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    void Refresh()
    {
        if (!_dirty) return;
        float rad = _localRotation * MathF.PI / 180f;
        // System.Numerics multiplies row vectors from the left, so the leftmost factor applies
        // first: scale, then rotation, then offset. Swapping factors would make scale or rotation
        // act on the offset as well.
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(rad)
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
            _worldZ = _localPosition.Z;
        }
        else
        {
            // The parent's cached fields are read directly below, so they have to be brought up to
            // date first.
            _parent.Refresh();
            _localToWorld = local * _parent._localToWorld;
            _worldRotation = _parent._worldRotation + _localRotation;
            var ps = _parent._lossyScale;
            _lossyScale = new Vector3(ps.X * _localScale.X, ps.Y * _localScale.Y, ps.Z * _localScale.Z);
            _worldZ = _parent._worldZ + _localPosition.Z;
        }
        _dirty = false;
    }

    public override string ToString() => $"Transform({name})";
}
