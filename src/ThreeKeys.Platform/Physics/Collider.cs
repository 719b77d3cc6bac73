using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Platform.Physics;

/// <summary>
/// A solid or trigger volume on an object. It takes part in the physics world while it is enabled and
/// its object is active; a collider under a <see cref="Rigidbody"/> moves with that body, any other
/// collider is static and follows its transform when game code moves it. Its layer is the object's.
/// </summary>
public abstract class Collider : Component, ISlotted
{
    [SerializeField] private bool _isTrigger;

    internal ColliderShape? Shape;
    /// <summary>The collider's own body when it is not part of a rigidbody.</summary>
    internal Jitter2.Dynamics.RigidBody? OwnBody;
    /// <summary>Registration order; queries return colliders in this order.</summary>
    internal int Order;
    /// <summary>This collider's place in the physics world's list of moving colliders, or -1.</summary>
    int ISlotted.Slot { get; set; } = -1;
    internal Matrix4x4 SyncedMatrix;
    /// <summary>A body part's world scale, and its and its parent's transform versions, when last placed in the body.</summary>
    internal Vector3 SyncedScale;
    internal int PlacedVersion = -1;
    internal Transform? PlacedVia;
    internal int PlacedViaVersion;
    /// <summary>While the component is switched off: its shape, and its own body emptied, kept for switching on again.</summary>
    internal ColliderShape? ParkedShape;
    internal Jitter2.Dynamics.RigidBody? ParkedBody;

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The rigidbody this collider moves with, if any.</summary>
    public Rigidbody? attachedRigidbody { get; internal set; }

    /// <summary>The world-space box around the collider.</summary>
    public Bounds bounds
    {
        get
        {
            if (Shape?.RigidBody is not null)
            {
                var box = Shape.WorldBoundingBox;
                return Bounds.FromMinMax(box.Min, box.Max);
            }
            return LocalBounds().Transformed(transform.localToWorldMatrix);
        }
    }

    /// <summary>The shape in the object's own space, before scale.</summary>
    internal abstract Bounds LocalBounds();

    /// <summary>Sets the physics shape from this collider's values and the given world scale.</summary>
    internal abstract void ApplyGeometry(ColliderShape shape, Vector3 scale);

    /// <summary>The shape's centre in the object's own space.</summary>
    internal abstract Vector3 LocalCenter { get; }

    /// <summary>A value of the shape changed; the physics world picks it up at once.</summary>
    protected void GeometryChanged()
    {
        if (Shape is not null) PhysicsWorld.RefreshGeometry(this);
    }

    protected internal override void OnEnable() => Physics.Register(this);
    // Switching the component off (not its object) is often a trap retracting: it keeps its body for the way back. A
    // part of a rigidbody keeps its shape whenever it goes, as a pooled shot switched off and sent out again does.
    protected internal override void OnDisable() =>
        Physics.Unregister(this, park: (!enabled && gameObject.activeInHierarchy) || (this is not CharacterController && attachedRigidbody is not null));
    protected internal override void OnDestroy() => Physics.ReleaseParked(this);
}
