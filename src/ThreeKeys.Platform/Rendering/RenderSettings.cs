namespace ThreeKeys.Platform.Rendering;

/// <summary>The world's look: fog, ambient light, sky, sun, render scale, HDR and shadows.</summary>
public sealed class RenderSettings
{
    private float _renderScale = 1f;

    public bool fog { get; set; }
    public Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public float fogStartDistance { get; set; }
    public float fogEndDistance { get; set; } = 300f;

    public Color ambientSkyColor { get; set; } = new(0.45f, 0.5f, 0.55f);
    /// <summary>The same colour as <see cref="ambientSkyColor"/>.</summary>
    public Color ambientLight { get => ambientSkyColor; set => ambientSkyColor = value; }

    /// <summary>The sky gradient's material ("_TopColor", "_MidColor", "_ZenitBlendPower"); none: the camera's background colour.</summary>
    public Material? skybox { get; set; }
    /// <summary>The light that acts as the sun; none: the brightest enabled directional light.</summary>
    public Light? sun { get; set; }

    /// <summary>Size of the 3D image relative to the window, 0.25 to 2.</summary>
    public float renderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsNaN(value) ? 1f : Mathf.Clamp(value, 0.25f, 2f);
    }

    /// <summary>Colours above 1 are kept for bloom.</summary>
    public bool hdr { get; set; } = true;
    /// <summary>The sun casts shadows (on lights that ask for them).</summary>
    public bool shadows { get; set; } = true;
    /// <summary>How far from the camera shadows are drawn.</summary>
    public float shadowDistance { get; set; } = 120f;
}
