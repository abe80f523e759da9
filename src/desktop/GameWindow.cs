using Pinebrake.Engine;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Pinebrake.Desktop;

/// <summary>The SDL window with its OpenGL 3.3 core context: portrait, resizable, drawn at the drawable size.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Pinebrake";

    /// <summary>The portrait layout the game is made for.</summary>
    public const int DesignWidth = 1080, DesignHeight = 2248;

    private const int GlMajor = 3, GlMinor = 3;
    private const int Samples = 4;
    private const int DepthBits = 24;

    /// <summary>Room left for the title bar and frame when fitting to the desktop's usable height.</summary>
    private const float FitShare = 0.94f;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
        int samples = gl.GetInteger(GetPName.Samples);
        RendererName = $"{gl.GetStringS(StringName.Renderer)} ({gl.GetStringS(StringName.Version)}), " +
            (samples > 1 ? $"{samples}× MSAA" : "no MSAA");
        // OpenGL reports no memory size; 0 says "unknown".
        Graphics = new GraphicsInfo(gl.GetStringS(StringName.Renderer) ?? "", gl.GetStringS(StringName.Vendor) ?? "", 0,
            "OpenGL " + gl.GetStringS(StringName.Version));
    }

    /// <summary>The graphics device, for log headers.</summary>
    public GraphicsInfo Graphics { get; }

    public GL Gl { get; }

    public string RendererName { get; }

    public SDL_Window* Handle => window;

    /// <summary>The size of the drawing surface in pixels (larger than the window's size on high-density screens).</summary>
    public (int Width, int Height) DrawableSize
    {
        get
        {
            int w, h;
            if (!SDL_GetWindowSizeInPixels(window, &w, &h) || w <= 0 || h <= 0)
                return (1, 1);
            return (w, h);
        }
    }

    /// <summary>Drawable pixels per window unit (mouse positions come in window units).</summary>
    public float PixelScale
    {
        get
        {
            int w, h;
            if (!SDL_GetWindowSize(window, &w, &h) || w <= 0)
                return 1f;
            return DrawableSize.Width / (float)w;
        }
    }

    public bool IsMinimised =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <summary>Starts SDL's video and makes the (hidden) window and its context, fitted to the desktop.</summary>
    /// <exception cref="StartupException">No display, or no OpenGL 3.3 core.</exception>
    public static GameWindow Create() => Create(null);

    /// <summary>Starts SDL's video and makes a hidden window of <paramref name="size"/> pixels, or fitted to the desktop when null.</summary>
    /// <exception cref="StartupException">No display, or no OpenGL 3.3 core.</exception>
    public static GameWindow Create((int Width, int Height)? size)
    {
        // The program handles SIGINT and SIGTERM itself, so that OnAppQuit runs.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Touch screens report fingers; no made-up mouse on top of them.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"no display: {SDL_GetError()}");
        var (width, height) = size ?? FittedSize();
        foreach (int samples in new[] { Samples, 0 })
        {
            SetAttributes(samples);
            var window = SDL_CreateWindow(Title, width, height,
                SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
                SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
            if (window == null)
                continue;
            var context = SDL_GL_CreateContext(window);
            if (context == null)
            {
                SDL_DestroyWindow(window);
                continue;
            }
            SDL_GL_MakeCurrent(window, context);
            SDL_GL_SetSwapInterval(0);
            var gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
            int major = gl.GetInteger(GetPName.MajorVersion), minor = gl.GetInteger(GetPName.MinorVersion);
            if (major * 10 + minor < GlMajor * 10 + GlMinor)
            {
                SDL_GL_DestroyContext(context);
                SDL_DestroyWindow(window);
                throw new StartupException($"OpenGL {GlMajor}.{GlMinor} core is needed; this machine offers {major}.{minor}");
            }
            return new GameWindow(window, context, gl);
        }
        throw new StartupException($"no OpenGL {GlMajor}.{GlMinor} core context: {SDL_GetError()}");
    }

    /// <summary>Shows the window once the game may start.</summary>
    public void Show()
    {
        SDL_ShowWindow(window);
        SDL_StartTextInput(window);
    }

    public void Swap() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        SDL_StopTextInput(window);
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void SetAttributes(int samples)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, GlMajor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, GlMinor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, samples > 0 ? 1 : 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, samples);
    }

    /// <summary>The portrait size that fits the desktop's usable height, in window units.</summary>
    private static (int Width, int Height) FittedSize()
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable) || usable.h <= 0)
            return (DesignWidth / 2, DesignHeight / 2);
        int height = (int)(usable.h * FitShare);
        int width = height * DesignWidth / DesignHeight;
        if (width > usable.w)
        {
            width = usable.w;
            height = width * DesignHeight / DesignWidth;
        }
        return (Math.Max(1, width), Math.Max(1, height));
    }
}
