using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Visibility;

/// <summary>
/// Switches its renderer off while no camera's view holds it and on again once one does, ten times a second.
/// The view is worked out from the cameras themselves, so a renderer switched off comes back.
/// </summary>
public sealed class KameraGoruyor : Component
{
    public const float Interval = 0.1f;

    private MeshRenderer? r;

    protected override void Start()
    {
        r = GetComponent<MeshRenderer>();
        InvokeRepeating(nameof(cagir), Interval, Interval);
    }

    public void cagir()
    {
        if (r is null) return;
        var seen = r.InViewOfAnyCamera;
        if (r.enabled != seen) r.enabled = seen;
    }
}
