/*
 * Turns a contact into callbacks on components. Trigger and Collide each try the collider's own
 * object and then its rigidbody's object, and both go through SendTo, which filters by state and
 * by the overrides ContactHooks reports. Heard runs the same checks without calling anything, so a
 * caller can ask before it fills in a Collision. ControllerHit is a separate, simpler path that
 * looks only at the controller's own object.
 */
namespace ThreeKeys.Platform.Physics;

/// <summary>
/// Delivers contact messages to the enabled components, on active objects, that override them: those on
/// the collider's own object and, when it belongs to a rigidbody elsewhere, those on the rigidbody's object.
/// </summary>
internal static class ContactMessages
{
    public static void Trigger(Collider self, Collider other, ContactKind kind)
    {
        if (self.IsDestroyed) return;
        SendTo(self.gameObject, other, null, kind);
        // The rigidbody is read after the first send, so one that those callbacks destroyed or
        // detached gets nothing. The reference check keeps a collider sitting on the rigidbody's
        // own object from being told twice.
        if (self.attachedRigidbody is { IsDestroyed: false } body && !ReferenceEquals(body.gameObject, self.gameObject))
            SendTo(body.gameObject, other, null, kind);
    }

    public static void Collide(Collider self, Collision collision, ContactKind kind)
    {
        if (self.IsDestroyed) return;
        SendTo(self.gameObject, null, collision, kind);
        if (self.attachedRigidbody is { IsDestroyed: false } body && !ReferenceEquals(body.gameObject, self.gameObject))
            SendTo(body.gameObject, null, collision, kind);
    }

    /// <summary>Whether a collision message of this kind would reach any component, so none is made for nobody.</summary>
    public static bool Heard(Collider self, ContactKind kind)
    {
        if (self.IsDestroyed) return false;
        if (Hears(self.gameObject, kind)) return true;
        return self.attachedRigidbody is { IsDestroyed: false } body && !ReferenceEquals(body.gameObject, self.gameObject) && Hears(body.gameObject, kind);
    }

    private static bool Hears(GameObject target, ContactKind kind)
    {
        // These tests must match the ones in SendTo, or Heard would promise a message that is
        // never delivered, or hide one that would be.
        if (target.ContactListeners == 0 || target.IsDestroyed || !target.activeInHierarchy) return false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform || !c.isActiveAndEnabled) continue;
            if (Heard(c.ContactHooks ??= ContactHooks.For(c.GetType()), kind)) return true;
        }
        return false;
    }

    public static void ControllerHit(CharacterController controller, ControllerColliderHit hit)
    {
        var components = controller.gameObject.Components;
        var count = components.Count;
        // A callback may change the component list: the count taken beforehand keeps additions
        // from extending this pass, and the live count stops the index running past the end after
        // removals.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.isActiveAndEnabled || !(c.ContactHooks ??= ContactHooks.For(c.GetType())).ControllerHit) continue;
            c.OnControllerColliderHit(hit);
        }
    }

    private static bool Heard(ContactHooks hooks, ContactKind kind) => kind switch
    {
        ContactKind.TriggerEnter => hooks.TriggerEnter,
        ContactKind.TriggerStay => hooks.TriggerStay,
        ContactKind.TriggerExit => hooks.TriggerExit,
        ContactKind.CollisionEnter => hooks.CollisionEnter,
        ContactKind.CollisionStay => hooks.CollisionStay,
        _ => hooks.CollisionExit,
    };

    /// <summary>
    /// Built once so that naming a probe sample does not format the enum on each message.
    /// </summary>
    private static readonly string[] KindNames = Enum.GetNames<ContactKind>();

    private static void SendTo(GameObject target, Collider? other, Collision? collision, ContactKind kind)
    {
        if (target.ContactListeners == 0 || target.IsDestroyed || !target.activeInHierarchy) return;
        var components = target.Components;
        var count = components.Count;
        // Bounded by both counts for the same reason as in ControllerHit. State is tested per
        // component, so one disabled by an earlier callback in this pass is skipped.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform || !c.isActiveAndEnabled) continue;
            // The result is kept on the component, so later messages skip even the dictionary
            // lookup.
            var hooks = c.ContactHooks ??= ContactHooks.For(c.GetType());
            if (!Heard(hooks, kind)) continue;
            var probe = target.World.Probe;
            // Without a probe no timing is started, and the matching End below is skipped too.
            var start = probe is null ? default : FrameProbe.Begin();
            switch (kind)
            {
                case ContactKind.TriggerEnter: c.OnTriggerEnter(other!); break;
                case ContactKind.TriggerStay: c.OnTriggerStay(other!); break;
                case ContactKind.TriggerExit: c.OnTriggerExit(other!); break;
                case ContactKind.CollisionEnter: c.OnCollisionEnter(collision!); break;
                case ContactKind.CollisionStay: c.OnCollisionStay(collision!); break;
                default: c.OnCollisionExit(collision!); break;
            }
            probe?.End(start, c.GetType(), KindNames[(int)kind]);
        }
    }
}
