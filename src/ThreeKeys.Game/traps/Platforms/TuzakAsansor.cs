using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Platforms;

/// <summary>A lift, set up or down by the flags its scene gives it; every frame.</summary>
public sealed class TuzakAsansor : Component
{
    /// <summary>The upper local height.</summary>
    public float yukariMesafe;
    /// <summary>Kept for the scene; the lift does not use it.</summary>
    public float Hiz;
    /// <summary>[0] on, [1] up asked for, [2] down asked for.</summary>
    public bool[] triggerYukariAsagi = [false, false, false];
    public int sayi;

    protected override void Update()
    {
        if (!triggerYukariAsagi[0]) return;
        if (triggerYukariAsagi[1])
        {
            if (transform.localPosition.Y > yukariMesafe) sayi = 0;
            else if (sayi == 1) transform.localPosition = new Vector3(0f, yukariMesafe, 0f);
        }
        if (triggerYukariAsagi[2])
        {
            if (transform.localPosition.Y < 0f) sayi = 0;
            else if (sayi == 2) transform.localPosition = new Vector3(0f, yukariMesafe, 0f);
        }
    }
}
