using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>
/// A seesaw on a hinge, pushed by a torque about its own z axis: one way for two seconds, the other way for the
/// next two, with one push each frame.
/// </summary>
public sealed class Tuzak1 : Component
{
    private Rigidbody? rb;
    public float tork;
    private float zaman;
    private bool aktif;

    /// <summary>True while it pushes the positive way.</summary>
    public bool Forward => aktif;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        aktif = true;
    }

    protected override void Update()
    {
        // While time stands still no physics step takes the pushes, so they are not given: stored up, they would
        // all land in the first step after the pause.
        if (Time.deltaTime <= 0f) return;
        zaman += Time.deltaTime;
        if (aktif)
        {
            rb?.AddRelativeTorque(new Vector3(0f, 0f, tork));
            if (zaman >= 2f) aktif = false;
        }
        else
        {
            rb?.AddRelativeTorque(new Vector3(0f, 0f, -tork));
            if (zaman >= 4f)
            {
                zaman = 0f;
                aktif = true;
            }
        }
    }
}
