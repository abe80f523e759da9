/*
 * Turns a Material into OpenGL state and shader values just before a draw. Prepare finds the
 * program, sets blending, depth and culling, fills the uniforms and binds the textures; DrawMesh
 * and DrawBatch call it and then add the model matrix and whatever else is their own. The default
 * materials and uniform names are cached on first use. Because OpenGL state and uniforms outlive a
 * draw, Prepare sets them afresh on each call, and callers must make their changes after it.
 */
using System.Numerics;
using Pinebrake.Engine;
using Silk.NET.OpenGL;
using Texture = Pinebrake.Engine.Texture;

namespace Pinebrake.Desktop;

internal sealed unsafe partial class GlRenderer
{
    /// <summary>Picks the material's program and sets the state and values that every draw shares.</summary>
    private ShaderProgram Prepare(Material material, string? shaderOverride, CameraPass? pass, in Matrix4x4 viewProjection, Texture texture)
    {
        var program = Program(shaderOverride ?? material.Shader);
        program.Use();
        switch (material.Blend)
        {
            case BlendMode.Opaque:
                gl.Disable(EnableCap.Blend);
                break;
            case BlendMode.Transparent:
                gl.Enable(EnableCap.Blend);
                // Alpha uses its own factors so that coverage adds up: 0.5 drawn over 0.5 gives
                // 0.5 + 0.5 × 0.5 = 0.75. Using the source alpha as factor there too would give
                // 0.5.
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One,
                    BlendingFactor.OneMinusSrcAlpha);
                break;
            case BlendMode.Additive:
                gl.Enable(EnableCap.Blend);
                // Adds the colour scaled by its alpha and leaves the target's alpha as it was.
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
                break;
        }
        if (material.DepthTest)
            gl.Enable(EnableCap.DepthTest);
        else
            gl.Disable(EnableCap.DepthTest);
        // Less-or-equal lets a surface drawn again at the same depth pass the test.
        gl.DepthFunc(DepthFunction.Lequal);
        // This mask also governs depth clears, so it stays in force for a later clear until
        // something sets it again.
        gl.DepthMask(material.DepthWrite);
        if (material.TwoSided)
        {
            gl.Disable(EnableCap.CullFace);
        }
        else
        {
            gl.Enable(EnableCap.CullFace);
            gl.CullFace(TriangleFace.Back);
        }
        program.Set("uViewProjection", viewProjection);
        program.Set("uColour", material.Colour);
        // Without a camera pass, as in the GUI's draws, the light points straight down and the fog
        // takes its default value.
        program.Set("uLightDirection", pass?.LightDirection ?? -Vector3.UnitY);
        var fog = pass?.Fog ?? default;
        program.Set("uFogEnabled", fog.Enabled);
        program.Set("uFogColour", new Vector3(fog.Colour.R, fog.Colour.G, fog.Colour.B));
        program.Set("uFogRange", new Vector2(fog.Start, fog.End));
        // Outline width and skinning are reset here, so a caller that needs them sets them after
        // Prepare returns.
        program.Set("uOutlineWidth", 0f);
        program.Set("uSkinned", false);
        // Programs keep their values from one draw to the next: every value is set, from the table's defaults when
        // the material has none (the outline reads the toon values whatever the shader).
        SetValues(program, toonDefaults, material);
        // Runs after the toon values, so where both tables hold a key the shader's own default
        // wins. It goes by the material's shader even when an override picks the program.
        SetValues(program, Defaults(material.Shader), material);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, TextureId(texture));
        // Slot 0 goes to texture unit 1 and so on, as unit 0 holds the main texture. A slot the
        // material leaves empty gets the main texture, so no unit keeps a previous draw's picture.
        for (int slot = 0; slot < ShaderSources.TextureSlots.Length; slot++)
        {
            gl.ActiveTexture(TextureUnit.Texture1 + slot);
            gl.BindTexture(TextureTarget.Texture2D, TextureId(material.GetTexture(ShaderSources.TextureSlots[slot]) ?? texture));
        }
        gl.ActiveTexture(TextureUnit.Texture0);
        return program;
    }

    private static void SetValues(ShaderProgram program, Material defaults, Material material)
    {
        // The keys come from the defaults alone: a material value whose key is in neither table is
        // not sent.
        foreach (var (key, value) in defaults.Floats)
            program.Set(Uniform(key), material.GetFloat(key, value));
        foreach (var (key, value) in defaults.Colours)
            program.Set(Uniform(key), material.GetColour(key, value));
    }

    private Material Defaults(string shader)
    {
        if (!defaults.TryGetValue(shader, out var m))
            defaults[shader] = m = Shaders.Create(shader);
        return m;
    }

    private static readonly Dictionary<string, string> uniformNames = new(StringComparer.Ordinal);

    /// <summary>The GLSL name of a material value: "_Rim" is read as "u_Rim"; each name is made once.</summary>
    private static string Uniform(string key)
    {
        if (!uniformNames.TryGetValue(key, out var name))
            uniformNames[key] = name = "u" + key;
        return name;
    }

    private ShaderProgram Program(string shader)
    {
        if (programs.TryGetValue(shader, out var program))
            return program;
        // Add returns true only for a new name, so a missing shader is logged once and not at
        // every draw.
        if (warnedShaders.Add(shader))
            Log.Warning($"no shader named {shader}; drawing it as {FallbackShader}");
        // The fallback must be in the table, or this lookup throws.
        return programs[FallbackShader];
    }
}
