/*
 * Builds a fresh world, a headless host that advances it and the physics world that belongs to it,
 * then offers helpers to fill and drive the scene. Tests place boxes and a character first, then
 * call Walk, or move things themselves and step Host.
 */
using System.Numerics;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Platform.Tests.Physics;

/// <summary>A world at the game's scale: a floor, walls and a character about 5 units tall standing at its feet.</summary>
internal sealed class PhysicsFixture
{
    public const float FrameTime = 1f / 60f;

    public PhysicsFixture()
    {
        World = new World(ServiceSets.ForTests(Path.GetTempPath()));
        Host = new HeadlessHost(World, FrameTime);
        Physics = PhysicsWorld.For(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public PhysicsWorld Physics { get; }

    public BoxCollider Box(string name, Vector3 center, Vector3 size, Transform? parent = null)
    {
        var go = World.CreateObject(name, parent);
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    public BoxCollider Floor(float top = 0f) => Box("floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(200f, 1f, 200f));

    public CharacterController Character(Vector3 feet)
    {
        var go = World.CreateObject("player");
        go.tag = "Player";
        go.transform.position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.radius = 1f;
        cc.height = 5f;
        // Half the height, so the capsule's bottom sits at the object's origin and
        // transform.position reads as the feet. Change it together with height.
        cc.center = new Vector3(0f, 2.5f, 0f);
        cc.stepOffset = 0.75f;
        cc.skinWidth = 0.08f;
        return cc;
    }

    /// <summary>Moves the character every frame like the game does: a horizontal speed plus its own gravity.</summary>
    public void Walk(CharacterController cc, Vector3 horizontalSpeed, float seconds, float gravity = -80f)
    {
        var vertical = 0f;
        var frames = (int)MathF.Ceiling(seconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            // On the ground the fall speed is reset instead of growing, yet stays downward to keep
            // contact: -3.1 - 80 / 60 is about -4.43, or 0.074 down per frame.
            if (cc.isGrounded && vertical < 0f) vertical = -3.1f;
            vertical += gravity * FrameTime;
            cc.Move((horizontalSpeed + new Vector3(0f, vertical, 0f)) * FrameTime);
            Host.Step();
        }
    }
}
