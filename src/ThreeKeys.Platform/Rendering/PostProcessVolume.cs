namespace ThreeKeys.Platform.Rendering;

/// <summary>Bloom: a glow around colours brighter than the threshold.</summary>
public struct BloomSettings
{
    public BloomSettings() { }

    public bool enabled = true;
    public float intensity = 1f;
    public float threshold = 1f;
}

/// <summary>Post-processing for cameras that render it, while the volume is switched on.</summary>
public sealed class PostProcessVolume : Component
{
    public BloomSettings bloom = new();
    /// <summary>0 to 1: how much of the effect applies.</summary>
    public float weight = 1f;
    /// <summary>Of several volumes, the highest priority wins.</summary>
    public float priority;

    protected internal override void OnEnable() => RenderWorld.For(World).Add(this);
    protected internal override void OnDisable() => RenderWorld.For(World).Remove(this);
}
