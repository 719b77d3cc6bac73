using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// The flat body of a flying icon: a push gives it a velocity that carries it along and dies away, in
/// real time so bursts spread while the game stands still.
/// </summary>
public sealed class IconBody : Component
{
    public float mass = 1f;
    /// <summary>Share of the velocity lost per second.</summary>
    public float linearDrag = 4f;
    public Vector2 velocity;

    public void AddForce(Vector2 force) => velocity += force / mass;

    protected override void Update()
    {
        if (velocity == Vector2.Zero) return;
        var dt = Time.unscaledDeltaTime;
        transform.position += new Vector3(velocity * dt, 0f);
        velocity *= MathF.Max(0f, 1f - linearDrag * dt);
    }
}
