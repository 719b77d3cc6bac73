/*
 * Keeps an object's local placement and its links to parent and children, and works out world
 * placement only when it is read. A change to local values goes through LocalChanged, which marks
 * this transform and its descendants stale; Refresh later rebuilds the cached matrix and rotation,
 * parents first. World setters convert into the parent's space and store local values. SetParent
 * also keeps the world's list of roots and the object's activation up to date, while AttachClone
 * and DetachFromParentForDestroy change only the links and leave the rest to World.
 */
using System.Numerics;

namespace ThreeKeys.Platform;

public enum Space { World, Self }

/// <summary>Hears of transforms whose world placement went stale.</summary>
internal interface IMoveWatcher
{
    /// <summary>
    /// Called before the descendants are marked, so a descendant's world placement read in here can
    /// still be the old one.
    /// </summary>
    void Moved(Transform transform);
}

/// <summary>
/// Placement of an object: local position, rotation and scale relative to the parent, world placement
/// derived on demand. Children are ordered and addressed by index.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;

    /// <summary>
    /// A clean transform has only clean ancestors, since Refresh reads the parent first. MarkDirty
    /// relies on this to stop early.
    /// </summary>
    private bool _worldDirty = true;
    private Matrix4x4 _localToWorld;
    private Quaternion _worldRotation;

    /// <summary>Bumped whenever this transform's own local values change.</summary>
    public int Version { get; private set; }

    /// <summary>Told each time the world placement goes stale; the physics watches its static colliders' objects so.</summary>
    internal IMoveWatcher? MoveWatcher;
    internal int MoveWatches;
    /// <summary>Set while the watcher holds this transform in its list of moved ones.</summary>
    internal bool MoveNoted;

    public Transform? parent { get => _parent; set => SetParent(value); }
    public IReadOnlyList<Transform> Children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform root { get { var t = this; while (t._parent is not null) t = t._parent; return t; } }

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; LocalChanged(); } }
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); LocalChanged(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; LocalChanged(); } }
    /// <summary>
    /// Reading gives angles in [0, 360), not the numbers that were set: a yaw of -30 comes back as
    /// about 330.
    /// </summary>
    public Vector3 localEulerAngles { get => Rotations.ToEuler(_localRotation); set => localRotation = Rotations.Euler(value); }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return _localToWorld; } }

    public Matrix4x4 worldToLocalMatrix
    {
        get { Matrix4x4.Invert(localToWorldMatrix, out var inverse); return inverse; }
    }

    public Vector3 position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles { get => Rotations.ToEuler(rotation); set => rotation = Rotations.Euler(value); }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    /// <summary>
    /// Setting it takes roll from world up, so any earlier roll is lost.
    /// </summary>
    public Vector3 forward { get => rotation.Rotate(Vector3.UnitZ); set => rotation = Rotations.LookRotation(value); }
    public Vector3 right => rotation.Rotate(Vector3.UnitX);
    public Vector3 up => rotation.Rotate(Vector3.UnitY);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 direction) => rotation.Rotate(direction);
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation).Rotate(direction);
    /// <summary>
    /// Applies rotation and scale but no translation, whereas TransformDirection applies rotation
    /// alone and keeps the length.
    /// </summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    /// <summary>
    /// Both values are converted through the parent, so neither setter disturbs the other's result;
    /// Version goes up by two.
    /// </summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        // In a quaternion product the right factor acts first, so a turn on the right goes about
        // the object's own axes and a turn on the left about the world's.
        if (relativeTo == Space.Self) localRotation = _localRotation * Rotations.AngleAxis(degrees, axis);
        else rotation = Rotations.AngleAxis(degrees, axis) * rotation;
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var turn = Rotations.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = _localRotation * turn;
        else rotation = turn * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Rotations.AngleAxis(degrees, axis);
        // Swings the offset from the point, then turns the object by the same amount. Around the
        // origin, 90 degrees about +Y takes (0, 0, 1) to (1, 0, 0).
        position = point + turn.Rotate(position - point);
        rotation = turn * rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - position;
        // With the point at this very position there is no direction to face, and the rotation
        // stays as it was.
        if (direction.LengthSquared() > 1e-12f) rotation = Rotations.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Moves this transform under another parent (null: a scene root), keeping its world placement or its local values.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        // A cycle would make every walk along the parents endless, so it is refused before
        // anything changes.
        for (var p = newParent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A transform cannot become its own descendant.");

        // Taken before the links change, as they depend on the old parent. Reading them also
        // leaves this transform clean, so LocalChanged below does reach the watcher and the
        // descendants.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        World.Hierarchy.Detach(this);
        _parent?._children.Remove(this);
        _parent = newParent;
        if (newParent is null) World.Hierarchy.AddRoot(this);
        else newParent._children.Add(this);

        if (worldPositionStays)
        {
            // Written to the fields directly, so the whole move counts as one change in
            // LocalChanged.
            _localRotation = newParent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            _localPosition = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }
        LocalChanged();
        World.Lifecycle.RefreshActivation(gameObject);
    }

    /// <summary>
    /// Under a parent scale of about zero no local scale can restore the world scale, so the world
    /// value is kept instead of dividing.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public int GetSiblingIndex() => _parent is null ? World.Hierarchy.RootIndex(this) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) { World.Hierarchy.MoveRoot(this, index); return; }
        // Taken out first, so the index is the final place: in A, B, C, moving B to 2 gives A, C,
        // B. Clamping lets int.MaxValue mean last.
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names, e.g. "Panel/Button".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child of that name and does not come back to try a namesake: if only
            // the second "Panel" has a "Button", "Panel/Button" gives null.
            foreach (var child in current._children)
                if (child.gameObject.name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Counts a transform as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void AttachClone(Transform? newParent)
    {
        _parent = newParent;
        newParent?._children.Add(this);
        LocalChanged();
    }

    internal void CopyLocal(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        LocalChanged();
    }

    private void LocalChanged()
    {
        // Goes up even when the world placement is already stale, but not when only a parent
        // moved.
        Version++;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty already.
        if (_worldDirty) return;
        _worldDirty = true;
        // Reached once per stale spell; further changes stay silent until someone reads the world
        // placement again.
        MoveWatcher?.Moved(this);
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_worldDirty) return;
        // Points are row vectors here, so the left factor acts first: scale, rotation,
        // translation, then the parent. Local position (1, 0, 0) under a parent at (10, 0, 0) with
        // scale 2 lands at (12, 0, 0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.localToWorldMatrix;
            // Combined from rotations rather than taken out of the matrix, which may hold scale
            // and skew.
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _worldDirty = false;
    }
}
