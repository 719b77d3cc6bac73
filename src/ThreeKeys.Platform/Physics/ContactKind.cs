/*
 * Picks the callback to send; ContactMessages indexes names by value, so members must run from
 * zero without gaps.
 */
namespace ThreeKeys.Platform.Physics;

internal enum ContactKind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionStay, CollisionExit }
