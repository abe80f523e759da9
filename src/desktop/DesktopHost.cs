using System.Diagnostics;
using Pinebrake.Engine;
using SDL;
using static SDL.SDL3;

namespace Pinebrake.Desktop;

/// <summary>The engine's host in the desktop window: real time, the data folder, the drawable size and SDL's clipboard and browser.</summary>
internal sealed class DesktopHost : EngineHost, IDrawingHost
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();
    private readonly string dataFolder;
    private readonly GameWindow window;

    public DesktopHost(string dataFolder, GameWindow window)
    {
        this.dataFolder = dataFolder;
        this.window = window;
    }

    public override double RealTime => stopwatch.Elapsed.TotalSeconds;

    public override string DataFolder => dataFolder;

    public override HttpMessageHandler CreateHttpHandler() => new SocketsHttpHandler();

    public override (int Width, int Height) ScreenSize => window.DrawableSize;

    public bool DrawsFrames => !window.IsMinimised;

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value))
                Log.Warning($"clipboard not set: {SDL_GetError()}");
        }
    }

    /// <summary>Opens only web addresses (http or https) in the browser; anything else is logged and left alone.</summary>
    public override void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"not opening \"{url}\": only http and https addresses are opened");
            return;
        }
        if (!SDL_OpenURL(url))
            Log.Warning($"cannot open {url}: {SDL_GetError()}");
    }

    public override string DeviceDescription =>
        $"{Environment.OSVersion}, {Environment.ProcessorCount} cores, {SDL_GetCurrentVideoDriver()}, {window.RendererName}";

    public override GraphicsInfo Graphics => window.Graphics;
}
