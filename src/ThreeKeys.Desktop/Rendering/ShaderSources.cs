namespace ThreeKeys.Desktop.Rendering;

/// <summary>GLSL 330 sources of the renderer's passes.</summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 uModel;
        uniform mat4 uNormalMatrix;
        uniform mat4 uViewProj;
        uniform mat4 uShadowViewProj;
        uniform vec4 uUvTransform;
        uniform vec3 uToSun;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        out vec3 vShadow;
        out float vSunDot;
        void main() {
            vec4 world = uModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(uNormalMatrix) * vertexNormal);
            vWorld = world.xyz;
            vNormal = n;
            // The sun's term per vertex: exact on flat faces, which is most of a maze.
            vSunDot = dot(n, uToSun);
            vUv = vertexTexCoord * uUvTransform.xy + uUvTransform.zw;
            vColor = vertexColor;
            // An orthographic map already scaled to texture space: no divide per pixel.
            vShadow = (uShadowViewProj * world).xyz;
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>
    /// The lit surface, compiled per variant: SHADOWS 0 (none), 1 (hard: one filtered comparison) or 2 (soft: a wider tent); LAMPS, FOG,
    /// CUTOUT and RIM 0 or 1. Without CUTOUT nothing is discarded, so hidden pixels fail the depth test before shading.
    /// Each feature is compiled in only where it is used: a software renderer runs both sides of a branch.
    /// </summary>
    public static string LitFragment(int shadows, bool lamps, bool fog, bool cutout, bool rim) => LitFragmentBody.Replace("#version 330",
        $"#version 330\n#define SHADOWS {shadows}\n#define LAMPS {(lamps ? 1 : 0)}\n#define FOG {(fog ? 1 : 0)}\n#define CUTOUT {(cutout ? 1 : 0)}\n#define RIM {(rim ? 1 : 0)}");

    private const string LitFragmentBody = """
        #version 330
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        in vec3 vShadow;
        in float vSunDot;
        uniform sampler2D texture0;
        uniform sampler2DShadow uShadowMap;
        uniform vec4 uTint;
        uniform vec3 uEmission;
        uniform vec4 uRim;
        uniform float uRimPhase;
        uniform float uCutoff;
        uniform vec3 uSunColor;
        uniform vec3 uAmbient;
        uniform float uShadowStrength;
        uniform float uShadowTexel;
        uniform vec3 uCameraPos;
        uniform vec3 uFogColor;
        uniform vec2 uFogRange;
        uniform int uLightCount;
        uniform vec3 uLightPos[4];
        uniform vec3 uLightColor[4];
        uniform float uLightRange[4];
        uniform vec3 uLightDir[4];
        uniform float uLightCos[4];
        out vec4 finalColor;

        // Percentage-closer filtering: each lookup compares the four texels around a point and blends
        // their answers by where the point falls between them, so a shadow's edge is a ramp, not a staircase.
        float sunVisibility(float ndl) {
            vec3 p = vShadow;
            float depth = p.z - max(0.0025 * (1.0 - ndl), 0.0008);
        #if SHADOWS == 2
            // A tent three texels wide, as four filtered lookups: on each axis the middle texel's weight is
            // split between a pair to its left and a pair to its right.
            vec2 s = p.xy / uShadowTexel - 0.5;
            vec2 b = floor(s + 0.5);
            vec2 f = s - b;
            vec2 left = b - 1.0 + 0.5 / (1.0 - f);
            vec2 right = b + (0.5 + f) / (1.0 + f);
            vec2 wl = (1.0 - f) * 0.5;
            vec2 wr = (1.0 + f) * 0.5;
            float lit = wl.y * (wl.x * texture(uShadowMap, vec3((vec2(left.x, left.y) + 0.5) * uShadowTexel, depth))
                              + wr.x * texture(uShadowMap, vec3((vec2(right.x, left.y) + 0.5) * uShadowTexel, depth)))
                      + wr.y * (wl.x * texture(uShadowMap, vec3((vec2(left.x, right.y) + 0.5) * uShadowTexel, depth))
                              + wr.x * texture(uShadowMap, vec3((vec2(right.x, right.y) + 0.5) * uShadowTexel, depth)));
        #else
            float lit = texture(uShadowMap, vec3(p.xy, depth));
        #endif
            return mix(1.0, lit, uShadowStrength);
        }

        void main() {
            vec4 albedo = texture(texture0, vUv) * uTint * vColor;
        #if CUTOUT
            if (albedo.a < uCutoff) discard;
        #endif
            float ndl = max(gl_FrontFacing ? vSunDot : -vSunDot, 0.0);
        #if SHADOWS > 0
            // Faces turned from the sun and ground past the map's edge need no lookups.
            bool mapped = vShadow.x > 0.0 && vShadow.x < 1.0 && vShadow.y > 0.0 && vShadow.y < 1.0 && vShadow.z < 1.0;
            if (ndl > 0.0 && mapped) ndl *= sunVisibility(ndl);
        #endif
            vec3 light = uAmbient + uSunColor * ndl;
        #if LAMPS
            vec3 n = normalize(vNormal);
            if (!gl_FrontFacing) n = -n;
            for (int i = 0; i < uLightCount; i++) {
                vec3 toLight = uLightPos[i] - vWorld;
                float d2 = dot(toLight, toLight);
                if (d2 >= uLightRange[i] * uLightRange[i]) continue;
                float d = sqrt(d2);
                vec3 l = toLight / max(d, 1e-4);
                float falloff = 1.0 - d / uLightRange[i];
                float cone = smoothstep(uLightCos[i], uLightCos[i] + 0.05, dot(-l, uLightDir[i]));
                light += uLightColor[i] * max(dot(n, l), 0.0) * falloff * falloff * cone;
            }
        #endif
            vec3 color = albedo.rgb * light + uEmission;
        #if RIM
            {
                // Brighter and more opaque where the surface turns edge-on, with soft bands drifting across.
                float facing = abs(dot(normalize(vNormal), normalize(uCameraPos - vWorld)));
                float rim = pow(1.0 - facing, uRim.a) * (0.8 + 0.2 * sin(vWorld.y * 5.0 + vWorld.x * 2.0 + uRimPhase));
                color += uRim.rgb * rim;
                albedo.a = clamp(albedo.a + rim * (1.0 - albedo.a), 0.0, 1.0);
            }
        #endif
        #if FOG
            float f = clamp((uFogRange.y - length(vWorld - uCameraPos)) / max(uFogRange.y - uFogRange.x, 1e-3), 0.0, 1.0);
            color = mix(uFogColor, color, f);
        #endif
            finalColor = vec4(color, albedo.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        uniform mat4 uModel;
        uniform mat4 uViewProj;
        void main() { gl_Position = uViewProj * (uModel * vec4(vertexPosition, 1.0)); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>A full-screen triangle; the view ray of each pixel comes from the camera's frame.</summary>
    public const string SkyVertex = """
        #version 330
        uniform vec3 uForward;
        uniform vec3 uRight;
        uniform vec3 uUp;
        out vec3 vRay;
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            vRay = uForward + p.x * uRight + p.y * uUp;
            // Just inside the far plane: drawn after the scene, only where nothing else was.
            gl_Position = vec4(p, 0.99999, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 vRay;
        uniform vec3 uTop;
        uniform vec3 uMid;
        uniform float uPower;
        uniform int uFog;
        uniform vec3 uFogColor;
        out vec4 finalColor;
        void main() {
            float h = normalize(vRay).y;
            vec3 sky = mix(uMid, uTop, pow(clamp(h, 0.0, 1.0), uPower));
            if (h < 0.0) sky = mix(uMid, uMid * 0.55, clamp(-h * 4.0, 0.0, 1.0));
            if (uFog == 1) sky = mix(uFogColor, sky, smoothstep(-0.02, 0.2, h));
            finalColor = vec4(sky, 1.0);
        }
        """;

    public const string BrightFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float uThreshold;
        out vec4 finalColor;
        void main() {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float brightness = max(c.r, max(c.g, c.b));
            float knee = max(brightness - uThreshold, 0.0) / max(brightness, 1e-4);
            finalColor = vec4(c * knee, 1.0);
        }
        """;

    public const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 uStep;
        out vec4 finalColor;
        void main() {
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.227;
            sum += (texture(texture0, fragTexCoord + uStep * 1.385).rgb + texture(texture0, fragTexCoord - uStep * 1.385).rgb) * 0.316;
            sum += (texture(texture0, fragTexCoord + uStep * 3.231).rgb + texture(texture0, fragTexCoord - uStep * 3.231).rgb) * 0.070;
            finalColor = vec4(sum, 1.0);
        }
        """;

    public const string CompositeFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D uBloom;
        uniform float uIntensity;
        out vec4 finalColor;
        void main() {
            vec3 c = texture(texture0, fragTexCoord).rgb + texture(uBloom, fragTexCoord).rgb * uIntensity;
            finalColor = vec4(c, 1.0);
        }
        """;
}
