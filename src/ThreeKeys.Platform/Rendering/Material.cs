using System.Numerics;

namespace ThreeKeys.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour, a main texture with tiling and offset, and named float, colour and
/// texture properties. The main colour is the property "_BaseColor" (also reached as "_Color") and the
/// main texture "_BaseMap" (also "_MainTex"). Properties the renderer reads: "_Cull" (0 both sides,
/// 1 front faces culled, 2 back faces culled; default 2), "_Cutoff" (alpha below it is not drawn;
/// default 0), "Alpha" (opacity multiplier), "Renk" (a tint that replaces the main colour),
/// "_EmissionColor", "_RimColor", "_RimPower", "_RimPhase", and for the sky "_TopColor", "_MidColor", "_ZenitBlendPower".
/// </summary>
public sealed class Material
{
    public const string BaseColor = "_BaseColor";
    public const string BaseMap = "_BaseMap";
    public const string Cull = "_Cull";
    public const string Cutoff = "_Cutoff";
    public const string EmissionColor = "_EmissionColor";
    public const string SkyTopColor = "_TopColor";
    public const string SkyMidColor = "_MidColor";
    public const string SkyBlendPower = "_ZenitBlendPower";
    /// <summary>A fresnel glow where the surface turns away from the view (a force field's rim); black: none.</summary>
    public const string RimColor = "_RimColor";
    /// <summary>How tight the rim is (higher: thinner); with it "_RimPhase", the place of bands drifting over the rim.</summary>
    public const string RimPower = "_RimPower";
    public const string RimPhase = "_RimPhase";
    /// <summary>Above 0: the mesh belongs to the sky (sun, moon, clouds), drawn unlit and unfogged behind the scene.</summary>
    public const string SkyObject = "_SkyObject";

    /// <summary>Render queues: opaque geometry, alpha-tested, blended.</summary>
    public const int GeometryQueue = 2000;
    public const int AlphaTestQueue = 2450;
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Material(string name)
    {
        this.name = name;
        _colors[BaseColor] = Color.white;
    }

    /// <summary>A copy with every property of the source.</summary>
    public Material(Material source)
    {
        name = source.name;
        renderQueue = source.renderQueue;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
    }

    /// <summary>A sky gradient from <paramref name="mid"/> at the horizon to <paramref name="top"/> overhead.</summary>
    public static Material Sky(Color top, Color mid, float blendPower)
    {
        var sky = new Material("Sky");
        sky.SetColor(SkyTopColor, top);
        sky.SetColor(SkyMidColor, mid);
        sky.SetFloat(SkyBlendPower, blendPower);
        return sky;
    }

    public string name { get; set; }
    public int renderQueue { get; set; } = GeometryQueue;
    /// <summary>Blended over what lies behind it rather than drawn opaque.</summary>
    public bool transparent => renderQueue >= TransparentQueue;
    public Vector2 mainTextureScale { get; set; } = Vector2.One;
    public Vector2 mainTextureOffset { get; set; }

    public Color color { get => GetColor(BaseColor); set => SetColor(BaseColor, value); }
    public Texture2D? mainTexture { get => GetTexture(BaseMap); set => SetTexture(BaseMap, value); }

    public void SetFloat(string property, float value) => _floats[property] = value;
    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : DefaultFloat(property);
    public void SetInt(string property, int value) => SetFloat(property, value);
    public int GetInt(string property) => (int)GetFloat(property);

    public void SetColor(string property, Color value) => _colors[Canonical(property)] = value;
    public Color GetColor(string property) => _colors.TryGetValue(Canonical(property), out var v) ? v : Color.black;

    public void SetTexture(string property, Texture2D? value) => _textures[Canonical(property)] = value;
    public Texture2D? GetTexture(string property) => _textures.GetValueOrDefault(Canonical(property));

    public bool HasProperty(string property)
    {
        var key = Canonical(property);
        return _floats.ContainsKey(key) || _colors.ContainsKey(key) || _textures.ContainsKey(key);
    }

    public override string ToString() => name;

    private static string Canonical(string property) => property switch
    {
        "_Color" => BaseColor,
        "_MainTex" => BaseMap,
        _ => property,
    };

    private static float DefaultFloat(string property) => property switch
    {
        Cull => 2f,
        "Alpha" => 1f,
        _ => 0f,
    };
}
