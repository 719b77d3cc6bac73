using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The shield's gentle shimmer while it is up: bands drift over the bubble's rim, and the first-person
/// edge glow breathes.
/// </summary>
internal sealed class ShieldShimmer : Component
{
    private const float BandSpeed = 2.2f;
    private const float BreathSpeed = 2.6f;

    public Material[] materials = [];
    /// <summary>The first-person edge glow, breathing between 70 and 100 % of its alpha.</summary>
    public Image? glow;

    private float _phase;

    protected override void Update()
    {
        _phase = (_phase + Time.deltaTime) % (2f * MathF.PI * 50f);
        for (var i = 0; i < materials.Length; i++) materials[i].SetFloat(Material.RimPhase, _phase * BandSpeed * (i + 1));
        if (glow is not null)
        {
            var c = glow.color;
            glow.color = new Color(c.r, c.g, c.b, 0.85f + 0.15f * MathF.Sin(_phase * BreathSpeed));
        }
    }
}
