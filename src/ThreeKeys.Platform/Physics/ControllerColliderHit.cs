using System.Numerics;

namespace ThreeKeys.Platform.Physics;

/// <summary>
/// A collider a character controller ran into during a move. The controller reuses one instance, so
/// read it inside the callback rather than keeping it.
/// </summary>
public sealed class ControllerColliderHit
{
    internal ControllerColliderHit(CharacterController controller) { this.controller = controller; }

    public CharacterController controller { get; }
    public Collider collider { get; internal set; } = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public Vector3 point { get; internal set; }
    /// <summary>The surface normal at the point, facing the controller.</summary>
    public Vector3 normal { get; internal set; }
    public Vector3 moveDirection { get; internal set; }
    /// <summary>How far the controller had travelled in this move when it met the collider.</summary>
    public float moveLength { get; internal set; }
}
