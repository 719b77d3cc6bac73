using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Visibility;

/// <summary>
/// Keeps an object facing the play camera: turning smoothly about the vertical axis (a sprite or a flat
/// marker), or with each child turned straight at it; the reversed mode turns toward the sum of the two
/// horizontal positions.
/// </summary>
public sealed class OyuncuyaBak : Component
{
    public const float Smoothing = 5f;

    private OyunLevel? OyunLevel;
    private GameObject? oyunLevel;
    public bool SpriteOr3dActive = true;
    public bool tersBak;

    protected override void Start()
    {
        oyunLevel = FindWithTag(Content.GameScene.HubTag);
        OyunLevel = oyunLevel?.GetComponent<OyunLevel>();
    }

    protected override void Update()
    {
        if (OyunLevel?.Settings.kamera is not { } camera) return;
        var c = camera.transform.position;
        var own = transform.position;
        var t = Time.deltaTime * Smoothing;
        if (tersBak)
        {
            TurnToward(new Vector3(c.X + own.X, 0f, c.Z + own.Z), t);
            return;
        }
        if (SpriteOr3dActive)
        {
            TurnToward(new Vector3(c.X - own.X, 0f, c.Z - own.Z), t);
            return;
        }
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            var look = c - child.position;
            if (look.LengthSquared() > 1e-8f) child.rotation = Rotations.LookRotation(look);
        }
    }

    private void TurnToward(Vector3 direction, float fraction)
    {
        if (direction.LengthSquared() < 1e-8f) return;
        transform.rotation = Quaternion.Slerp(transform.rotation, Rotations.LookRotation(direction), Math.Clamp(fraction, 0f, 1f));
    }
}
