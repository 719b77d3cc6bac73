namespace ThreeKeys.Platform.Rendering;

public enum LightType { Directional, Point, Spot }

public enum LightShadows { None, Hard, Soft }

/// <summary>A light shining along its object's +Z (directional, spot) or all around (point).</summary>
public sealed class Light : Component
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    public float spotAngle = 30f;
    public LightShadows shadows = LightShadows.None;
    /// <summary>0 (shadows as light as the lit side) to 1 (only ambient light in shadow).</summary>
    public float shadowStrength = 1f;

    protected internal override void OnEnable() => RenderWorld.For(World).Add(this);
    protected internal override void OnDisable() => RenderWorld.For(World).Remove(this);
}
