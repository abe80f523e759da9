/*
 * Keeps the card's copies of engine textures in step with the engine's own. TextureId returns the
 * id for sampling: it uploads pixels when the version differs, or hands render targets to
 * RenderTarget, which builds colour texture, depth buffer and framebuffer on first use. Both stamp
 * the entry with the current frame. ForgetIdle, called at the end of Draw, reads those stamps to
 * free idle meshes and render targets, while ordinary textures stay. All of this works on the
 * OpenGL binding points, so a texture must be bound before SetSampling or an upload touches it.
 */
using Pinebrake.Engine;
using Silk.NET.OpenGL;
using Texture = Pinebrake.Engine.Texture;

namespace Pinebrake.Desktop;

internal sealed unsafe partial class GlRenderer
{
    /// <summary>
    /// Keyed by object identity: two textures with equal contents still get an entry each, and a
    /// texture found here is the very object that was uploaded.
    /// </summary>
    private readonly Dictionary<Texture, GpuTexture> textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>The card's copy of a texture, uploaded again when its version has grown.</summary>
    private uint TextureId(Texture texture)
    {
        // A render target's picture is made on the card, so there are no pixels to upload;
        // RenderTarget stamps its LastUsed itself.
        if (texture.IsRenderTarget)
            return RenderTarget(texture).Id;
        if (!textures.TryGetValue(texture, out var gpu))
        {
            // Version -1 differs from any version counted from 0 up, so the first call with pixels
            // uploads.
            gpu = new GpuTexture { Id = gl.GenTexture(), Version = -1 };
            textures[texture] = gpu;
        }
        gpu.LastUsed = frame;
        // Without pixels the version is left as it was: the card keeps its last picture, and a
        // later call that does find pixels still uploads them.
        if (gpu.Version != texture.Version && texture.Pixels is { } pixels)
        {
            gpu.Version = texture.Version;
            gl.BindTexture(TextureTarget.Texture2D, gpu.Id);
            // Sampling is set along with an upload only, so a change of Filter or Repeat reaches
            // the card with the next version.
            SetSampling(texture);
            // Rows arrive from the top; the card keeps row 0 at the bottom, where v = 0.
            int rowBytes = texture.Width * 4;
            // The array must hold Width × Height × 4 bytes. With a height of 3, row 0 lands in row
            // 2, row 1 stays and row 2 lands in row 0.
            var flipped = new byte[pixels.Length];
            for (int y = 0; y < texture.Height; y++)
                System.Buffer.BlockCopy(pixels, y * rowBytes, flipped, (texture.Height - 1 - y) * rowBytes, rowBytes);
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
            fixed (byte* data = flipped)
            {
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                    PixelFormat.Rgba, PixelType.UnsignedByte, data);
            }
            // Comes after the copy to the card, since the pixels may be released from here on.
            texture.Uploaded();
        }
        return gpu.Id;
    }

    /// <summary>The framebuffer that a camera with a target texture draws into.</summary>
    private GpuTexture RenderTarget(Texture texture)
    {
        // Only the first use builds the objects. A hit binds nothing, so the caller binds the
        // framebuffer itself.
        if (textures.TryGetValue(texture, out var gpu))
        {
            gpu.LastUsed = frame;
            return gpu;
        }
        gpu = new GpuTexture { Id = gl.GenTexture(), Version = texture.Version, LastUsed = frame };
        gl.BindTexture(TextureTarget.Texture2D, gpu.Id);
        SetSampling(texture);
        // Null data reserves the storage without filling it; the clear below gives it its first
        // contents.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        // Depth is only tested against while drawing and not sampled later, so a renderbuffer will
        // do instead of a second texture.
        gpu.DepthBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, gpu.DepthBuffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)texture.Width,
            (uint)texture.Height);
        gpu.Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, gpu.Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D,
            gpu.Id, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment,
            RenderbufferTarget.Renderbuffer, gpu.DepthBuffer);
        // An incomplete target is logged but still stored below, so the message comes once per
        // build and not with every frame.
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            Log.Error($"render target {texture.Name} ({texture.Width}×{texture.Height}) is incomplete: {status}");
        // New storage holds undefined values; this makes the target start transparent, with its
        // depth at the far end.
        gl.ClearColor(0f, 0f, 0f, 0f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        textures[texture] = gpu;
        return gpu;
    }

    /// <summary>
    /// Acts on whatever is bound to Texture2D, so the caller binds its texture first.
    /// </summary>
    private void SetSampling(Texture texture)
    {
        // Neither filter reads mipmaps. OpenGL's default minifying filter does, and a texture with
        // only level 0, as here, would count as incomplete under it.
        int filter = texture.Filter == TextureFilter.Nearest ? (int)TextureMinFilter.Nearest : (int)TextureMinFilter.Linear;
        int wrap = texture.Repeat ? (int)TextureWrapMode.Repeat : (int)TextureWrapMode.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
    }

    /// <summary>
    /// Frees the card's objects only; the caller takes the entry out of the dictionary. Framebuffer
    /// and DepthBuffer are 0 for ordinary textures.
    /// </summary>
    private void DeleteTexture(GpuTexture gpu)
    {
        gl.DeleteTexture(gpu.Id);
        if (gpu.Framebuffer != 0)
            gl.DeleteFramebuffer(gpu.Framebuffer);
        if (gpu.DepthBuffer != 0)
            gl.DeleteRenderbuffer(gpu.DepthBuffer);
    }

    /// <summary>Frees what has not been drawn for a while (its asset is likely gone).</summary>
    private void ForgetIdle()
    {
        // Looks only every 300th frame, so an entry goes after 301 to 600 idle frames: last used
        // at 299 it goes at 600, but last used at 300 it is exactly 300 old then and stays until
        // 900.
        if (frame % IdleFrames != 0)
            return;
        // The matches are copied to a list first, so the removals do not disturb the dictionary
        // while it is being searched.
        foreach (var (mesh, gpu) in meshes.Where(p => frame - p.Value.LastUsed > IdleFrames).ToList())
        {
            DeleteMesh(gpu);
            meshes.Remove(mesh);
        }
        // A texture whose pixels were released after upload cannot be uploaded again, so only render targets go.
        foreach (var (texture, gpu) in textures.Where(p => p.Key.IsRenderTarget && frame - p.Value.LastUsed > IdleFrames).ToList())
        {
            DeleteTexture(gpu);
            textures.Remove(texture);
        }
    }
}
