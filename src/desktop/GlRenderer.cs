/*
 * Runs a whole frame on the card. The constructor compiles every shader and ties its samplers to
 * texture units; Draw then clears the window, sends each camera pass through DrawPass, draws the
 * GUI on top and lets the caches drop what is idle. DrawPass picks the window or a render target,
 * clears the pass's area, and draws its items relative to the eye in the order FrontToBack gives.
 * OpenGL state carries over from step to step, so each step sets the scissor, depth mask and
 * framebuffer it depends on. All calls need the OpenGL context to be current.
 */
using System.Numerics;
using Pinebrake.Engine;
using Silk.NET.OpenGL;
using Texture = Pinebrake.Engine.Texture;

namespace Pinebrake.Desktop;

/// <summary>Draws the frame's draw list with OpenGL 3.3: camera passes in order, then the immediate-mode GUI.</summary>
/// <remarks>Front faces wind clockwise as the viewer sees them, as befits the engine's left-handed space.</remarks>
internal sealed unsafe partial class GlRenderer : IDisposable
{
    public const int MaxBones = SkinnedMeshRenderer.MaxBones;

    /// <summary>Frames a mesh or texture may go undrawn before its copy on the card is freed.</summary>
    private const long IdleFrames = 300;

    private const string FallbackShader = "Unlit";

    private readonly GL gl;
    private readonly Dictionary<string, ShaderProgram> programs = new(StringComparer.Ordinal);
    private readonly HashSet<string> warnedShaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> defaults = new(StringComparer.Ordinal);
    private readonly Material toonDefaults = Shaders.Create(Shaders.Toon);
    /// <summary>
    /// Counts calls of Draw and is the clock for the LastUsed stamps of meshes and textures;
    /// GuiLabels keeps a count of its own.
    /// </summary>
    private long frame;

    public GlRenderer(GL gl, SkiaSharp.SKTypeface labelFont)
    {
        this.gl = gl;
        // GuiLabels calls Forget with each texture it drops for being idle.
        labels = new GuiLabels(labelFont, Forget);
        foreach (var name in ShaderSources.Names)
            programs[name] = new ShaderProgram(gl, name, ShaderSources.Vertex, ShaderSources.Fragment(name)!);
        foreach (var program in programs.Values)
        {
            // A uniform is written to the program in use, and the program remembers it, so the
            // samplers need setting only once. uTexture takes unit 0 and the slots follow: slot 0
            // is unit 1, slot 1 is unit 2.
            program.Use();
            program.Set("uTexture", 0);
            for (int slot = 0; slot < ShaderSources.TextureSlots.Length; slot++)
                program.Set(Uniform(ShaderSources.TextureSlots[slot]), slot + 1);
        }
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Enable(EnableCap.Multisample);
        CreateBatchBuffers();
    }

    /// <summary>Draws one frame into the window's framebuffer of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(DrawList? frameList, IReadOnlyList<Gui.Command> gui, int width, int height)
    {
        // Advances before any drawing, so that everything drawn below is stamped with this frame's
        // number.
        frame++;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        // A clear obeys the scissor and the depth mask, so settings left by the last frame would
        // keep parts of the window from being cleared.
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        // Without a draw list the window stays black and only the GUI is drawn.
        if (frameList != null)
        {
            foreach (var pass in frameList.Passes)
                DrawPass(pass, width, height);
        }
        // The last pass may have drawn into a texture, and the GUI belongs in the window.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        DrawGui(gui, width, height);
        // Follows DrawGui, so labels fetched for this frame carry its number before the count
        // moves on.
        labels.EndFrame();
        ForgetIdle();
    }

