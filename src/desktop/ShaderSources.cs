/*
 * Keeps the GLSL text that draws materials: one vertex shader, and a table of fragment bodies
 * looked up by shader name. Fragment puts Common in front of the body it finds, so a body has no
 * #version line of its own, may call Common's helpers, and can't compile alone. The out variables
 * of Vertex must match the in variables of Common in name and type, or the two stages won't link.
 * Both stages take the eye as the origin, so uModel must already place the mesh relative to the
 * eye. Mistakes in these strings show up when the GLSL is compiled, not when the C# is.
 */
using Pinebrake.Engine;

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
            vec4 local = vec4(aPosition, 1.0);
            vec3 localNormal = aNormal;
            if (uSkinned)
            {
                // Bones take the bind pose into the model's space; the model matrix follows as for any mesh.
                mat4 skin = aWeights.x * uBones[aBones.x] + aWeights.y * uBones[aBones.y]
                          + aWeights.z * uBones[aBones.z] + aWeights.w * uBones[aBones.w];
                local = skin * local;
                localNormal = mat3(skin) * localNormal;
            }
            vec4 world = uModel * local;
            vec3 normal = uNormalMatrix * localNormal;
            if (uOutlineWidth > 0.0 && dot(normal, normal) > 1e-10)
                world.xyz += normalize(normal) * uOutlineWidth;
            vRelative = world.xyz;
            vNormal = normal;
            vUv = aUv;
            vColour = aColour;
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// Fog and highlights read vRelative as the offset from the eye: its length is the distance and
    /// its negative points back to the eye. With uFogRange (12, 40), a point 26 away gets f = 14 /
    /// 28 = 0.5; the max avoids dividing by zero when both ends are equal. uLightDirection points
    /// the way the light travels, hence the minus signs in banded. With threshold 0.1, N·L below
    /// 0.08 is full shadow, 0.1 is half and above 0.12 is fully lit; multiplying spot by lit keeps
    /// highlights out of the shadow. A mesh without normals is shaded as if facing the eye.
    /// </summary>
    private const string Common = """
        #version 330 core
        in vec3 vRelative;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColour;
        out vec4 fragColour;

        uniform vec4 uColour;
        uniform sampler2D uTexture;
        uniform sampler2D u_ModTex;
        uniform sampler2D u_Bianshen;
        uniform vec3 uLightDirection;
        uniform bool uFogEnabled;
        uniform vec3 uFogColour;
        uniform vec2 uFogRange;
        uniform vec4 u_ShadowTint;
        uniform float u_Threshold;
        uniform float u_Highlight;

        // The toon defaults, for the shaders that band their colour without toon values of their own.
        const vec3 ShadowTint = vec3(0.74, 0.70, 0.88);
        const float Threshold = 0.1;
        const float Highlight = 0.08;
        const float BandSoftness = 0.02;
        const float HighlightStart = 0.95;

        vec4 vertexAndColour() { return vColour * uColour; }

        vec4 baseColour() { return vertexAndColour() * texture(uTexture, vUv); }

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

        // Two bands split at N·L = threshold, the shadow tinted, and a small highlight where N·H is near 1.
        vec3 banded(vec3 c, vec3 n, vec3 tint, float threshold, float highlight)
        {
            float lit = smoothstep(threshold - BandSoftness, threshold + BandSoftness, dot(n, -uLightDirection));
            vec3 shaded = mix(c * tint, c, lit);
            vec3 h = normalize(toView() - uLightDirection);
            float spot = smoothstep(HighlightStart, HighlightStart + 0.02, dot(n, h)) * lit;
            return shaded + spot * highlight;
        }

        float rim(vec3 n) { return pow(1.0 - max(dot(n, toView()), 0.0), 3.0); }

        """;

    /// <summary>Widgets in the luminance of their colour.</summary>
    private const string Grey = """
        void main()
        {
            vec4 b = baseColour();
            float g = dot(b.rgb, vec3(0.299, 0.587, 0.114));
            fragColour = vec4(g, g, g, b.a);
        }
        """;

    /// <summary>
    /// Keys match by exact case, and a repeated key would silently replace the earlier body. Toon
    /// takes its bands from uniforms, while Ice and Transform use Common's constants. Clone takes
    /// its alpha from the two colours and ignores the texture's; Shadow takes just alpha from the
    /// texture. Particle, Shadow, UI and the grey bodies skip fogged, so distance doesn't tint
    /// them. Transform's noise is constant within a cell of 1/48 of the UV range and lies in 0 to
    /// 1, with 1 excluded: u_Dissolve 0 keeps all pixels, 0.25 discards roughly a quarter of the
    /// cells, 1 discards everything.
    /// </summary>
    private static readonly Dictionary<string, string> Fragments = new(StringComparer.Ordinal)
    {
        [Shaders.Toon] = """
            void main()
            {
                vec4 b = baseColour();
                vec3 c = banded(b.rgb, surfaceNormal(), u_ShadowTint.rgb, u_Threshold, u_Highlight);
                fragColour = vec4(fogged(c), b.a);
            }
            """,
        [Shaders.Ice] = """
            uniform vec4 u_IceColour;
            uniform vec4 u_RimColour;
            uniform float u_Rim;
            const float IceShare = 0.5;
            void main()
            {
                vec4 b = vertexAndColour() * texture(u_ModTex, vUv);
                vec3 n = surfaceNormal();
                vec3 c = banded(mix(b.rgb, u_IceColour.rgb, IceShare), n, ShadowTint, Threshold, Highlight);
                c += u_RimColour.rgb * u_Rim * rim(n);
                fragColour = vec4(fogged(c), b.a);
            }
            """,
        [Shaders.Clone] = """
            uniform vec4 u_RimColour;
            uniform float u_Rim;
            void main()
            {
                vec4 b = vertexAndColour() * texture(u_ModTex, vUv);
                vec3 c = b.rgb + u_RimColour.rgb * u_Rim * rim(surfaceNormal());
                fragColour = vec4(fogged(c), uColour.a * vColour.a);
            }
            """,
        [Shaders.Transform] = """
            uniform float u_Flash;
            uniform vec4 u_FlashColour;
            uniform float u_Dissolve;
            const float NoiseCells = 48.0;
            float noise(vec2 uv) { return fract(sin(dot(floor(uv * NoiseCells), vec2(12.9898, 78.233))) * 43758.5453); }
            void main()
            {
                if (noise(vUv) < u_Dissolve)
                    discard;
                vec4 b = vertexAndColour() * texture(u_Bianshen, vUv);
                vec3 c = banded(b.rgb, surfaceNormal(), ShadowTint, Threshold, Highlight);
                c = mix(c, u_FlashColour.rgb, clamp(u_Flash, 0.0, 1.0));
                fragColour = vec4(fogged(c), b.a);
            }
            """,
        [Shaders.Unlit] = """
            void main()
            {
                vec4 b = baseColour();
                fragColour = vec4(fogged(b.rgb), b.a);
            }
            """,
        [Shaders.Particle] = """
            void main() { fragColour = baseColour(); }
            """,
        [Shaders.Shadow] = """
            void main() { fragColour = vec4(uColour.rgb, texture(uTexture, vUv).a * uColour.a * vColour.a); }
            """,
        [Shaders.UI] = """
            void main() { fragColour = baseColour(); }
            """,
        [Shaders.UIGrey] = Grey,
        [Shaders.DefaultGray] = Grey,
        [OutlineName] = """
            uniform float u_OutlineShade;
            void main()
            {
                vec4 b = baseColour();
                fragColour = vec4(fogged(b.rgb * u_ShadowTint.rgb * u_OutlineShade), b.a);
            }
            """,
    };

    /// <summary>Texture slots beside the main texture, each on its own unit.</summary>
    public static readonly string[] TextureSlots = [Shaders.ModTex, Shaders.Bianshen];

    /// <summary>
    /// Lists the keys of the same table that Fragment reads, so each name given here yields a
    /// source and not null. The outline pass is among them although it is a pass and not a look
    /// that stands alone. Distinct names can share one text, as UIGrey and DefaultGray do, so a
    /// program built for each name may repeat another. A new entry in Fragments appears here
    /// without further change.
    /// </summary>
    public static IEnumerable<string> Names => Fragments.Keys;

    /// <summary>The fragment shader for a material's shader name, or null for a name that has none.</summary>
    public static string? Fragment(string name) => Fragments.TryGetValue(name, out var body) ? Common + body : null;
}
