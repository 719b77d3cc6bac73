/*
 * Compiles one variant of the lit shader and looks up its uniforms by name once, in the
 * constructor, so that drawing code can set them by stored number. The numbers belong to this
 * variant's own linked program and mean nothing for another, so a caller has to take them from the
 * same object whose Shader is bound. Frame is the only state that changes afterwards; it starts at
 * -1, which matches no frame counted from zero.
 */
namespace ThreeKeys.Desktop.Rendering;

/// <summary>One compiled variant of the lit shader with its uniform locations.</summary>
internal sealed class LitProgram : IDisposable
{
    public LitProgram(int shadows, bool lamps, bool fog, bool cutout, bool rim)
    {
        // The five switches shape only the fragment source; every variant shares the same vertex
        // source.
        Shader = new ShaderProgram(ShaderSources.LitVertex, ShaderSources.LitFragment(shadows, lamps, fog, cutout, rim));
        // The names must match the uniforms in the shader sources letter for letter, since the
        // compiler can't check them.
        int L(string name) => Shader.Location(name);
        Model = L("uModel"); NormalMatrix = L("uNormalMatrix"); ViewProj = L("uViewProj"); ShadowViewProj = L("uShadowViewProj");
        UvTransform = L("uUvTransform"); Tint = L("uTint"); Emission = L("uEmission"); Rim = L("uRim"); RimPhase = L("uRimPhase"); Cutoff = L("uCutoff");
        ToSun = L("uToSun"); SunColor = L("uSunColor"); Ambient = L("uAmbient"); ShadowStrength = L("uShadowStrength");
        ShadowTexel = L("uShadowTexel"); CameraPos = L("uCameraPos");
        FogColor = L("uFogColor"); FogRange = L("uFogRange");
        LightCount = L("uLightCount"); LightPos = L("uLightPos"); LightColor = L("uLightColor"); LightRange = L("uLightRange");
        LightDir = L("uLightDir"); LightCos = L("uLightCos"); Texture0 = L("texture0"); ShadowMap = L("uShadowMap");
    }

    public ShaderProgram Shader { get; }
    /// <summary>The frame whose shared uniforms this program last received.</summary>
    public int Frame { get; set; } = -1;
    public int Model { get; }
    public int NormalMatrix { get; }
    public int ViewProj { get; }
    public int ShadowViewProj { get; }
    public int UvTransform { get; }
    public int Tint { get; }
    public int Emission { get; }
    public int Rim { get; }
    public int RimPhase { get; }
    public int Cutoff { get; }
    public int ToSun { get; }
    public int SunColor { get; }
    public int Ambient { get; }
    public int ShadowStrength { get; }
    public int ShadowTexel { get; }
    public int CameraPos { get; }
    public int FogColor { get; }
    public int FogRange { get; }
    public int LightCount { get; }
    public int LightPos { get; }
    public int LightColor { get; }
    public int LightRange { get; }
    public int LightDir { get; }
    public int LightCos { get; }
    public int Texture0 { get; }
    public int ShadowMap { get; }

    /// <summary>
    /// Ends the program's life along with this object, so the stored locations must not be used
    /// afterwards.
    /// </summary>
    public void Dispose() => Shader.Dispose();
}