    private void DrawPass(CameraPass pass, int screenWidth, int screenHeight)
    {
        int targetWidth = screenWidth, targetHeight = screenHeight;
        if (pass.Target is { } target)
        {
            // Builds the target on its first use. The viewport and clips are then measured against
            // the texture's size and not the window's.
            var rt = RenderTarget(target);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, rt.Framebuffer);
            targetWidth = target.Width;
            targetHeight = target.Height;
        }
        else
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        }
        var area = PixelRect(pass.Viewport, targetWidth, targetHeight);
        gl.Viewport(area.X, area.Y, (uint)area.W, (uint)area.H);
        // A clear of the whole target goes without the scissor, which lets the driver clear it at once
        // rather than pixel by pixel.
        bool whole = area.X == 0 && area.Y == 0 && area.W == targetWidth && area.H == targetHeight;
        if (whole)
            gl.Disable(EnableCap.ScissorTest);
        else
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(area.X, area.Y, (uint)area.W, (uint)area.H);
        }
        // Needs the framebuffer and scissor set above, which confine the clear to this pass's
        // area.
        Clear(pass);
        // On again even after a whole clear, because each item sets a scissor of its own below.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(area.X, area.Y, (uint)area.W, (uint)area.H);

        // The eye's translation stays out of the matrices: positions go to the card relative to the eye.
        var view = pass.View;
        // The fourth row holds the translation. With it zeroed the view only turns, so what is
        // drawn must already be relative to the eye, as RelativeTo makes a world matrix.
        view.M41 = view.M42 = view.M43 = 0f;
        var viewProjection = view * pass.Projection;
        // The list is shared and refilled by the next call, so it must be used up within this
        // pass.
        foreach (var item in FrontToBack(pass))
        {
            var scissor = area;
            if (item.Clip is { } clip)
                scissor = Intersect(area, PixelRect(clip, targetWidth, targetHeight));
            gl.Scissor(scissor.X, scissor.Y, (uint)Math.Max(0, scissor.W), (uint)Math.Max(0, scissor.H));
            // A clip that misses the area leaves nothing to show, so the draw is skipped.
            if (scissor.W <= 0 || scissor.H <= 0)
                continue;
            // An item with both a mesh and a batch draws the mesh, and one with neither draws
            // nothing. An item's own material goes before its batch's.
            if (item.Mesh != null)
                DrawMesh(item, pass, viewProjection);
            else if (item.Batch != null)
                DrawBatch(item.Batch, item.Material ?? item.Batch.Material, pass.Eye, viewProjection, pass);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// The depth mask must be on, or the card would leave the depth buffer as it was. Modes other
    /// than the two below clear nothing and draw over what is there.
    /// </summary>
    private void Clear(CameraPass pass)
    {
        gl.DepthMask(true);
        switch (pass.Clear)
        {
            case ClearMode.Colour:
                var c = pass.ClearColour;
                gl.ClearColor(c.R, c.G, c.B, c.A);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            case ClearMode.DepthOnly:
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
    }

    /// <summary>
    /// Rounds outwards, so partly covered pixels count, then clamps to the target. From 10.2 to
    /// 20.5 in a width of 100 gives X 10 and W 11; a rectangle from 120 to 130 clamps to 100 at
    /// both ends and gets W 0.
    /// </summary>
    private static (int X, int Y, int W, int H) PixelRect(Rect r, int width, int height)
    {
        int x0 = Math.Clamp((int)MathF.Floor(r.X), 0, width), y0 = Math.Clamp((int)MathF.Floor(r.Y), 0, height);
        int x1 = Math.Clamp((int)MathF.Ceiling(r.XMax), 0, width), y1 = Math.Clamp((int)MathF.Ceiling(r.YMax), 0, height);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Spans 0 to 100 and 80 to 120 give X 80 and W 20. Rectangles that do not meet get size 0 and
    /// not a negative one, which OpenGL would refuse.
    /// </summary>
    private static (int X, int Y, int W, int H) Intersect((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b)
    {
        int x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.X + a.W, b.X + b.W), y1 = Math.Min(a.Y + a.H, b.Y + b.H);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Pairs with the view without translation in DrawPass. With a model at x = 1000.5 and the eye
    /// at 1000 the card gets 0.5, and small numbers keep more of a float's detail. The matrix is a
    /// copy, so the caller's stays unchanged.
    /// </summary>
    private static Matrix4x4 RelativeTo(Matrix4x4 world, Vector3 eye)
    {
        world.M41 -= eye.X;
        world.M42 -= eye.Y;
        world.M43 -= eye.Z;
        return world;
    }

    /// <summary>
    /// Must run while the OpenGL context is still current. The GL object was handed in and is not
    /// disposed here.
    /// </summary>
    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
        foreach (var mesh in meshes.Values)
            DeleteMesh(mesh);
        foreach (var texture in textures.Values)
            DeleteTexture(texture);
        DeleteBatchBuffers();
        labels.Dispose();
    }
}
