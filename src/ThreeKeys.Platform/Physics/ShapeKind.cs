/*
 * Selects a solid's overlap test; every kind but Box counts as round.
 */
namespace ThreeKeys.Platform.Physics;

internal enum ShapeKind { Box, Sphere, Capsule }
