using Pinebrake.Engine;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Pinebrake.Desktop;

/// <summary>Draws the game's frames with the game's own renderer into a hidden window of a fixed size, and keeps them as pictures.</summary>
/// <remarks>For tools that look at the game without a player: a frame is drawn exactly as the window would draw it, then read
/// back before it is shown. Without a display, SDL's offscreen video driver serves.</remarks>
internal sealed class FrameCapture : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly GameWindow window;
    private readonly GlRenderer renderer;

    private FrameCapture(GameWindow window, GlRenderer renderer)
    {
        this.window = window;
        this.renderer = renderer;
    }

    /// <summary>The graphics device, for reports.</summary>
    public string RendererName => window.RendererName;

    /// <summary>Opens a hidden window of <paramref name="width"/> × <paramref name="height"/> pixels with the game's renderer.</summary>
    /// <exception cref="StartupException">No display, no OpenGL 3.3 core, or no CJK font.</exception>
    public static FrameCapture Open(int width, int height)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "" && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
            SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        var font = CjkFont.Find();
        var window = GameWindow.Create((width, height));
        try
        {
            return new FrameCapture(window, new GlRenderer(window.Gl, font));
        }
        catch (InvalidOperationException e)
        {
            window.Dispose();
            throw new StartupException($"the graphics driver cannot build the game's shaders: {e.Message}");
        }
    }

    /// <summary>Draws one frame and returns it as a picture, top row first.</summary>
    public SKBitmap Draw(DrawList? frame, IReadOnlyList<Gui.Command> gui)
    {
        var (width, height) = window.DrawableSize;
        renderer.Draw(frame, gui, width, height);
        var gl = window.Gl;
        var pixels = new byte[width * height * BytesPerPixel];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.ReadPixels<byte>(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        window.Swap();

        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        int row = width * BytesPerPixel;
        var flipped = new byte[pixels.Length];
        for (int y = 0; y < height; y++)
            System.Buffer.BlockCopy(pixels, (height - 1 - y) * row, flipped, y * row, row);
        System.Runtime.InteropServices.Marshal.Copy(flipped, 0, bitmap.GetPixels(), flipped.Length);
        return bitmap;
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }
}
