namespace Pinebrake.Desktop;

/// <summary>The GLSL 330 sources of the materials' shaders, by the name a material asks for.</summary>
internal static class ShaderSources
{
    /// <summary>The outline pass of materials with an outline width.</summary>
    public const string OutlineName = "Outline";

    /// <summary>Every position arrives relative to the eye, so cameras far from the origin stay exact.</summary>
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColour;
        layout(location = 4) in uvec4 aBones;
        layout(location = 5) in vec4 aWeights;

        uniform mat4 uModel;
        uniform mat3 uNormalMatrix;
        uniform mat4 uViewProjection;
        uniform bool uSkinned;
        uniform mat4 uBones[64];
        uniform float uOutlineWidth;

        out vec3 vRelative;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColour;

        void main()
        {
            vec4 world;
            vec3 normal;
            if (uSkinned)
            {
                mat4 skin = aWeights.x * uBones[aBones.x] + aWeights.y * uBones[aBones.y]
                          + aWeights.z * uBones[aBones.z] + aWeights.w * uBones[aBones.w];
                world = skin * vec4(aPosition, 1.0);
                normal = mat3(skin) * aNormal;
            }
            else
            {
                world = uModel * vec4(aPosition, 1.0);
                normal = uNormalMatrix * aNormal;
            }
            if (uOutlineWidth > 0.0 && dot(normal, normal) > 1e-10)
                world.xyz += normalize(normal) * uOutlineWidth;
            vRelative = world.xyz;
            vNormal = normal;
            vUv = aUv;
            vColour = aColour;
            gl_Position = uViewProjection * world;
        }
        """;

    private const string Common = """
        #version 330 core
        in vec3 vRelative;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColour;
        out vec4 fragColour;

        uniform vec4 uColour;
        uniform sampler2D uTexture;
        uniform vec3 uLightDirection;
        uniform bool uFogEnabled;
        uniform vec3 uFogColour;
        uniform vec2 uFogRange;

        const vec3 ShadowTint = vec3(0.74, 0.70, 0.88);
        const float BandSoftness = 0.03;
        const float HighlightStart = 0.93;
        const float HighlightStrength = 0.12;

        vec4 baseColour() { return vColour * uColour * texture(uTexture, vUv); }

        vec3 fogged(vec3 c)
        {
            if (!uFogEnabled)
                return c;
            float f = clamp((length(vRelative) - uFogRange.x) / max(uFogRange.y - uFogRange.x, 1e-3), 0.0, 1.0);
            return mix(c, uFogColour, f);
        }

        vec3 surfaceNormal()
        {
            vec3 n = dot(vNormal, vNormal) > 1e-10 ? vNormal : -vRelative;
            n = normalize(n);
            return gl_FrontFacing ? n : -n;
        }

        vec3 toView() { return normalize(-vRelative); }

        float litBand(vec3 n) { return smoothstep(-BandSoftness, BandSoftness, dot(n, -uLightDirection)); }

        // Two bands, shadow tinted towards violet, and a small soft highlight on the lit side.
        vec3 toon(vec3 c, vec3 n)
        {
            float lit = litBand(n);
            vec3 shaded = mix(c * ShadowTint, c, lit);
            vec3 h = normalize(toView() - uLightDirection);
            float highlight = smoothstep(HighlightStart, HighlightStart + 0.03, dot(n, h)) * lit;
            return shaded + highlight * HighlightStrength;
        }

        float rim(vec3 n) { return pow(1.0 - max(dot(n, toView()), 0.0), 3.0); }

        """;

    private static readonly Dictionary<string, string> Fragments = new(StringComparer.Ordinal)
    {
        ["Toon"] = """
            void main()
            {
                vec4 b = baseColour();
                fragColour = vec4(fogged(toon(b.rgb, surfaceNormal())), b.a);
            }
            """,
        ["Ice"] = """
            const vec3 Frost = vec3(0.82, 0.94, 1.0);
            void main()
            {
                vec4 b = baseColour();
                vec3 n = surfaceNormal();
                float r = rim(n);
                vec3 c = mix(toon(b.rgb * vec3(0.8, 0.92, 1.0), n), Frost, r * 0.7);
                fragColour = vec4(fogged(c), mix(b.a * 0.7, 1.0, r));
            }
            """,
        ["Clone"] = """
            const vec3 Glow = vec3(0.6, 0.8, 1.0);
            void main()
            {
                vec4 b = baseColour();
                vec3 n = surfaceNormal();
                float r = rim(n);
                vec3 c = toon(b.rgb, n) * 0.65 + Glow * r;
                fragColour = vec4(fogged(c), b.a * (0.45 + 0.55 * r));
            }
            """,
        ["Transform"] = """
            uniform vec4 uGlow;
            void main()
            {
                vec4 b = baseColour();
                vec3 n = surfaceNormal();
                vec3 c = toon(b.rgb, n);
                c = mix(c, uGlow.rgb, clamp(uGlow.a, 0.0, 1.0) * (0.5 + 0.5 * rim(n)));
                fragColour = vec4(fogged(c), b.a);
            }
            """,
        ["Unlit"] = """
            void main()
            {
                vec4 b = baseColour();
                fragColour = vec4(fogged(b.rgb), b.a);
            }
            """,
        ["Particle"] = """
            void main() { fragColour = baseColour(); }
            """,
        ["Shadow"] = """
            void main()
            {
                vec4 b = vColour * uColour;
                float d = length(vUv * 2.0 - 1.0);
                fragColour = vec4(b.rgb, b.a * (1.0 - smoothstep(0.3, 1.0, d)));
            }
            """,
        ["UI"] = """
            void main() { fragColour = baseColour(); }
            """,
        ["UI/Grey"] = """
            void main()
            {
                vec4 b = baseColour();
                float g = dot(b.rgb, vec3(0.299, 0.587, 0.114));
                fragColour = vec4(g, g, g, b.a);
            }
            """,
        [OutlineName] = """
            const float Darken = 0.45;
            void main()
            {
                vec4 b = baseColour();
                fragColour = vec4(fogged(b.rgb * ShadowTint * Darken), b.a);
            }
            """,
    };

    public static IEnumerable<string> Names => Fragments.Keys;

    /// <summary>The fragment shader for a material's shader name, or null for a name that has none.</summary>
    public static string? Fragment(string name) => Fragments.TryGetValue(name, out var body) ? Common + body : null;
}
